namespace BottleShoot.Game.Tests;

/// <summary>A click at the very end of a settings slider's track takes the knob all the way there.</summary>
public class SliderEndTests : MenuTest
{
    // Where on the track, from its left end (0) to its right end (1), and over its height (0.5 the middle), and the value then.
    [Theory]
    [InlineData(1f, 0.5f, 100f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(1f, 0.05f, 100f)]
    [InlineData(0f, 0.95f, 0f)]
    [InlineData(0.5f, 0.5f, 50f)]
    // On the knob where it stands out past the ends of the track, or just off the thin track's edge.
    [InlineData(1.08f, 0.5f, 100f)]
    [InlineData(-0.08f, 0.5f, 0f)]
    [InlineData(1f, 1.4f, 100f)]
    [InlineData(0f, -0.4f, 0f)]
    public void A_click_at_the_end_of_the_track_moves_the_knob_there(float along, float up, float value)
    {
        SavedProgress.MasterVolume.Write(40);
        OpenMenu();
        Press("Setting");
        var slider = GameObject.Find("MasterVolume")!.GetComponent<Slider>()!;
        var track = Host.ScreenRectOf("MasterVolume");
        // The very last pixel of the track at each end.
        float x = along == 1f ? track.xMax - 0.5f : along == 0f ? track.xMin + 0.5f : track.xMin + along * track.width;
        Host.Click(new Vector2(x, track.yMin + up * track.height));
        Host.Frame();
        Assert.Equal(value, slider.value, 1f);
    }
}
