/*
 * Feeds a render bench invented clock values and draw statistics, so its report can be checked
 * without a window or real waiting. Each frame is a FrameStarting with the current time followed
 * by FrameDrawn, and its length is the gap to the next start. Line then sums up the measured
 * frames as JSON.
 */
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

    [Fact]
    public void The_line_describes_only_the_frames_after_the_warm_up()
    {
        var bench = new RenderBench(100);
        Assert.Equal(RenderBench.WarmUpFrames + 100, bench.TotalFrames);
        long now = 0;
        // These figures and the 100 ms frames lie far from the measured ones, so a warm-up frame
        // that slipped into the result would show.
        var warmUp = new RenderStatistics { drawCalls = 900, triangles = 5 };
        for (int i = 0; i < RenderBench.WarmUpFrames; i++)
        {
            bench.FrameStarting(now);
            bench.FrameDrawn(warmUp);
            now += Ms(100);
        }
        for (int i = 0; i < 100; i++)
        {
            bench.FrameStarting(now);
            bench.FrameDrawn(new RenderStatistics { drawCalls = 107, triangles = i % 2 == 0 ? 121000 : 121002 });
            // Two slow frames out of a hundred set the 99th percentile.
            now += Ms(i is 10 or 70 ? 40 : 10);
        }
        // The hundredth frame has no length until another start follows it, so this extra call
        // closes it.
        bench.FrameStarting(now);

        using var json = JsonDocument.Parse(bench.Line(1280, 720));
        var root = json.RootElement;
        Assert.Equal("render", root.GetProperty("bench").GetString());
        Assert.Equal(1280, root.GetProperty("width").GetInt32());
        Assert.Equal(720, root.GetProperty("height").GetInt32());
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        // 98 frames of 10 ms and 2 of 40 ms take 1.06 s, which is about 94.3 frames a second.
        Assert.Equal(100 / 1.06, root.GetProperty("fps").GetDouble(), 1);
        Assert.Equal(10.0, root.GetProperty("frame_ms_p50").GetDouble(), 2);
        Assert.Equal(40.0, root.GetProperty("frame_ms_p99").GetDouble(), 2);
        Assert.Equal(107, root.GetProperty("draws").GetInt32());
        // Half the frames draw 121000 triangles and half 121002, so the mean is 121001.
        Assert.Equal(121001, root.GetProperty("triangles").GetInt32());
    }

    [Fact]
    public void Frames_default_to_six_hundred() => Assert.Equal(RenderBench.WarmUpFrames + 600, new RenderBench(null).TotalFrames);
}
