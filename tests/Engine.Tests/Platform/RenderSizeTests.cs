/*
 * Feeds window sizes to a DisplayState and checks the render size it returns.
 */
namespace BottleShoot.Engine.Tests.Platform;

/// <summary>The render size asked for is a budget of pixels drawn in the window's own shape.</summary>
public class RenderSizeTests
{
    /// <summary>
    /// A budget of 1280×720 is 921600 pixels. For a 3840×1080 window that gives a width of
    /// sqrt(921600 · 3840/1080) ≈ 1810 and a height of 509.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 600, 1024, 600)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 720, 1280, 720, 1280)]
    [InlineData(1280, 720, 3840, 1080, 1810, 509)]
    [InlineData(1024, 576, 3840, 2160, 1024, 576)]
    public void A_window_bigger_than_the_budget_is_drawn_with_the_budgets_pixels_in_its_own_shape(int askW, int askH, int windowW, int windowH, int w, int h)
    {
        var display = new DisplayState();
        // Zero stands for no request, and the window's own size is expected.
        if (askW > 0) display.SetResolution(askW, askH, false);
        var (rw, rh) = display.RenderSizeFor(windowW, windowH);
        Assert.Equal((w, h), (rw, rh));
        Assert.Equal((float)windowW / windowH, (float)rw / rh, 2);
    }
}
