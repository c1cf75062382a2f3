using System.Diagnostics;
using System.Text.Json;

namespace BottleShoot.Desktop.Tests;

public class RenderBenchTests
{
    /// <summary>
    /// Converts milliseconds to Stopwatch ticks, whose rate depends on the machine: at 10,000,000 a
    /// second, 10 ms is 100,000 ticks.
    /// </summary>
    private static long Ms(double ms) => (long)Math.Round(ms * Stopwatch.Frequency / 1000.0);

    private static readonly MemoryFigures Memory = new(300L << 20, 410L << 20, 12L << 20, 40L << 20);

    // Draws warm-up frames of 100 ms until the bench starts counting; the JIT compiles a method in each frame before compilingUntil.
    // The process's processor time so far: the frames below spend 25 ms each, on all threads together.
    private double cpuMs;

    private (RenderBench bench, long now) WarmedUp(int frames, int compilingUntil)
    {
        long count = 0;
        var jit = new JitQuiet(() => count);
        var bench = new RenderBench(frames, jit, () => TimeSpan.FromMilliseconds(cpuMs));
        long now = 0;
        var warmUp = new RenderStatistics { drawCalls = 900, triangles = 5 };
        while (true)
        {
            if (bench.WarmUp < 0 && bench.MeasuredFrames == 0 && now > 0 && count < compilingUntil) count++;
            bench.FrameStarting(now);
            if (bench.WarmUp >= 0) break;
            bench.FrameDrawn(warmUp);
            now += Ms(100);
            cpuMs += 25;
        }
        return (bench, now);
    }

    [Fact]
    public void The_line_describes_only_the_frames_after_the_warm_up()
    {
        var (bench, now) = WarmedUp(100, 0);
        Assert.Equal(RenderBench.WarmUpFrames, bench.WarmUp);
        for (int i = 0; i < 100; i++)
        {
            if (i > 0) bench.FrameStarting(now);
            Assert.Equal(i == 99, bench.LastFrame);
            bench.FrameDrawn(new RenderStatistics { drawCalls = 107, triangles = i % 2 == 0 ? 121000 : 121002 });
            // Two slow frames out of a hundred set the 99th percentile.
            now += Ms(i is 10 or 70 ? 40 : 10);
            cpuMs += 25;
        }
        bench.FrameStarting(now);

        using var json = JsonDocument.Parse(bench.Line(1280, 720, Memory));
        var root = json.RootElement;
        Assert.Equal("render", root.GetProperty("bench").GetString());
        Assert.Equal(1280, root.GetProperty("width").GetInt32());
        Assert.Equal(720, root.GetProperty("height").GetInt32());
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        Assert.Equal(100 / 1.06, root.GetProperty("fps").GetDouble(), 1);
        Assert.Equal(10.0, root.GetProperty("frame_ms_p50").GetDouble(), 2);
        Assert.Equal(40.0, root.GetProperty("frame_ms_p99").GetDouble(), 2);
        Assert.Equal(107, root.GetProperty("draws").GetInt32());
        Assert.Equal(121001, root.GetProperty("triangles").GetInt32());
        Assert.Equal(25.0, root.GetProperty("cpu_ms_per_frame").GetDouble(), 2);
        Assert.Equal(300.0, root.GetProperty("rss_mb").GetDouble());
        Assert.Equal(410.0, root.GetProperty("peak_rss_mb").GetDouble());
        Assert.Equal(12.0, root.GetProperty("managed_heap_mb").GetDouble());
        Assert.Equal(40.0, root.GetProperty("gc_committed_mb").GetDouble());
    }

    [Theory]
    // The JIT still compiling at frame 150 holds the count back until it has been quiet for a second (10 frames of 100 ms).
    [InlineData(150, 160)]
    // Quiet from the start: the minimum warm-up.
    [InlineData(0, RenderBench.WarmUpFrames)]
    // A JIT that never settles cannot hold the bench back for good.
    [InlineData(int.MaxValue, RenderBench.MaxWarmUpFrames)]
    public void The_warm_up_lasts_until_the_jit_is_quiet(int compilingUntil, int warmUpFrames)
    {
        var (bench, _) = WarmedUp(10, compilingUntil);
        Assert.Equal(warmUpFrames, bench.WarmUp);
    }

    [Fact]
    public void Frames_default_to_six_hundred() => Assert.Equal(600, new RenderBench(null).Frames);
}
