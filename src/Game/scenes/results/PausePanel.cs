namespace BottleShoot.Game;

/// <summary>
/// The pause panel: it drops in from the top over a dimmed game, and offers resume, restart and
/// the main menu (the sound buttons stay in their corner above it). It moves frame by frame,
/// not on game time, since the game is stopped while it shows.
/// </summary>
public static class PausePanel
{
    public const string Name = "ResumeMenu";

    public static GameObject Build(Transform canvas)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        PanelKit.Dim("Dim", root.transform);
        var boxSize = new Vector2(760f, 700f);
        var box = PanelKit.Box("PauseBox", PanelKit.Fitted("PauseFit", root.transform, boxSize, PanelKit.CornerButtons), Vector2.zero, boxSize);
        var slide = box.gameObject.AddComponent<UI_SlideIn>();
        slide.slideType = SlideType.FromTop;
        slide.smooth = 0.2f;
        PanelKit.Title(box, "PAUSED", new Vector2(0f, -80f));

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(520f, 120f);
        PanelKit.MainKey(PanelKit.WideButton("Resume", box, "RESUME", ImageShape.Play, top, new Vector2(0f, -190f), size, PanelKit.MainButtonColor));
        PanelKit.WideButton("Restart", box, "RESTART", ImageShape.Restart, top, new Vector2(0f, -340f), size, PanelKit.ButtonColor);
        PanelKit.WideButton("Mainmenu", box, "MAIN MENU", ImageShape.Home, top, new Vector2(0f, -490f), size, PanelKit.ButtonColor);
        root.AddComponent<Pausead>();
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }
}
