using System.Diagnostics;
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// Frame rate and steady-state allocation of a run. Allocation is counted on the game thread over the
/// last half of the frames, once start-up and the first scene build are behind. When the length of the
/// run is not known in advance, the count starts at the latest power-of-two frame in the first half, so
/// at least the last half is covered.
/// </summary>
public sealed class RunMeter
{
    private readonly int plannedFrames;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly long[] bytesAtPowerOfTwo = new long[32];
    private long bytesAtHalf;
    private long discounted;

    /// <param name="plannedFrames">Frames the run will take, or 0 when it ends on request.</param>
    public RunMeter(int plannedFrames) => this.plannedFrames = plannedFrames;

    public int Frames { get; private set; }

    /// <summary>Called just before each frame.</summary>
    public void FrameStarting()
    {
        int f = Frames;
        if (plannedFrames > 0)
        {
            if (f == plannedFrames / 2) bytesAtHalf = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (f > 0 && (f & (f - 1)) == 0)
        {
            bytesAtPowerOfTwo[System.Numerics.BitOperations.Log2((uint)f)] = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Leaves out bytes allocated by one-off work inside a frame, such as writing a screenshot.</summary>
    public void Discount(long bytes) => discounted += bytes;

    /// <summary>Called just after each frame.</summary>
    public void FrameDone() => Frames++;

    public double ElapsedSeconds => clock.Elapsed.TotalSeconds;

    public double FramesPerSecond => ElapsedSeconds > 0 ? Frames / ElapsedSeconds : 0;

    public double AllocatedBytesPerFrame
    {
        get
        {
            int from;
            long bytes;
            if (plannedFrames > 0)
            {
                from = plannedFrames / 2;
                bytes = bytesAtHalf;
            }
            else
            {
                if (Frames < 2) return 0;
                int k = System.Numerics.BitOperations.Log2((uint)(Frames / 2));
                from = 1 << k;
                bytes = bytesAtPowerOfTwo[k];
            }
            if (Frames <= from) return 0;
            return Math.Max(0, GC.GetAllocatedBytesForCurrentThread() - bytes - discounted) / (double)(Frames - from);
        }
    }

    /// <summary>The one-line JSON summary printed at the end of a run.</summary>
    public string Summary(bool headless) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"headless\":{(headless ? "true" : "false")},\"frames\":{Frames},\"fps\":{FramesPerSecond:0.0},\"alloc_bytes_per_frame\":{AllocatedBytesPerFrame:0.0}}}");
}
