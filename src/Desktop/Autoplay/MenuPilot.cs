namespace BottleShoot.Desktop;

/// <summary>
/// Takes the bot through the front of the game by the pointer, as a player would: accepts the
/// privacy notice on the splash, presses Play on the home screen, selects the gun on show (stepping
/// back to one that is owned), finds the level's page and presses its button; after the level it
/// presses the scorecard's Next (or the failed screen's menu button). One tap at a time, each
/// pressed for a frame, with a pause after it for the screens to slide, and none on a screen still sliding in.
/// </summary>
public sealed class MenuPilot
{
    private const float PauseSeconds = 0.6f;

    private readonly World world;
    private readonly InputState input;
    private bool releaseNext;
    private float waitUntil;

    public MenuPilot(World world)
    {
        this.world = world;
        input = world.Input;
    }

    /// <summary>Buttons pressed so far, in order, for the log and the tests.</summary>
    public List<string> Pressed { get; } = new();

    /// <summary>Feeds the input that takes the menus one step towards <paramref name="level"/>.</summary>
    public void TowardsLevel(int level)
    {
        if (!Ready()) return;
        string scene = SceneManager.GetActiveScene().name;
        if (scene == SceneCatalog.Splash)
        {
            Tap("AcceptPrivacy");
            return;
        }
        if (scene != SceneCatalog.MainMenu) return;
        if (MenuFlow.IsShown(MenuNames.Home)) Tap("Play");
        else if (MenuFlow.IsShown(MenuNames.Guns)) ChooseGun();
        else if (MenuFlow.IsShown(MenuNames.BuyPopUp)) Tap("PNo");
        else if (MenuFlow.IsShown(MenuNames.PoorPopUp)) Tap("backToplayerMenu");
        else if (MenuFlow.IsShown(MenuNames.Levels) && Menus.currentMenu != MenuStates.loading) ChooseLevel(level);
    }

    /// <summary>Feeds the input that leaves a finished level through its result panel.</summary>
    public void OutOfLevel()
    {
        if (!Ready()) return;
        if (!Tap(ScorecardPanel.NextButtonName)) Tap("MainMenu");
    }

    private void ChooseGun()
    {
        var menu = EngineObject.FindObjectOfType<PlayerSelectionMenu>();
        if (menu?.selectButtonText is null) return;
        Tap(menu.selectButtonText.text == "select" ? "Select" : "Previous");
    }

    private void ChooseLevel(int level)
    {
        foreach (var button in EngineObject.FindObjectsOfType<LevelUnLocker>())
        {
            if (button.level != level) continue;
            Tap(button.gameObject.activeInHierarchy ? button.name : "NExtLevelPenal");
            return;
        }
    }

    // Lets go of the last tap, then waits for the screens to settle before the next one.
    private bool Ready()
    {
        world.MakeCurrent();
        if (releaseNext)
        {
            input.Release(KeyCode.Mouse0);
            releaseNext = false;
            waitUntil = Time.realtimeSinceStartup + PauseSeconds;
            return false;
        }
        return Time.realtimeSinceStartup >= waitUntil;
    }

    private bool Tap(string name)
    {
        var go = GameObject.Find(name);
        if (go == null || go.transform is not RectTransform rt || !EventSystem.current.TryGetScreenRect(rt, out var rect)) return false;
        // A menu screen takes clicks only once it has slid into place; until then the bot waits, as a player would.
        if (go.GetComponentInParent<MenuScreen>() is { Settled: false }) return false;
        input.SetPointer(rect.center);
        input.Press(KeyCode.Mouse0);
        releaseNext = true;
        Pressed.Add(name);
        Debug.Log("Autoplay presses " + name);
        return true;
    }
}
