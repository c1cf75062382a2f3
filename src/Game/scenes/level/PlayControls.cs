namespace BottleShoot.Game;

/// <summary>
/// The play canvas of a gameplay scene, back to front: the full-screen touch area that aims, the
/// cross-hair, the HUD with the Shoot button (shown when play begins), the tutorial hint, the
/// pause, level-complete and level-failed panels, the sound buttons in their corner and the achievement toast above all.
/// The HUD behaviour on the canvas switches between them.
/// </summary>
public static class PlayControls
{
    public const string CanvasName = "PlayCanvas";
    public const string TouchAreaName = "TouchArea";
    public const string CrossHairName = "CrossHair";
    public const string ShootButtonName = "ShootButton";
    public const string TutorialName = "Tutorial";
    public const string TutorialPanelName = "TutoContainer";

    public static INGameUI Build(Transform parent)
    {
        var canvasObject = UiKit.Canvas(CanvasName, 0, parent);
        var canvas = canvasObject.transform;

        var touch = UiKit.Fill(TouchAreaName, canvas).gameObject;
        touch.AddComponent<Image>().color = Color.clear;
        touch.AddComponent<DragInput>();
        touch.AddComponent<PointerCapture>();
        touch.AddComponent<playareaads>();

        // Inactive while it is wired, so it wakes with every reference in place.
        canvasObject.SetActive(false);
        var hud = canvasObject.AddComponent<INGameUI>();
        hud.CrossHair = CrossHair(canvas);
        hud.HUDMenu = HudBar.Build(canvas, hud);
        hud.TutorialMenu = TutorialPanel(canvas, hud.HUDMenu);
        hud.ResumeMenu = PausePanel.Build(canvas);
        var failed = FailedPanel.Build(canvas);
        hud.GameEndMenu = ScorecardPanel.Build(canvas, failed);
        failed.transform.SetAsLastSibling();
        hud.GameFailMenu = failed;
        var offer = failed.GetComponent<WatchVideoToContinueGame>()!;
        offer.HUD = hud.HUDMenu;
        offer.gameEnd = failed.transform.Find("FailFit/FailBox")!.gameObject;
        SoundButtons(canvas, hud);
        // Names an achievement earned as the level is decided; high enough to clear the Shoot button in a 4:3 window.
        Toast.Build(canvas, 420f);
        canvasObject.SetActive(true);
        return hud;
    }

    private static GameObject CrossHair(Transform canvas)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UiKit.Rect(CrossHairName, canvas, centre, Vector2.zero, new Vector2(72f, 72f));
        var ring = UiKit.Icon("Ring", root, ImageShape.Ring, centre, Vector2.zero, 56f, new Color(1f, 1f, 1f, 0.85f));
        ring.ringThickness = 4f;
        UiKit.Icon("Dot", root, ImageShape.Circle, centre, Vector2.zero, 7f, new Color(1f, 0.3f, 0.2f, 0.95f));
        for (int i = 0; i < 4; i++)
        {
            var dir = i switch { 0 => Vector2.up, 1 => Vector2.down, 2 => Vector2.left, _ => Vector2.right };
            var tick = UiKit.Rect("Tick", root, centre, dir * 36f, i < 2 ? new Vector2(4f, 16f) : new Vector2(16f, 4f));
            var image = tick.gameObject.AddComponent<Image>();
            image.color = new Color(1f, 1f, 1f, 0.85f);
            image.raycastTarget = false;
        }
        return root.gameObject;
    }

    // One pair for the whole screen: exactly one shows, the one that changes the sound.
    private static void SoundButtons(Transform canvas, INGameUI hud)
    {
        var corner = new Vector2(1f, 1f);
        hud.SpeakerOff = PanelKit.RoundButton("SoundOFF", canvas, ImageShape.SoundOn, corner, new Vector2(-36f, -28f), 120f).gameObject;
        hud.SpeakerOn = PanelKit.RoundButton("SoundON", canvas, ImageShape.SoundOff, corner, new Vector2(-36f, -28f), 120f).gameObject;
        hud.SpeakerOn.SetActive(false);
        hud.SpeakerOff.AddComponent<AdvertKeepClear>();
        hud.SpeakerOn.AddComponent<AdvertKeepClear>();
    }

    private static GameObject TutorialPanel(Transform canvas, GameObject hud)
    {
        var root = UiKit.Fill(TutorialName, canvas).gameObject;
        var tutorial = root.AddComponent<Tutorial>();
        tutorial.HudMenu = hud;

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(1100f, 200f);
        var panel = UiKit.Panel(TutorialPanelName, root.transform, top, new Vector2(0f, -40f), size, UiKit.PanelColor, 36f);
        // Kept between the corner buttons, as the HUD bar is.
        var fit = panel.gameObject.AddComponent<CornerClearFit>();
        fit.size = size;
        fit.corner = PanelKit.CornerButtons;
        fit.topBar = true;
        var t = panel.transform;
        UiKit.Icon("Left", t, ImageShape.ArrowLeft, new Vector2(0f, 0.5f), new Vector2(50f, 20f), 70f, UiKit.Accent);
        UiKit.Icon("Right", t, ImageShape.ArrowRight, new Vector2(1f, 0.5f), new Vector2(-50f, 20f), 70f, UiKit.Accent);
        var hint = UiKit.Label("Hint", t, AimHint.Drag, 50, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), new Vector2(900f, 90f), UiKit.TextColor, bold: true);
        var hints = hint.gameObject.AddComponent<AimHint>();
        hints.label = hint;
        hints.start = UiKit.Label("Tap", t, AimHint.ClickToStart, 36, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -52f), new Vector2(900f, 60f), UiKit.MutedText);
        // The hint is the first thing a new player reads; no banner may sit on it.
        panel.gameObject.AddComponent<AdvertKeepClear>();
        panel.gameObject.SetActive(false);
        tutorial.TutoContainer = panel.gameObject;
        return root;
    }
}
