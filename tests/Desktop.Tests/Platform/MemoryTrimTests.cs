/*
 * Checks when MemoryTrim gives memory back, using simulated frame times instead of a clock. A
 * change is trimmed after two quiet seconds, and a minute without a trim brings one anyway. The
 * delegate passed in stands for the trim itself, and its result says whether it could run. Trims
 * and Collections are counted apart, because only some trims collect the managed heap.
 */
namespace BottleShoot.Desktop.Tests;

public class MemoryTrimTests
{
    /// <summary>
    /// Feeds quarter-second frames, calling each before its frame, and returns the time reached so
    /// runs can be chained. The 1e-9 keeps rounding from adding a frame: 5 seconds from 0 is 20
    /// frames, the last at 4.75.
    /// </summary>
    private static double Run(MemoryTrim trim, double from, double seconds, Action<double>? each = null)
    {
        const double frame = 0.25;
        double t = from;
        for (; t < from + seconds - 1e-9; t += frame)
        {
            each?.Invoke(t);
            trim.AfterFrame(frame);
        }
        return t;
    }

    [Fact]
    public void A_change_is_trimmed_once_it_has_settled_and_a_quiet_run_once_a_minute()
    {
        var trim = new MemoryTrim(_ => true);
        // Resized every half second for five seconds: nothing until two seconds after the last change.
        Run(trim, 0, 5, t =>
        {
            if (t % 0.5 < 1e-9) trim.Changed();
        });
        // Seven frames have passed since the change at 4.5 s once this run ends, 1.75 s in all;
        // the eighth makes the full two seconds.
        Assert.Equal(0, trim.Trims);
        // The last change came at 4.5 s.
        Run(trim, 5, 1.25);
        Assert.Equal(0, trim.Trims);
        Run(trim, 6.25, 0.25);
        Assert.Equal(1, trim.Trims);
        // Then only the minute's trim, none before it.
        Run(trim, 6.5, 59.75);
        Assert.Equal(1, trim.Trims);
        Run(trim, 66.25, 0.25);
        Assert.Equal(2, trim.Trims);
    }

    [Fact]
    public void Endless_changes_still_get_the_minute_s_trim()
    {
        var trim = new MemoryTrim(_ => true);
        // A change on each frame restarts the two-second wait, so only the minute's trim can come,
        // at 60 of the 61 seconds.
        Run(trim, 0, 61, _ => trim.Changed());
        Assert.Equal(1, trim.Trims);
        Assert.Equal(0, trim.Collections);
    }

    [Fact]
    public void A_new_scene_or_window_size_counts_as_a_change_and_the_first_frame_does_not()
    {
        var trim = new MemoryTrim(_ => true);
        object menu = new(), level = new();
        void Frames(object scene, int width, double seconds)
        {
            for (double t = 0; t < seconds - 1e-9; t += 0.25) trim.AfterFrame(0.25, scene, width, 720);
        }
        // Three seconds outlast the two-second wait, so a first frame taken for a change would
        // show up as a trim.
        Frames(menu, 1280, 3);
        Assert.Equal(0, trim.Trims);
        Frames(level, 1280, 2.5);
        Assert.Equal(1, trim.Trims);
        Assert.Equal(1, trim.Collections);
        // A resize gives the C heap back without a collection of the managed heap.
        Frames(level, 1000, 2.5);
        Assert.Equal(2, trim.Trims);
        Assert.Equal(1, trim.Collections);
        Frames(level, 1000, 10);
        Assert.Equal(2, trim.Trims);
    }

    [Fact]
    public void A_trim_that_cannot_run_is_not_asked_again()
    {
        int asked = 0;
        var trim = new MemoryTrim(_ =>
        {
            asked++;
            return false;
        });
        // 200 seconds would hold three of the minute's trims, yet one false answer must end the
        // asking.
        Run(trim, 0, 200, _ => trim.Changed());
        Assert.Equal(1, asked);
        Assert.Equal(0, trim.Trims);
    }
}
