using System.Diagnostics;
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// <c>--bench</c> in a window: the chosen scene is drawn for at least <see cref="WarmUpFrames"/> frames and
/// on until the JIT has gone quiet (at most <see cref="MaxWarmUpFrames"/>), then for the frames asked for,
/// each timed from the start of one frame to the start of the next (so the swap and the wait for the
/// rasterizer count). Prints one JSON line about the measured frames only, with the processor time they
/// took on all threads (steadier than the frame rate on a busy machine) and the memory at the end.
/// </summary>
public sealed class RenderBench
{
    public const int WarmUpFrames = 60;
    public const int MaxWarmUpFrames = 1200;
    public const int DefaultFrames = 600;

    private readonly long[] ticks;
    private readonly JitQuiet jit;
    private long started;
    private long lastStart;
    private int seen;
    private int warmUp = -1;
    private long compiledAtStart;
    private long compiledInMeasure;
    private long draws;
    private long triangles;
    private readonly Func<TimeSpan> processorTime;
    private TimeSpan cpuAtStart;
    private TimeSpan cpuInMeasure;

    /// <param name="frames">Frames to measure (600 by default).</param>
    /// <param name="jit">When the JIT has gone quiet (the runtime's own count by default).</param>
    /// <param name="processorTime">The process's processor time so far, all threads (the rasterizer's too).</param>
    public RenderBench(int? frames, JitQuiet? jit = null, Func<TimeSpan>? processorTime = null)
    {
        ticks = new long[Math.Max(1, frames ?? DefaultFrames)];
        this.jit = jit ?? new JitQuiet();
        this.processorTime = processorTime ?? ProcessorTime;
    }

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    public int Frames => ticks.Length;

    /// <summary>Frames drawn before the count began (-1 while warming up).</summary>
    public int WarmUp => warmUp;

    public int MeasuredFrames => warmUp < 0 ? 0 : Math.Max(0, seen - warmUp);

    /// <summary>Whether the frame that has just started is the last one to draw.</summary>
    public bool LastFrame => warmUp >= 0 && seen - warmUp == ticks.Length - 1;

    /// <summary>Called at the start of each frame: closes the previous frame's time.</summary>
    public void FrameStarting() => FrameStarting(Stopwatch.GetTimestamp());

    /// <summary>The same at a given <see cref="Stopwatch"/> timestamp.</summary>
    public void FrameStarting(long now)
    {
        if (warmUp < 0)
        {
            bool settled = jit.Settled(now);
            if (seen >= MaxWarmUpFrames || (seen >= WarmUpFrames && settled))
            {
                warmUp = seen;
                compiledAtStart = jit.Compiled;
                cpuAtStart = processorTime();
            }
        }
        int measured = warmUp < 0 ? -1 : seen - warmUp;
        if (measured == 0) started = now;
        else if (measured > 0 && measured <= ticks.Length)
        {
            ticks[measured - 1] = now - lastStart;
            if (measured == ticks.Length)
            {
                compiledInMeasure = jit.Compiled - compiledAtStart;
                cpuInMeasure = processorTime() - cpuAtStart;
            }
        }
        lastStart = now;
    }

    /// <summary>Called after each frame is drawn with what it drew.</summary>
    public void FrameDrawn(in RenderStatistics stats)
    {
        if (warmUp >= 0)
        {
            draws += stats.drawCalls;
            triangles += stats.triangles;
        }
        seen++;
    }

    /// <summary>The JSON line, once the last frame has ended (<see cref="FrameStarting"/> called after it).</summary>
    public string Line(int width, int height, MemoryFigures memory)
    {
        int frames = Math.Min(MeasuredFrames, ticks.Length);
        var sorted = ticks.AsSpan(0, frames);
        sorted.Sort();
        double seconds = (lastStart - started) / (double)Stopwatch.Frequency;
        double fps = seconds > 0 ? frames / seconds : 0;
        long perFrameDraws = frames > 0 ? (long)Math.Round(draws / (double)frames) : 0;
        long perFrameTriangles = frames > 0 ? (long)Math.Round(triangles / (double)frames) : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"render\",\"width\":{width},\"height\":{height},\"warm_up_frames\":{Math.Max(0, warmUp)},\"frames\":{frames},\"fps\":{fps:0.0},\"frame_ms_p50\":{FrameQuantile.Milliseconds(sorted, 0.50):0.00},\"frame_ms_p99\":{FrameQuantile.Milliseconds(sorted, 0.99):0.00},\"draws\":{perFrameDraws},\"triangles\":{perFrameTriangles},\"cpu_ms_per_frame\":{(frames > 0 ? cpuInMeasure.TotalMilliseconds / frames : 0):0.00},\"jit_compiled_while_measured\":{compiledInMeasure},{memory.Members()}}}");
    }
}
