/*
 * Sends pointer presses, moves and releases to a full-screen touch area and checks the travel it
 * reports. LoadTouchArea builds the canvas and the area, and each test then presses at Centre and
 * runs a frame before moving, so that the drag has a starting point. The result is read from
 * DragInput.staticAxis, which holds the travel of the latest frame and not the sum of the drag.
 */
namespace BottleShoot.Game.Tests;

public class DragInputTests : GameTest
{
    /// <summary>
    /// The middle of a 1280 by 720 screen, the size the expected fractions below are worked out
    /// from.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    private DragInput LoadTouchArea()
    {
        DragInput? area = null;
        Host.Load("Touch", _ =>
        {
            var canvas = new GameObject("Canvas", isUI: true).AddComponent<Canvas>();
            var rect = (RectTransform)new GameObject("TouchArea", canvas.transform, isUI: true).transform;
            // Anchors at opposite corners with no extra size stretch the area over the whole
            // canvas, so a press at Centre lands on it.
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = Vector2.zero;
            rect.gameObject.AddComponent<Image>().color = Color.clear;
            area = rect.gameObject.AddComponent<DragInput>();
        });
        Host.Frame();
        return area!;
    }

    [Fact]
    public void A_drag_gives_each_frames_travel_as_a_fraction_of_the_screen()
    {
        var area = LoadTouchArea();
        Host.PointerDown(Centre);
        Host.Frame();
        Assert.True(area.isDraging);

        Host.MovePointer(Centre + new Vector2(12.8f, -7.2f));
        Host.Frame();

        // 12.8 of 1280 across and −7.2 of 720 in height give 0.01 and −0.01.
        Assert.Equal(0.01f, DragInput.staticAxis.x, 5);
        Assert.Equal(-0.01f, DragInput.staticAxis.y, 5);
        Host.Frame();
        Assert.Equal(Vector2.zero, DragInput.staticAxis);
    }

    [Fact]
    public void A_jump_of_a_fifth_of_the_screen_turns_nothing_and_the_drag_goes_on_from_there()
    {
        var area = LoadTouchArea();
        Host.PointerDown(Centre);
        Host.Frame();
        Host.MovePointer(Centre + new Vector2(6.4f, 0f));
        Host.Frame();
        Assert.Equal(0.005f, DragInput.staticAxis.x, 5);

        // 256 is a fifth of the 1280 width, enough for the step to be taken as a jump.
        var landed = Centre + new Vector2(6.4f + 256f, 0f);
        Host.MovePointer(landed);
        Host.Frame();
        Assert.Equal(Vector2.zero, DragInput.staticAxis);
        Assert.Equal(landed, area.startPos);

        // Held still after the jump: the aim stays put.
        Host.Frames(3);
        Assert.Equal(Vector2.zero, DragInput.staticAxis);

        // The travel counts from the landing point, which gives 0.01; from the point before the
        // jump it would be 268.8 pixels, again a jump.
        Host.MovePointer(landed + new Vector2(12.8f, 0f));
        Host.Frame();
        Assert.Equal(0.01f, DragInput.staticAxis.x, 5);
    }

    [Fact]
    public void Releasing_the_pointer_stops_the_aim()
    {
        var area = LoadTouchArea();
        Host.PointerDown(Centre);
        Host.Frame();
        // 36 of 720 puts 0.05 on the axis, so the zeros after the release are not just left over
        // from the start.
        Host.MovePointer(Centre + new Vector2(0f, 36f));
        Host.Frame();

        Host.PointerUp();
        Host.Frame();

        Assert.False(area.isDraging);
        Assert.Equal(Vector2.zero, area.axis);
        Assert.Equal(Vector2.zero, DragInput.staticAxis);
    }
}
