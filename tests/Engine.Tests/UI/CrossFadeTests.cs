/*
 * Checks how alpha and colour fades run over time and how their result enters the drawn colour.
 * Scene loads one image, sets the time scale and runs a frame; a test then starts a fade, advances
 * the host's clock and reads the canvas renderer, where the fade's state lives apart from the
 * image's own colour. The last test skips the fades and reads the draw list, where image colour,
 * renderer alpha and group alphas meet.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class CrossFadeTests
{
    /// <summary>
    /// The time scale is set after the load and before the first frame, so the fade under test
    /// begins with that scale already in force.
    /// </summary>
    private static (TestHost host, Image image) Scene(float timeScale = 1f)
    {
        var host = new TestHost(1920, 1080);
        Image image = null!;
        host.Load("Fade", _ => image = Widget<Image>("Panel", Canvas(), Vector2.zero, new(100f, 100f)));
        Time.timeScale = timeScale;
        host.Frame();
        return (host, image);
    }

    // A one-second fade from opaque to 0.2, with the game running or paused.
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(0f, true, true)]
    [InlineData(0f, false, false)]
    public void Alpha_fade_arrives_after_its_duration_on_its_clock(float timeScale, bool ignoreTimeScale, bool arrives)
    {
        var (host, image) = Scene(timeScale);
        image.CrossFadeAlpha(0.2f, 1f, ignoreTimeScale);
        host.Seconds(0.5f);
        float halfway = image.canvasRenderer.GetAlpha();
        host.Seconds(0.5f);
        if (arrives)
        {
            // Half of the way from 1 to 0.2 is 0.6; the margin leaves room for the size of the
            // frame steps.
            Assert.InRange(halfway, 0.5f, 0.7f);
            Assert.Equal(0.2f, image.canvasRenderer.GetAlpha(), 5);
        }
        else
        {
            // With time scale 0 and the scaled clock no fade time passes, so alpha stays at
            // exactly 1.
            Assert.Equal(1f, halfway);
            Assert.Equal(1f, image.canvasRenderer.GetAlpha());
        }
    }

    [Fact]
    public void Fade_on_an_inactive_widget_jumps_to_its_end_and_a_tiny_one_lands_at_once()
    {
        var (_, image) = Scene();
        image.gameObject.SetActive(false);
        // No time is advanced between this four-second fade and the check, so only a jump to the
        // end gives 0.
        image.CrossFadeAlpha(0f, 4f, true);
        Assert.Equal(0f, image.canvasRenderer.GetAlpha());
        image.gameObject.SetActive(true);
        // Active again, but 0.01 seconds is short enough to land without waiting for a frame.
        image.CrossFadeAlpha(0.01f, 0.01f, true);
        Assert.Equal(0.01f, image.canvasRenderer.GetAlpha(), 5);
    }

    [Fact]
    public void New_fade_replaces_the_running_one_and_colour_fade_can_leave_alpha_alone()
    {
        var (host, image) = Scene();
        image.CrossFadeAlpha(0f, 1f, false);
        host.Seconds(0.5f);
        // The last argument leaves alpha out of the fade. Alpha must then stay where the first
        // fade was stopped, neither running on to 0 nor moving to the 0.9 given here.
        image.CrossFadeColor(new Color(1f, 0f, 0f, 0.9f), 0.5f, false, false);
        float alphaAtSwitch = image.canvasRenderer.GetAlpha();
        host.Seconds(1f);
        var tint = image.canvasRenderer.GetColor();
        Assert.Equal(alphaAtSwitch, tint.a);
        Assert.Equal(1f, tint.r, 5);
        Assert.Equal(0f, tint.g, 5);
        // The fade tints the renderer only; the image's own colour remains white.
        Assert.Equal(image.color, Color.white);
    }

    [Fact]
    public void Drawn_colour_multiplies_colour_fade_tint_and_every_group_alpha()
    {
        var host = new TestHost(1920, 1080);
        Image image = null!;
        host.Load("Fade", _ =>
        {
            var outer = Stretched("Outer", Canvas());
            outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            var inner = Stretched("Inner", outer);
            inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            image = Widget<Image>("Panel", inner, Vector2.zero, new(100f, 100f));
            image.color = new Color(1f, 0.5f, 0f, 0.8f);
        });
        image.canvasRenderer.SetAlpha(0.5f);
        host.Frame();
        var item = Assert.Single(host.World.GetModule<UIWorld>().drawList.ToArray());
        // Image alpha 0.8, renderer alpha 0.5 and two nested groups of 0.5 give 0.8 × 0.5 × 0.25 =
        // 0.1.
        Assert.Equal(0.8f * 0.5f * 0.25f, item.color.a, 5);
        Assert.Equal(0.5f, item.color.g, 5);
        // This value leaves out the image's own alpha: 0.5 × 0.25 = 0.125.
        Assert.Equal(0.125f, item.alpha, 5);
    }
}
