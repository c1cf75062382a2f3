/*
 * Tests how a slider turns pointer positions and assigned values into its value, its visuals and
 * its change notices. Scene builds one slider with a fill and a handle and returns it with the
 * host and a list of the values its listeners heard. The tests then either drag across the known
 * track or set the value directly, and compare the value, the anchors of the fill and handle, and
 * that list.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 400 × 40 slider at the centre of a 1920 × 1080 screen: its track runs from x 760 to 1160.</summary>
    private static (TestHost host, Slider slider, List<float> heard) Scene(float min, float max, bool whole)
    {
        var host = new TestHost(1920, 1080);
        // Filled in by the load callback, which captures it.
        Slider slider = null!;
        var heard = new List<float>();
        host.Load("Slider", _ =>
        {
            var root = Widget<Image>("Slider", Canvas(), Vector2.zero, new(400f, 40f));
            var fillArea = Stretched("Fill Area", root);
            var fill = Stretched("Fill", fillArea);
            fill.gameObject.AddComponent<Image>();
            var slideArea = Stretched("Handle Slide Area", root);
            var handle = Stretched("Handle", slideArea);
            // Adds 20 pixels to the width its anchors give. Once the slider brings both horizontal
            // anchors together at the value, the handle is 20 pixels wide and centred there.
            handle.sizeDelta = new Vector2(20f, 0f);
            handle.gameObject.AddComponent<Image>();
            slider = root.gameObject.AddComponent<Slider>();
            slider.fillRect = fill;
            slider.handleRect = handle;
            slider.minValue = min;
            slider.maxValue = max;
            slider.wholeNumbers = whole;
            // Subscribed after the range and rounding are set, so the list starts empty whatever
            // those assignments do to the value.
            slider.onValueChanged += heard.Add;
        });
        // One frame lets the slider and the layout settle before a test points at screen
        // positions.
        host.Frame();
        return (host, slider, heard);
    }

    [Theory]
    [InlineData(0f, 1f, false, 860f, 1060f, 0.75f)]
    [InlineData(10f, 20f, true, 960f, 1004f, 16f)]
    [InlineData(0f, 1f, false, 960f, 2000f, 1f)]
    [InlineData(-5f, 5f, false, 960f, 0f, -5f)]
    public void Dragging_sets_the_value_from_the_pointer_within_the_range(float min, float max, bool whole, float pressX, float dragToX, float expected)
    {
        var (host, slider, heard) = Scene(min, max, whole);
        // The value follows from the pointer's place on the track: (1060 - 760) / 400 = 0.75. For
        // 10 to 20 in whole numbers, x 1004 gives 0.61, so 16.1, rounded to 16. Positions beyond
        // either end, 2000 and 0, stop at the maximum and minimum. The 20 pixels of vertical
        // movement must have no effect.
        host.Drag(new Vector2(pressX, 540f), new Vector2(dragToX, 560f), 8);
        Assert.Equal(expected, slider.value, 4);
        // Only the last notice is compared, since a drag in steps may report values on its way.
        Assert.Equal(expected, heard[^1], 4);
        Assert.Equal(slider.normalizedValue, slider.fillRect!.anchorMax.x, 4);
        Assert.Equal(slider.normalizedValue, slider.handleRect!.anchorMin.x, 4);
        float handleCentre = host.ScreenRectOf("Handle").center.x;
        // The handle sits at the rounded value, not under the pointer: 16 in the range 10 to 20 is
        // 0.6, so x 1000 although the pointer stopped at 1004.
        Assert.Equal(760f + 400f * slider.normalizedValue, handleCentre, 2);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("group not interactable")]
    public void Slider_that_cannot_be_used_ignores_the_pointer(string why)
    {
        var (host, slider, heard) = Scene(0f, 1f, false);
        if (why == "switched off") slider.interactable = false;
        else slider.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false;
        host.Drag(new Vector2(860f, 540f), new Vector2(1100f, 540f), 5);
        Assert.Equal(0f, slider.value);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(false, 12f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(true, 2.5f, 2f)]
    [InlineData(true, 3.5f, 4f)]
    public void Set_value_is_clamped_and_rounded_for_whole_numbers(bool whole, float input, float expected)
    {
        var (_, slider, heard) = Scene(0f, 10f, whole);
        // Starts from 5 without a notice, so that each input is a real change. From the initial 0,
        // the input -3 would clamp to the value already held and leave nothing to hear.
        slider.SetValueWithoutNotify(5f);
        slider.value = input;
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal(expected, slider.value);
        Assert.Equal(new[] { expected }, heard);
        // Assigning the same input again gives the same clamped or rounded value, so listeners
        // must not be told a second time.
        slider.value = input;
        Assert.Single(heard);
    }

    [Fact]
    public void Quiet_set_changes_value_and_visuals_without_telling_listeners()
    {
        var (_, slider, heard) = Scene(0f, 4f, false);
        slider.SetValueWithoutNotify(1f);
        Assert.Equal(1f, slider.value);
        // A value of 1 in the range 0 to 4 is a quarter of the track; the fill has moved without a
        // frame in between.
        Assert.Equal(0.25f, slider.fillRect!.anchorMax.x);
        Assert.Empty(heard);
    }
}
