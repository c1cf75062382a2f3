/*
 * Tests an on-screen joystick: dragging the knob sets the static JoystickController.axis and moves
 * the knob, and releasing it resets both. Load builds a canvas with one knob on a 1080-pixel-wide
 * host and picks the axes before the first frame. The test then drags from the knob's measured
 * centre and compares the axis value with the distance the knob moved on screen.
 */
namespace BottleShoot.Game.Tests;

public class JoystickControllerTests : GameTest
{
    private readonly TestHost phone = new(1080, 1920);

    private JoystickController Load(AxisOption axes)
    {
        JoystickController? stick = null;
        phone.Load("Stick", _ =>
        {
            var canvas = new GameObject("Canvas", isUI: true);
            canvas.AddComponent<Canvas>();
            var knob = new GameObject("Knob", canvas.transform, isUI: true);
            var rect = (RectTransform)knob.transform;
            rect.anchoredPosition = new Vector2(-200f, -300f);
            rect.sizeDelta = new Vector2(120f, 120f);
            knob.AddComponent<Image>();
            stick = knob.AddComponent<JoystickController>();
            stick.axesToUse = axes;
        });
        phone.Frame();
        return stick!;
    }

    /// <summary>
    /// Measured in screen pixels, the units the pointer uses, so presses and distances need no
    /// conversion from the knob's anchored position.
    /// </summary>
    private Vector2 KnobCentre() => phone.ScreenRectOf("Knob").center;

    /// <summary>
    /// Each axis is the finger's offset divided by 135 (1080 / 8) and limited to -1..1 on its own:
    /// 300 becomes 1 while -60 in the same row stays -60 / 135. An axis not in use stays 0 whatever
    /// the finger does.
    /// </summary>
    [Theory]
    [InlineData(AxisOption.Both, 300f, -60f, 1f, -60f / 135f)]
    [InlineData(AxisOption.Both, -100f, 400f, -100f / 135f, 1f)]
    [InlineData(AxisOption.OnlyHorizontal, 60f, 300f, 60f / 135f, 0f)]
    [InlineData(AxisOption.OnlyVertical, 300f, -300f, 0f, -1f)]
    public void The_knob_follows_the_finger_within_an_eighth_of_the_screen_width_and_springs_back(
        AxisOption axes, float dx, float dy, float axisX, float axisY)
    {
        var stick = Load(axes);
        Assert.Equal(135, stick.MovementRange);
        var rest = KnobCentre();

        phone.PointerDown(rest);
        phone.Frame();
        // The finger travels in five steps, so the result must depend on its total offset from the
        // press, not on the last step.
        for (int i = 1; i <= 5; i++)
        {
            phone.MovePointer(rest + new Vector2(dx, dy) * (i / 5f));
            phone.Frame();
        }

        Assert.Equal(axisX, JoystickController.axis.x, 3);
        Assert.Equal(axisY, JoystickController.axis.y, 3);
        Assert.Equal(JoystickController.axis, stick.displayAxis);
        var moved = KnobCentre() - rest;
        // Zero decimals allow for rounding to whole pixels.
        Assert.Equal(axisX * 135f, moved.x, 0);
        Assert.Equal(axisY * 135f, moved.y, 0);

        phone.PointerUp();
        phone.Frame();
        Assert.Equal(Vector2.zero, JoystickController.axis);
        Assert.Equal(rest, KnobCentre());
    }
}
