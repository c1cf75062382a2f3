namespace BottleShoot.Game.Tests;

/// <summary>The game's build list in a test host, with helpers to press the menus' buttons as a player would.</summary>
public abstract class MenuTest : GameTest
{
    /// <summary>Long enough for any slide to finish.</summary>
    protected const float Settle = 0.6f;

    protected MenuTest() => Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());

    protected void Saved(string key, int value) => PlayerPrefs.SetInt(key, value);

    /// <summary>Loads the main menu with the privacy notice accepted and lets the home screen settle.</summary>
    protected void OpenMenu()
    {
        Saved(SavedKeys.PrivacyPolicy, 1);
        Host.Load(SceneCatalog.MainMenu);
        Host.Seconds(Settle);
    }

    protected void Press(string button)
    {
        Host.ClickWidget(button);
        Host.Seconds(Settle);
    }

    protected void Escape()
    {
        Host.TapKey(KeyCode.Escape);
        Host.Seconds(Settle);
    }

    protected static string Scene => SceneManager.GetActiveScene().name;

    protected static bool Shown(string menu) => MenuFlow.IsShown(menu);

    /// <summary>The screens in front, by name, among those the player can reach.</summary>
    protected static string[] InFront()
    {
        string[] all =
        [
            MenuNames.Home, MenuNames.Guns, MenuNames.Levels, MenuNames.Credits, MenuNames.Exit, MenuNames.FreeCoins,
            MenuNames.Store, MenuNames.Settings, MenuNames.Controls, MenuNames.BuyPopUp, MenuNames.PoorPopUp,
            MenuNames.StorePoorPopUp, MenuNames.UpgradePopUp, MenuNames.ResetPopUp, MenuNames.SharePopUp,
            MenuNames.Statistics, MenuNames.Achievements,
        ];
        return all.Where(MenuFlow.IsShown).ToArray();
    }
}
