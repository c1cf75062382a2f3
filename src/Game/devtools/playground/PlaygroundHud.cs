/*
 * Lays out the Playground's interface on one canvas and returns the two components a caller goes
 * on to use: the stick and the read-outs. Build places the titles, the read-out panel and the help
 * line itself, and leaves the stick and the shake button to helpers. It gives the readout its
 * three text fields but not its swipes or spawner, so those two sections stay blank until both are
 * set on the returned component.
 */
namespace BottleShoot.Game;

/// <summary>The Playground's interface: title, read-outs, the on-screen stick, the shake button and a line of help.</summary>
internal static class PlaygroundHud
{
    public static (JoystickController stick, PlaygroundReadout readout) Build()
    {
        var canvas = UiKit.Canvas("PlaygroundCanvas", 0).transform;
        var top = new Vector2(0f, 1f);
        UiKit.Label("Title", canvas, "Playground", 64, TextAnchor.MiddleLeft, top, new Vector2(48f, -40f), new Vector2(900f, 90f), UiKit.TextColor, bold: true);
        UiKit.Label("Subtitle", canvas, "Spawner, swipes, stick and camera follow and shake", 32, TextAnchor.MiddleLeft,
            top, new Vector2(50f, -120f), new Vector2(1100f, 50f), UiKit.MutedText);

        var right = new Vector2(1f, 1f);
        var panel = UiKit.Panel("Readouts", canvas, right, new Vector2(-40f, -40f), new Vector2(620f, 300f), UiKit.PanelColor).transform;
        var readout = panel.gameObject.AddComponent<PlaygroundReadout>();
        // Each offset clears the line above: 28 + 96 = 124 before 134, and 134 + 50 = 184 before
        // 192. The taller lines hold two rows of text.
        readout.swipeText = Line(panel, "Swipes", -28f, 96f);
        readout.stickText = Line(panel, "StickValue", -134f, 50f);
        readout.spawnerText = Line(panel, "Spawned", -192f, 96f);

        var stick = Stick(canvas);
        ShakeButton(canvas);
        UiKit.Label("Help", canvas, "Swipe up to hop, down to drop, left or right to change lane  ·  drag the stick to steer  ·  K or Shake shakes the camera  ·  1 2 3 screenshot through a camera",
            26, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1860f, 44f), UiKit.MutedText);
        return (stick, readout);
    }

    private static Text Line(Transform panel, string name, float y, float height) =>
        UiKit.Label(name, panel, "", 30, TextAnchor.UpperLeft, new Vector2(0f, 1f), new Vector2(28f, y), new Vector2(570f, height), UiKit.TextColor);

    private static JoystickController Stick(Transform canvas)
    {
        // The knob may travel an eighth of the screen's width each way: 240 units on a 16:9 screen.
        var ring = UiKit.Icon("StickBase", canvas, ImageShape.Circle, Vector2.zero, new Vector2(50f, 70f), 480f, new Color(0.07f, 0.09f, 0.11f, 0.35f));
        // As a child of the ring, the knob is placed from the ring's centre, and 240 units of
        // travel is half the ring's width of 480.
        var knob = UiKit.Icon("StickKnob", ring.transform, ImageShape.Circle, new Vector2(0.5f, 0.5f), Vector2.zero, 150f, UiKit.Accent);
        ((RectTransform)knob.transform).pivot = new Vector2(0.5f, 0.5f);
        // Presses must land on the knob itself, because the controller that handles them sits on
        // the same object.
        knob.raycastTarget = true;
        return knob.gameObject.AddComponent<JoystickController>();
    }

    private static void ShakeButton(Transform canvas)
    {
        var button = UiKit.Panel("ShakeButton", canvas, new Vector2(1f, 0f), new Vector2(-90f, 110f), new Vector2(260f, 110f), UiKit.ShootColor, 30f);
        button.raycastTarget = true;
        button.gameObject.AddComponent<PlaygroundShakeButton>();
        UiKit.Label("ShakeLabel", button.transform, "Shake", 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(240f, 90f), UiKit.TextColor, bold: true);
    }
}
