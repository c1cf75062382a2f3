namespace BottleShoot.Game;

/// <summary>
/// The pause panel: it drops in from the top over a dimmed game, and offers resume, restart and
/// the main menu (the sound buttons stay in their corner above it). It moves frame by frame,
/// not on game time, since the game is stopped while it shows.
/// </summary>
public static class PausePanel
{
    public const string Name = "ResumeMenu";
    public const string FitName = "PauseFit";

    private static readonly Vector2 BoxSize = new(760f, 700f);

    // Resume's middle, down from the box's top edge: its top at 190 and half its 120 height.
    private const float ResumeDown = 190f + 60f;

    /// <summary>Where Resume rests once the panel has dropped in, in the window, from the box's holder as placed.</summary>
    public static Vector2 ResumeRestPoint(Rect fitted) =>
        new(fitted.center.x, fitted.yMax - ResumeDown / BoxSize.y * fitted.height);

    public static GameObject Build(Transform canvas)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        PanelKit.Dim("Dim", root.transform);
        var boxSize = BoxSize;
        var box = PanelKit.Box("PauseBox", PanelKit.Fitted(FitName, root.transform, boxSize, PanelKit.CornerButtons), Vector2.zero, boxSize);
        var slide = box.gameObject.AddComponent<UI_SlideIn>();
        slide.slideType = SlideType.FromTop;
        slide.smooth = 0.2f;
        PanelKit.Title(box, "PAUSED", new Vector2(0f, -80f));

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(520f, 120f);
        PanelKit.MainKey(PanelKit.WideButton("Resume", box, "RESUME", ImageShape.Play, top, new Vector2(0f, -(ResumeDown - size.y / 2f)), size, PanelKit.MainButtonColor));
        PanelKit.WideButton("Restart", box, "RESTART", ImageShape.Restart, top, new Vector2(0f, -340f), size, PanelKit.ButtonColor);
        PanelKit.WideButton("Mainmenu", box, "MAIN MENU", ImageShape.Home, top, new Vector2(0f, -490f), size, PanelKit.ButtonColor);
        root.AddComponent<Pausead>();
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }
}
