namespace BottleShoot.Game;

/// <summary>
/// The splash: the game's name over a bottle on a dark gradient, the loading bar, and on a first run
/// the privacy notice, which must be accepted before the menu opens.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneCatalog.Splash;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        // The run's display decision is made here, at start.
        new GameObject("Display").AddComponent<AceResolutionManager>();
        var canvas = UiKit.Canvas("SplashCanvas", 0).transform;
        MenuKit.LoadingBackdrop(canvas);

        var menu = UiKit.Fill("Menu", canvas).gameObject;
        UiKit.Icon("Bottle", menu.transform, ImageShape.Bottle, Centre, new Vector2(0f, 170f), 220f, UiKit.Accent);
        UiKit.Label("GameTitle", menu.transform, "BOTTLE SHOOT", 130, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -20f), new Vector2(1300f, 170f), UiKit.TextColor, bold: true);
        var splash = menu.AddComponent<SplashScreen>();
        splash.LoadingBar = MenuKit.Bar(menu.transform, "LoadingBar", Centre, new Vector2(0f, -190f), new Vector2(900f, 30f), UiKit.Accent);
        UiKit.Label("Loading", menu.transform, "Loading", 40, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -250f), new Vector2(600f, 60f), UiKit.MutedText);

        var privacy = UiKit.Fill("Privacy", canvas).gameObject;
        privacy.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var card = UiKit.Panel("PrivacyCard", privacy.transform, Centre, Vector2.zero, new Vector2(1300f, 640f), new Color(0.08f, 0.1f, 0.14f, 0.98f), 36f).transform;
        UiKit.Label("Title", card, "YOUR PRIVACY", 64, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1100f, 90f), UiKit.Accent, bold: true);
        UiKit.Label("Text", card, "Bottle Shoot keeps your progress on this computer.\nIt shows demonstration adverts, which you can switch off in Settings.\nRead the privacy policy for the details.", 38,
            TextAnchor.MiddleCenter, Centre, new Vector2(0f, 20f), new Vector2(1240f, 240f), UiKit.TextColor);
        var bottom = new Vector2(0.5f, 0f);
        MenuKit.Button(card, "ReadPrivacy", "PRIVACY POLICY", bottom, new Vector2(-260f, 60f), new Vector2(460f, 110f), MenuKit.Grey, 42);
        MenuKit.Default(MenuKit.Button(card, "AcceptPrivacy", "ACCEPT", bottom, new Vector2(260f, 60f), new Vector2(420f, 110f), MenuKit.Green, 52, ImageShape.Check));

        var gate = new GameObject("PrivacyGate", canvas, isUI: true).AddComponent<loadingscript>();
        gate.Menu = menu;
        gate.Privacy = privacy;
        gate.QuitConfirm = QuitConfirm(canvas);
        gate.gameObject.AddComponent<MenuKeyboard>();
        privacy.AddComponent<MenuScreen>().MenuName = "Privacy";
        privacy.SetActive(!PrivacyGate.Accepted);
        // Below the privacy card, whose lower edge is 220 units up.
        Toast.Build(canvas, 60f);
    }

    /// <summary>Escape on the notice asks this: there is nothing to go back to before it.</summary>
    private static GameObject QuitConfirm(Transform canvas)
    {
        var quit = UiKit.Fill(loadingscript.QuitConfirmName, canvas).gameObject;
        var screen = quit.AddComponent<MenuScreen>();
        screen.MenuName = loadingscript.QuitConfirmName;
        var card = MenuKit.PopUpCard(screen, new Vector2(900f, 480f), "QUIT THE GAME?");
        UiKit.Label("Again", card, "The notice will show again next time.", 42, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 10f), new Vector2(820f, 80f), UiKit.MutedText);
        var bottom = new Vector2(0.5f, 0f);
        MenuKit.Button(card, "QuitYes", "QUIT", bottom, new Vector2(-180f, 50f), new Vector2(300f, 110f), MenuKit.Red, 52);
        // Staying is the safe answer to a stray Enter.
        MenuKit.Default(MenuKit.Button(card, "QuitNo", "STAY", bottom, new Vector2(180f, 50f), new Vector2(300f, 110f), MenuKit.Green, 52));
        quit.AddComponent<quitpanel>().QuitPanel = quit;
        quit.SetActive(false);
        return quit;
    }
}
