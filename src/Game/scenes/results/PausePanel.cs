namespace BottleShoot.Game;

/// <summary>
/// The pause panel: it drops in from the top over a dimmed game, and offers resume, the settings
/// (volumes and aim sensitivity, on a page of their own that comes back here), restart and the main
/// menu (the sound buttons stay in their corner above it). It moves frame by frame,
/// not on game time, since the game is stopped while it shows.
/// </summary>
public static class PausePanel
{
    public const string Name = "ResumeMenu";
    public const string FitName = "PauseFit";

    private static readonly Vector2 BoxSize = new(760f, 840f);

    // Resume's middle, down from the box's top edge: its top at 190 and half its 120 height.
    private const float ResumeDown = 190f + 60f;

    /// <summary>Where Resume rests once the panel has dropped in, in the window, from the box's holder as placed.</summary>
    public static Vector2 ResumeRestPoint(Rect fitted) =>
        new(fitted.center.x, fitted.yMax - ResumeDown / BoxSize.y * fitted.height);

    private static GameObject SettingsPage(Transform fit, Vector2 boxSize)
    {
        var page = PanelKit.Box("PauseSettingsBox", fit, Vector2.zero, boxSize);
        PanelKit.Title(page, "SETTINGS", new Vector2(0f, -80f));
        var rows = UiKit.Rect("Rows", page, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(700f, 500f));
        var values = page.gameObject.AddComponent<SettingsMenu>();
        values.master = SettingsScreen.SliderRow(rows, "PauseMasterVolume", "Master volume", 0, 0f, 100f);
        values.music = SettingsScreen.SliderRow(rows, "PauseMusicVolume", "Music", 1, 0f, 100f);
        values.effects = SettingsScreen.SliderRow(rows, "PauseEffectsVolume", "Effects", 2, 0f, 100f);
        values.sensitivity = SettingsScreen.SliderRow(rows, "PauseAimSensitivity", "Aim sensitivity", 3, 25f, 200f);
        PanelKit.WideButton(PauseSettingsPanel.BackButton, page, "BACK", ImageShape.ArrowLeft, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 120f), PanelKit.MainButtonColor);
        return page.gameObject;
    }

    public static GameObject Build(Transform canvas)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        PanelKit.Dim("Dim", root.transform);
        var boxSize = BoxSize;
        var fit = PanelKit.Fitted(FitName, root.transform, boxSize, PanelKit.CornerButtons);
        var box = PanelKit.Box("PauseBox", fit, Vector2.zero, boxSize);
        var slide = box.gameObject.AddComponent<UI_SlideIn>();
        slide.slideType = SlideType.FromTop;
        slide.smooth = 0.2f;
        PanelKit.Title(box, "PAUSED", new Vector2(0f, -80f));

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(520f, 120f);
        PanelKit.MainKey(PanelKit.WideButton("Resume", box, "RESUME", ImageShape.Play, top, new Vector2(0f, -(ResumeDown - size.y / 2f)), size, PanelKit.MainButtonColor));
        var settings = PanelKit.WideButton(PauseSettingsPanel.OpenButton, box, "SETTINGS", ImageShape.Settings, top, new Vector2(0f, -330f), size, PanelKit.ButtonColor);
        PanelKit.WideButton("Restart", box, "RESTART", ImageShape.Restart, top, new Vector2(0f, -470f), size, PanelKit.ButtonColor);
        PanelKit.WideButton("Mainmenu", box, "MAIN MENU", ImageShape.Home, top, new Vector2(0f, -610f), size, PanelKit.ButtonColor);

        var page = SettingsPage(fit, boxSize);
        var pages = root.AddComponent<PauseSettingsPanel>();
        pages.mainPage = box.gameObject;
        pages.settingsPage = page;
        settings.gameObject.AddComponent<ButtonCallback>().onPress.AddListener(() => pages.ShowSettings(true));
        page.transform.Find(PauseSettingsPanel.BackButton)!.gameObject.AddComponent<ButtonCallback>().onPress.AddListener(() => pages.ShowSettings(false));
        root.AddComponent<Pausead>();
        page.SetActive(false);
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }
}
