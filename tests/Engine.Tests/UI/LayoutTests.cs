/*
 * Checks where UI rectangles land on screen by building small canvases in a TestHost and comparing
 * pixel rectangles, origin bottom-left, with values worked out by hand. Lengths are given in
 * reference units and multiplied by a scale that depends on the window: height ÷ 1080 for windows
 * of 4:3 or wider, width ÷ 1440 for narrower ones. Each test loads a scene through a callback,
 * runs a frame where a later state matters, then looks widgets up by name.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class LayoutTests
{
    // Window, then the rectangle's anchorMin, anchorMax, pivot, anchoredPosition and sizeDelta in reference
    // units, then the expected pixel rectangle (x, y, width, height; origin bottom-left).
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 30f, 100f, 50f, 10f, 30f, 100f, 50f)]
    [InlineData(1920, 1080, .5f, .5f, .5f, .5f, 0f, 1f, 100f, -50f, 300f, 200f, 1060f, 290f, 300f, 200f)]
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 200f, 100f, 1133.333f, 640f, 133.333f, 66.667f)]
    [InlineData(1024, 768, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 200f, 100f, 867.556f, 682.667f, 142.222f, 71.111f)]
    [InlineData(1024, 768, 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 14.222f, 14.222f, 995.556f, 739.556f)]
    [InlineData(1280, 720, 0f, 0f, 1f, 0f, .5f, 0f, 0f, 0f, 0f, 120f, 0f, 0f, 1280f, 80f)]
    [InlineData(2560, 1080, .5f, 0f, .5f, 0f, .5f, 0f, 0f, 40f, 400f, 100f, 1080f, 40f, 400f, 100f)]
    public void Rectangle_lands_where_its_anchors_pivot_and_size_put_it(
        int windowWidth, int windowHeight,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var host = new TestHost(windowWidth, windowHeight);
        host.Load("Layout", _ =>
        {
            var canvas = Canvas();
            // Take the 1280×720 case, with a scale of 2/3. The right edge is 1280 − 20 × 2/3 =
            // 1266.667 and the width 200 × 2/3 = 133.333, so x is 1133.333. Where the anchors
            // differ, sizeDelta is added to the span between them: at 1024×768 the width is (1440
            // − 40) × 0.7111 = 995.556.
            Rect("Box", canvas, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        });
        AssertRect(new Rect(x, y, w, h), host.ScreenRectOf("Box"));
    }

    // Expected rectangles in reference units; the screen shows them scaled by window height ÷ 1080,
    // and a 4:3 window narrows the canvas to 1440 units so centred content moves left.
    [Theory]
    [InlineData(1920, 1080, 680f, 740f, 80f, 80f)]
    [InlineData(1280, 720, 680f, 740f, 80f, 80f)]
    [InlineData(1024, 768, 440f, 740f, 80f, 80f)]
    public void Nested_rectangles_are_placed_inside_their_parents(int windowWidth, int windowHeight, float x, float y, float w, float h)
    {
        var host = new TestHost(windowWidth, windowHeight);
        host.Load("Layout", _ =>
        {
            var canvas = Canvas();
            // On a 1920-wide canvas the panel's centre is at (1060, 540), so its top-left corner
            // is at (660, 840).
            var panel = Centered("Panel", canvas, new(100f, 0f), new(800f, 600f));
            // Anchored and pivoted at the panel's top-left, the corner spans x 670 to 770 and y
            // 730 to 830.
            var corner = Rect("Corner", panel, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10f, -10f), new(100f, 100f));
            var inset = Stretched("Inset", corner);
            // A stretched rectangle with a negative sizeDelta shrinks evenly about its centre,
            // here by 10 units a side, which gives 680, 740, 80, 80.
            inset.sizeDelta = new Vector2(-20f, -20f);
        });
        float s = windowHeight / 1080f;
        AssertRect(new Rect(x * s, y * s, w * s, h * s), host.ScreenRectOf("Inset"));
    }

    /// <summary>
    /// At 1024×768 the scale is 768 ÷ 1080 = 0.7111, and 1024 ÷ 0.7111 gives the width of 1440. The
    /// stretched child takes on the canvas size, so its rect reveals it.
    /// </summary>
    [Fact]
    public void Canvas_rectangle_is_the_screen_in_reference_units()
    {
        var host = new TestHost(1024, 768);
        RectTransform fill = null!;
        host.Load("Layout", _ => fill = Stretched("Fill", Canvas()));
        Assert.Equal(1440f, fill.rect.width, 3);
        Assert.Equal(1080f, fill.rect.height, 3);
        Assert.Equal(768f / 1080f, EventSystem.current.scaleFactor, 5);
    }

    // Window, then the canvas in reference units: 1080 high down to a 4:3 window, then 1440 wide and taller,
    // so a tall window shows the whole 4:3 layout instead of cutting its right side off.
    [Theory]
    [InlineData(1920, 1080, 1920f, 1080f)]
    [InlineData(2560, 720, 3840f, 1080f)]
    [InlineData(800, 600, 1440f, 1080f)]
    [InlineData(768, 1024, 1440f, 1920f)]
    [InlineData(720, 1280, 1440f, 2560f)]
    [InlineData(640, 360, 1920f, 1080f)]
    public void The_canvas_holds_at_least_a_four_by_three_area_at_every_window_shape(int windowWidth, int windowHeight, float width, float height)
    {
        var host = new TestHost(windowWidth, windowHeight);
        RectTransform fill = null!;
        host.Load("Layout", _ =>
        {
            var canvas = Canvas();
            fill = Stretched("Fill", canvas);
            // Pinned to the top-right corner, this box would leave the window if the canvas were
            // wider than what the screen shows.
            Rect("TopRight", canvas, Vector2.one, Vector2.one, Vector2.one, Vector2.zero, new(100f, 100f));
        });
        host.Frame();
        Assert.Equal(width, fill.rect.width, 2);
        Assert.Equal(height, fill.rect.height, 2);
        // Window width over canvas width gives the scale on either side of the 4:3 limit: 768 ÷
        // 1440 = 0.533 for the tall window and 1920 ÷ 1920 = 1 for the wide one.
        float s = windowWidth / width;
        AssertRect(new Rect(windowWidth - 100f * s, windowHeight - 100f * s, 100f * s, 100f * s), host.ScreenRectOf("TopRight"));
    }

    [Fact]
    public void Window_resize_moves_anchored_content_on_the_next_frame()
    {
        var host = new TestHost(1280, 720);
        host.Load("Layout", _ => Rect("TopRight", Canvas(), Vector2.one, Vector2.one, Vector2.one, Vector2.zero, new(100f, 100f)));
        // A frame at the old size comes first, so the layout has already been worked out once when
        // the window changes and a stale result would show.
        host.Frame();
        host.World.Display.SetWindowSize(1920, 1080);
        host.Frame();
        // At 1920×1080 the scale is 1, so the box starts at 1920 − 100 and 1080 − 100.
        AssertRect(new Rect(1820f, 980f, 100f, 100f), host.ScreenRectOf("TopRight"));
    }

    /// <summary>
    /// The panel's centre stays at (1060, 540) while its 800×600 halves to 400×300, giving 860,
    /// 390. Offsets inside it halve as well: the inset lies 10 + 10 units from the panel's left and
    /// top edges, which is 10 pixels, so it starts at x 870 and its top is at 690 − 10 = 680.
    /// </summary>
    [Fact]
    public void Local_scale_shrinks_a_subtree_about_its_pivot()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Layout", _ =>
        {
            var panel = Centered("Panel", Canvas(), new(100f, 0f), new(800f, 600f));
            panel.localScale = new Vector3(0.5f, 0.5f, 1f);
            var corner = Rect("Corner", panel, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10f, -10f), new(100f, 100f));
            Stretched("Inset", corner).sizeDelta = new Vector2(-20f, -20f);
        });
        AssertRect(new Rect(860f, 390f, 400f, 300f), host.ScreenRectOf("Panel"));
        AssertRect(new Rect(870f, 640f, 40f, 40f), host.ScreenRectOf("Inset"));
    }

    /// <summary>
    /// A quarter turn swaps the spinner's 200×100 to 100×200 about the centre (960, 540). The tip's
    /// offset of (100, 0) becomes (0, 100), which puts its centre at (960, 640); a clockwise turn
    /// would put it at (960, 440).
    /// </summary>
    [Fact]
    public void Rotation_about_z_turns_children_counter_clockwise_round_the_pivot()
    {
        var host = new TestHost(1920, 1080);
        host.Load("Layout", _ =>
        {
            var spinner = Centered("Spinner", Canvas(), Vector2.zero, new(200f, 100f));
            spinner.localRotation = Quaternion.Euler(0f, 0f, 90f);
            Centered("Tip", spinner, new(100f, 0f), new(10f, 10f));
        });
        AssertRect(new Rect(910f, 440f, 100f, 200f), host.ScreenRectOf("Spinner"));
        AssertRect(new Rect(955f, 635f, 10f, 10f), host.ScreenRectOf("Tip"));
    }
}
