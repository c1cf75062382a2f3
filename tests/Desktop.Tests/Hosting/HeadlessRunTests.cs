/*
 * Checks how long a headless run lasts and how its allocation is reported. FrameLimit turns the
 * options into a number of frames. RunMeter is told when each frame starts and ends, and averages
 * allocation over the later part of the run, so that start-up does not raise the figure.
 */
namespace BottleShoot.Desktop.Tests;

public class HeadlessRunTests
{
    /// <summary>
    /// Seconds become frames at 60 a second, rounded up: 0.0166 is 0.996 frames and gives 1, 0.0168
    /// is 1.008 and gives 2. A length too large for an int is held at int.MaxValue, and 0 means
    /// that no limit was given.
    /// </summary>
    [Theory]
    [InlineData("--frames 300", 300)]
    [InlineData("--seconds 5", 300)]
    [InlineData("--seconds 0.01", 1)]
    [InlineData("--seconds 1.001", 61)]
    [InlineData("--seconds 1e-7", 1)]
    [InlineData("--seconds 0.0166", 1)]
    [InlineData("--seconds 0.0168", 2)]
    [InlineData("--seconds 1e30", int.MaxValue)]
    [InlineData("--headless", 0)]
    public void RunLengthComesFromFramesOrSeconds(string line, int frames) =>
        Assert.Equal(frames, HeadlessRunner.FrameLimit(BottleShoot.Desktop.CommandLine.Parse(line.Split(' '))));

    [Theory]
    [InlineData(300, 300)]
    [InlineData(0, 300)]
    [InlineData(0, 1000)]
    public void StartUpAllocationIsNotCounted(int planned, int frames)
    {
        // A known length counts exactly the last half; an open one at least the last half.
        int startUp = planned > 0 ? frames / 2 : frames / 4;
        var meter = new RunMeter(planned);
        var keep = new byte[startUp][];
        for (int i = 0; i < frames; i++)
        {
            meter.FrameStarting();
            // With 300 frames planned, allocation stops after 150; with the length left open it
            // stops after 75, as the meter cannot know where the middle will be.
            if (i < startUp) keep[i] = new byte[1000];
            meter.FrameDone();
        }
        Assert.Equal(frames, meter.Frames);
        // The runtime itself may allocate a little while the loop is recompiled; start-up would be ~1000 a frame.
        Assert.InRange(meter.AllocatedBytesPerFrame, 0, 50);
        GC.KeepAlive(keep);
    }

    [Fact]
    public void AllocationInTheLastHalfIsReportedPerFrame()
    {
        var meter = new RunMeter(100);
        var keep = new byte[100][];
        for (int i = 0; i < 100; i++)
        {
            meter.FrameStarting();
            if (i >= 50) keep[i] = new byte[4000];
            meter.FrameDone();
        }
        // An array takes a few bytes more than its 4000 of data, hence the margin above. Averaged
        // over all 100 frames the figure would be about 2000 and fail.
        Assert.InRange(meter.AllocatedBytesPerFrame, 4000, 4200);
        Assert.Matches("^\\{\"headless\":true,\"frames\":100,\"fps\":[0-9]+\\.[0-9],\"alloc_bytes_per_frame\":[0-9]+\\.[0-9]\\}$",
            meter.Summary(headless: true));
        GC.KeepAlive(keep);
    }
}
