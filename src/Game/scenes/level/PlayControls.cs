namespace BottleShoot.Game;

/// <summary>
/// The play canvas of a gameplay scene, back to front: the full-screen touch area that aims, the
/// cross-hair, the Shoot button, the HUD panel (shown when play begins) and the tutorial hint.
/// </summary>
public static class PlayControls
{
    public const string CanvasName = "PlayCanvas";
    public const string TouchAreaName = "TouchArea";
    public const string CrossHairName = "CrossHair";
    public const string ShootButtonName = "ShootButton";
    public const string HudName = "HudMenu";
    public const string TutorialName = "Tutorial";
    public const string TutorialPanelName = "TutoContainer";
    public const string TutorialHint = "Drag to aim, click Shoot to fire";

    public static void Build(Transform parent)
    {
        var canvas = UiKit.Canvas(CanvasName, 0, parent).transform;

        var touch = UiKit.Fill(TouchAreaName, canvas).gameObject;
        touch.AddComponent<Image>().color = Color.clear;
        touch.AddComponent<DragInput>();

        CrossHair(canvas);
        ShootButton(canvas);
        var hud = Hud(canvas);
        TutorialPanel(canvas, hud);
    }

    private static void CrossHair(Transform canvas)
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
    }

    private static void ShootButton(Transform canvas)
    {
        var anchor = new Vector2(1f, 0f);
        var rt = UiKit.Rect(ShootButtonName, canvas, anchor, new Vector2(-110f, 110f), new Vector2(250f, 250f));
        var face = rt.gameObject.AddComponent<Image>();
        face.shape = ImageShape.Circle;
        face.color = UiKit.ShootColor;
        rt.gameObject.AddComponent<AceButton>();
        var rim = UiKit.Icon("Rim", rt, ImageShape.Ring, new Vector2(0.5f, 0.5f), Vector2.zero, 250f, new Color(1f, 1f, 1f, 0.8f));
        rim.ringThickness = 8f;
        UiKit.Icon("Icon", rt, ImageShape.Bullet, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), 96f, UiKit.TextColor);
        UiKit.Label("Label", rt, "SHOOT", 46, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -62f), new Vector2(240f, 60f), UiKit.TextColor, bold: true);
    }

    private static GameObject Hud(Transform canvas)
    {
        var top = new Vector2(0.5f, 1f);
        var panel = UiKit.Panel(HudName, canvas, top, new Vector2(0f, -28f), new Vector2(1180f, 120f), UiKit.PanelColor, 30f);
        var t = panel.transform;
        var hud = panel.gameObject.AddComponent<LevelHud>();

        var left = new Vector2(0f, 0.5f);
        UiKit.Icon("BulletIcon", t, ImageShape.Bullet, left, new Vector2(40f, 0f), 64f, UiKit.Accent);
        hud.bullets = UiKit.Label("Bullets", t, "0", 60, TextAnchor.MiddleLeft, left, new Vector2(112f, 0f), new Vector2(150f, 100f), UiKit.TextColor, bold: true);

        UiKit.Icon("ClockIcon", t, ImageShape.Clock, left, new Vector2(290f, 0f), 64f, UiKit.Accent);
        hud.seconds = UiKit.Label("Seconds", t, "0", 60, TextAnchor.MiddleLeft, left, new Vector2(366f, 0f), new Vector2(130f, 100f), UiKit.TextColor, bold: true);

        UiKit.Icon("BottleIcon", t, ImageShape.Bottle, left, new Vector2(530f, 0f), 70f, UiKit.Accent);
        hud.broken = UiKit.Label("Broken", t, "0", 60, TextAnchor.MiddleRight, left, new Vector2(600f, 0f), new Vector2(80f, 100f), UiKit.TextColor, bold: true);
        UiKit.Label("Of", t, "/", 52, TextAnchor.MiddleCenter, left, new Vector2(680f, 0f), new Vector2(40f, 100f), UiKit.MutedText);
        hud.registered = UiKit.Label("Registered", t, "0", 60, TextAnchor.MiddleLeft, left, new Vector2(720f, 0f), new Vector2(80f, 100f), UiKit.TextColor, bold: true);

        UiKit.Label("ScoreCaption", t, "SCORE", 34, TextAnchor.MiddleRight, left, new Vector2(820f, 0f), new Vector2(130f, 100f), UiKit.MutedText, bold: true);
        var digits = UiKit.Rect("Score", t, left, new Vector2(960f, 0f), new Vector2(200f, 100f));
        hud.score = DigitCounter.Build(digits, 6, 60, UiKit.TextColor);

        var banner = UiKit.Label("Banner", canvas, "", 72, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), new Vector2(1600f, 120f), UiKit.Accent, bold: true);
        banner.gameObject.SetActive(false);
        hud.banner = banner;

        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void TutorialPanel(Transform canvas, GameObject hud)
    {
        var root = UiKit.Fill(TutorialName, canvas).gameObject;
        var tutorial = root.AddComponent<Tutorial>();
        tutorial.HudMenu = hud;

        var top = new Vector2(0.5f, 1f);
        var panel = UiKit.Panel(TutorialPanelName, root.transform, top, new Vector2(0f, -40f), new Vector2(1100f, 200f), UiKit.PanelColor, 36f);
        var t = panel.transform;
        UiKit.Icon("Left", t, ImageShape.ArrowLeft, new Vector2(0f, 0.5f), new Vector2(50f, 20f), 70f, UiKit.Accent);
        UiKit.Icon("Right", t, ImageShape.ArrowRight, new Vector2(1f, 0.5f), new Vector2(-50f, 20f), 70f, UiKit.Accent);
        UiKit.Label("Hint", t, TutorialHint, 58, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), new Vector2(900f, 90f), UiKit.TextColor, bold: true);
        UiKit.Label("Tap", t, "Click anywhere to start", 36, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -52f), new Vector2(900f, 60f), UiKit.MutedText);
        panel.gameObject.SetActive(false);
        tutorial.TutoContainer = panel.gameObject;
    }
}
