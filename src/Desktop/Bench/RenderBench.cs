using System.Diagnostics;
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// <c>--bench</c> in a window: the chosen scene is drawn for <see cref="WarmUpFrames"/> frames, then for the
/// frames asked for, each timed from the start of one frame to the start of the next (so the swap and
/// the wait for the rasterizer count). Prints one JSON line about the measured frames only.
/// </summary>
public sealed class RenderBench
{
    public const int WarmUpFrames = 60;
    public const int DefaultFrames = 600;

    private readonly long[] ticks;
    private long started;
    private long lastStart;
    private int seen;
    private long draws;
    private long triangles;

    public RenderBench(int? frames) => ticks = new long[Math.Max(1, frames ?? DefaultFrames)];

    /// <summary>Frames the whole run takes, warm-up included.</summary>
    public int TotalFrames => WarmUpFrames + ticks.Length;

    public int MeasuredFrames => Math.Max(0, seen - WarmUpFrames);

    /// <summary>Called at the start of each frame: closes the previous frame's time.</summary>
    public void FrameStarting() => FrameStarting(Stopwatch.GetTimestamp());

    /// <summary>The same at a given <see cref="Stopwatch"/> timestamp.</summary>
    public void FrameStarting(long now)
    {
        int measured = seen - WarmUpFrames;
        if (measured == 0) started = now;
        else if (measured > 0 && measured <= ticks.Length) ticks[measured - 1] = now - lastStart;
        lastStart = now;
    }

    /// <summary>Called after each frame is drawn with what it drew.</summary>
    public void FrameDrawn(in RenderStatistics stats)
    {
        if (seen >= WarmUpFrames)
        {
            draws += stats.drawCalls;
            triangles += stats.triangles;
        }
        seen++;
    }

    /// <summary>The JSON line, once the last frame has ended (<see cref="FrameStarting"/> called after it).</summary>
    public string Line(int width, int height)
    {
        int frames = Math.Min(MeasuredFrames, ticks.Length);
        var sorted = ticks.AsSpan(0, frames);
        sorted.Sort();
        double seconds = (lastStart - started) / (double)Stopwatch.Frequency;
        double fps = seconds > 0 ? frames / seconds : 0;
        long perFrameDraws = frames > 0 ? (long)Math.Round(draws / (double)frames) : 0;
        long perFrameTriangles = frames > 0 ? (long)Math.Round(triangles / (double)frames) : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"render\",\"width\":{width},\"height\":{height},\"frames\":{frames},\"fps\":{fps:0.0},\"frame_ms_p50\":{FrameQuantile.Milliseconds(sorted, 0.50):0.00},\"frame_ms_p99\":{FrameQuantile.Milliseconds(sorted, 0.99):0.00},\"draws\":{perFrameDraws},\"triangles\":{perFrameTriangles}}}");
    }
}
