namespace BottleShoot.Game;

/// <summary>
/// The read-outs shown during play, across the top of the screen: the pause button, bullets left,
/// misses, bottles broken of those standing, seconds left and the score; a countdown for timed
/// effects under the pause button; and the Shoot button at the lower right, which goes away with
/// the rest when play stops.
/// </summary>
public static class HudBar
{
    public const string Name = "HudMenu";
    public const string PauseButtonName = "Pause";

    public static GameObject Build(Transform canvas, INGameUI hud)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        var t = root.transform;
        PanelKit.RoundButton(PauseButtonName, t, ImageShape.Pause, new Vector2(0f, 1f), new Vector2(36f, -28f), 120f);

        var top = new Vector2(0.5f, 1f);
        var barSize = new Vector2(1380f, 120f);
        var bar = UiKit.Panel("Bar", t, top, new Vector2(0f, -28f), barSize, UiKit.PanelColor, 30f).transform;
        // In a narrow window the bar shrinks to fit between the pause and sound buttons.
        var fit = bar.gameObject.AddComponent<CornerClearFit>();
        fit.size = barSize;
        fit.corner = PanelKit.CornerButtons;
        fit.topBar = true;
        // Banners keep off the read-outs and the Shoot button.
        bar.gameObject.AddComponent<AdvertKeepClear>();
        var left = new Vector2(0f, 0.5f);
        hud.BulletText = ReadOut(bar, "Bullets", ImageShape.Bullet, 30f, 130f);
        hud.MissCountText = ReadOut(bar, "Misses", ImageShape.Cross, 260f, 110f);
        hud.TargetsCountText = ReadOut(bar, "Targets", ImageShape.Bottle, 470f, 190f);
        hud.TimeText = ReadOut(bar, "Time", ImageShape.Clock, 760f, 130f);
        hud.ClockImage = bar.Find("TimeIcon")!.GetComponent<Image>();
        UiKit.Label("ScoreCaption", bar, "SCORE", 34, TextAnchor.MiddleRight, left, new Vector2(980f, 0f), new Vector2(150f, 100f), UiKit.MutedText, bold: true);
        var digits = UiKit.Rect("Score", bar, left, new Vector2(1140f, 0f), new Vector2(210f, 100f));
        hud.ScoreText = DigitCounter.Build(digits, 6, 60, UiKit.TextColor);

        hud.MagnetTimer = Countdown(t);
        ShootButton(t);
        root.SetActive(false);
        return root;
    }

    // A round countdown under the pause button for a limited-time effect; hidden until one starts.
    private static AceTimer Countdown(Transform hud)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var panel = UiKit.Panel("MagnetTimer", hud, new Vector2(0f, 1f), new Vector2(36f, -170f), new Vector2(120f, 120f), UiKit.PanelColor, 60f);
        panel.shape = ImageShape.Circle;
        var fill = UiKit.Icon("Fill", panel.transform, ImageShape.Circle, centre, Vector2.zero, 104f, UiKit.Accent);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        var seconds = UiKit.Label("Seconds", panel.transform, "", 48, TextAnchor.MiddleCenter, centre, Vector2.zero, new Vector2(110f, 110f), UiKit.TextColor, bold: true);
        var timer = hud.gameObject.AddComponent<AceTimer>();
        timer.Container = panel.gameObject;
        timer.Count = seconds;
        timer.fillImage = fill;
        panel.gameObject.SetActive(false);
        return timer;
    }

    private static Text ReadOut(Transform bar, string name, ImageShape icon, float x, float width)
    {
        var left = new Vector2(0f, 0.5f);
        UiKit.Icon(name + "Icon", bar, icon, left, new Vector2(x, 0f), 64f, UiKit.Accent);
        return UiKit.Label(name, bar, "0", 60, TextAnchor.MiddleLeft, left, new Vector2(x + 76f, 0f), new Vector2(width, 100f), UiKit.TextColor, bold: true);
    }

    private static void ShootButton(Transform parent)
    {
        var anchor = new Vector2(1f, 0f);
        var rt = UiKit.Rect(PlayControls.ShootButtonName, parent, anchor, new Vector2(-110f, 110f), new Vector2(250f, 250f));
        var face = rt.gameObject.AddComponent<Image>();
        face.shape = ImageShape.Circle;
        face.color = UiKit.ShootColor;
        rt.gameObject.AddComponent<AceButton>();
        rt.gameObject.AddComponent<AdvertKeepClear>();
        PanelKit.Look(rt.gameObject, face, UiKit.ShootColor);
        var rim = UiKit.Icon("Rim", rt, ImageShape.Ring, new Vector2(0.5f, 0.5f), Vector2.zero, 250f, new Color(1f, 1f, 1f, 0.8f));
        rim.ringThickness = 8f;
        UiKit.Icon("Icon", rt, ImageShape.Bullet, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), 96f, UiKit.TextColor);
        UiKit.Label("Label", rt, "SHOOT", 46, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -62f), new Vector2(240f, 60f), UiKit.TextColor, bold: true);
    }
}
