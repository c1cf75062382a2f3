/*
 * Checks the slide-in effect through the element's anchored position. Enabling it stores the
 * current position as the rest, moves the element one screen away, and each frame then covers part
 * of the way back. Tests that move an element start the UI scene first, build the element with
 * Slide, and activate it themselves.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class UI_SlideInTests
{
    private static UI_SlideIn Slide(SlideType type, Vector2 rest, float smooth = 0.1f)
    {
        var canvas = ScreenEffectScene.Canvas();
        var go = ScreenEffectScene.Widget("Panel", canvas);
        // Kept inactive until the rest position, type and smoothness are set; an active object
        // would be enabled on adding the component and start from the default settings.
        go.SetActive(false);
        ((RectTransform)go.transform).anchoredPosition = rest;
        var slide = go.AddComponent<UI_SlideIn>();
        slide.slideType = type;
        slide.smooth = smooth;
        return slide;
    }

    private static Vector2 Anchored(Component c) => ((RectTransform)c.transform).anchoredPosition;

    /// <summary>
    /// With the rest at (40, 50) on a 1920 x 1080 canvas, the starts are 50 - 1080 = -1030, 50 +
    /// 1080 = 1130, 40 - 1920 = -1880 and 40 + 1920 = 1960.
    /// </summary>
    [Theory]
    [InlineData(SlideType.FromBottom, 40f, -1030f)]
    [InlineData(SlideType.FromTop, 40f, 1130f)]
    [InlineData(SlideType.FromLeft, -1880f, 50f)]
    [InlineData(SlideType.FromRight, 1960f, 50f)]
    public void Enabling_places_the_element_one_screen_away_along_its_axis(SlideType type, float x, float y)
    {
        UiScene.Start(1920, 1080);
        var slide = Slide(type, new Vector2(40f, 50f));

        slide.gameObject.SetActive(true);

        Assert.Equal(new Vector2(40f, 50f), slide.anchoredPosition);
        Assert.Equal(new Vector2(x, y), Anchored(slide));
        Assert.Equal(new Vector2(x, y), slide.startingPosition);
    }

    [Fact]
    public void Each_frame_covers_the_smooth_step_fraction_of_what_is_left_on_the_slide_axis_only()
    {
        var host = UiScene.Start(1920, 1080);
        var slide = Slide(SlideType.FromLeft, new Vector2(0f, 30f), smooth: 0.2f);
        slide.gameObject.SetActive(true);
        // Gives 0.12 - 0.016 = 0.104, so x goes from -1920 to about -1720.3 and then to about
        // -1541.4.
        float fraction = 3f * 0.2f * 0.2f - 2f * 0.2f * 0.2f * 0.2f;

        host.Frame();
        Assert.Equal(-1920f * (1f - fraction), Anchored(slide).x, 1e-2f);
        host.Frame();
        Assert.Equal(-1920f * (1f - fraction) * (1f - fraction), Anchored(slide).x, 1e-2f);
        Assert.Equal(30f, Anchored(slide).y);

        host.Seconds(3f);
        Assert.Equal(0f, Anchored(slide).x, 1e-2f);
    }

    [Fact]
    public void Re_enabling_before_the_slide_ends_starts_one_more_screen_away_from_where_it_was()
    {
        var host = UiScene.Start(1920, 1080);
        var slide = Slide(SlideType.FromBottom, Vector2.zero);
        slide.gameObject.SetActive(true);
        host.Frames(3);
        float midway = Anchored(slide).y;
        Assert.InRange(midway, -1079f, -1f);

        // The position at the moment of enabling becomes the new rest, so an interrupted slide
        // drifts: from about -991.8 it restarts at about -2071.8.
        slide.gameObject.SetActive(false);
        slide.gameObject.SetActive(true);

        Assert.Equal(midway - 1080f, Anchored(slide).y, 1e-3f);
    }

    [Fact]
    public void Closing_sends_a_vertical_slide_to_a_quarter_screen_above_the_top_and_leaves_a_horizontal_one()
    {
        var host = UiScene.Start(1920, 1080);
        // A smoothness of 1 makes the fraction 3 - 2 = 1, so a single frame completes each move.
        var vertical = Slide(SlideType.FromTop, new Vector2(0f, 0f), smooth: 1f);
        var horizontal = Slide(SlideType.FromRight, new Vector2(0f, 0f), smooth: 1f);
        vertical.gameObject.SetActive(true);
        horizontal.gameObject.SetActive(true);
        host.Frame();

        vertical.CloseWindow();
        horizontal.CloseWindow();
        host.Frame();

        // One and a quarter screens up is 1080 x 1.25 = 1350.
        Assert.Equal(new Vector2(0f, 1350f), Anchored(vertical));
        Assert.Equal(new Vector2(0f, 0f), Anchored(horizontal));
    }

    [Fact]
    public void In_a_smaller_window_one_screen_is_measured_in_canvas_units_so_the_slide_still_starts_off_screen()
    {
        UiScene.Start(1280, 720);
        var slide = Slide(SlideType.FromTop, Vector2.zero);

        slide.gameObject.SetActive(true);

        // The distance is 1080 canvas units, not the window's 720 pixels.
        Assert.Equal(1080f, Anchored(slide).y, 1e-3f);
    }

    /// <summary>
    /// For t = 0.25 the weight is 0.1875 - 0.03125 = 0.15625, hence 11.5625 between 10 and 20.
    /// Without the clamp, t = 2 would give -4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0.5f)]
    [InlineData(10f, 20f, 0.25f, 11.5625f)]
    [InlineData(0f, 1f, -1f, 0f)]
    [InlineData(0f, 1f, 2f, 1f)]
    public void Smooth_step_clamps_its_fraction(float from, float to, float t, float expected)
    {
        Assert.Equal(expected, UI_SlideIn.SmoothStep(from, to, t), 1e-5f);
    }
}
