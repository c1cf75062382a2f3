namespace BottleShoot.Game;

/// <summary>
/// The main menu: the live backdrop, and on one canvas every menu screen (home, gun selection, level
/// selection, store, settings, control selection, credits, free coins, exit confirmation), with the
/// director that opens them, goes back, and answers the keyboard.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneCatalog.MainMenu;

    /// <summary>
    /// What the menu's first build would otherwise do on the spot, done ahead (on the thread that builds the
    /// splash, while the window opens): the backdrop's forest is composed.
    /// </summary>
    public static void Prepare()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        ForestDressing.Prepare();
        Debug.Log($"Menu prepared in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
    }

    public static void Build(Scene scene)
    {
        var models = MenuBackdrop.Build();
        SoundRig.Add();

        var canvas = UiKit.Canvas("MenuCanvas", 0).transform;
        var director = new GameObject("MenuDirector", canvas, isUI: true);
        var flow = director.AddComponent<MenuFlow>();
        var tweens = director.AddComponent<MenusTweenHolder>();
        var home = director.AddComponent<MainMenu>();
        director.AddComponent<MenuBackButton>();
        director.AddComponent<ExitScript>();
        director.AddComponent<ControllerSelection>();
        director.AddComponent<MenuKeyboard>();
        var sharing = director.AddComponent<SocialMedia_Sharing>();
        director.AddComponent<MENULOADADS>();
        director.AddComponent<AllLevelsUnlock>();
        director.AddComponent<RecordsMenu>();

        var ctx = new MenuContext(canvas, flow, tweens);
        HomeScreen.Build(ctx);
        home.PlayerSelectionScript = GunScreen.Build(ctx, models);
        LevelScreen.Build(ctx);
        SmallScreens.Build(ctx);
        RecordsScreen.Build(ctx);
        sharing.byHandText = SmallScreens.ShareByHand(ctx);
        CoinDisplay.Build(ctx);
        Toast.Build(canvas);
    }
}
