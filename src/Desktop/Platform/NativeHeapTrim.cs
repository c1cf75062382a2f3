using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. The software rasterizer and the window allocate and
/// free large blocks as scenes change and the window is resized; the C library keeps what was freed for
/// reuse, so a long session's resident memory creeps up by what it once needed at most. A while after
/// each scene change or resize settles, and once a minute, the free pages are given back. Linux with the
/// GNU C library only; elsewhere, or without <c>malloc_trim</c>, it does nothing.
/// </summary>
public sealed partial class NativeHeapTrim
{
    public const double SettleSeconds = 2;
    public const double EverySeconds = 60;

    private readonly Func<bool> trim;
    private double now;
    private double settledAt = double.PositiveInfinity;
    private double periodicAt = EverySeconds;
    private bool available;
    private object? lastScene;
    private int lastWidth;
    private int lastHeight;

    /// <param name="trim">What gives the pages back (the C library's by default); false when it could not.</param>
    public NativeHeapTrim(Func<bool>? trim = null)
    {
        this.trim = trim ?? TrimCHeap;
        available = trim is not null || OperatingSystem.IsLinux();
    }

    /// <summary>Times the pages have been given back.</summary>
    public int Trims { get; private set; }

    /// <summary>A scene change or a resize: trim once things have settled.</summary>
    public void Changed() => settledAt = now + SettleSeconds;

    /// <summary>Called once a frame with its length in seconds, the active scene and the window's size.</summary>
    public void AfterFrame(double seconds, object scene, int width, int height)
    {
        if (!ReferenceEquals(scene, lastScene) || width != lastWidth || height != lastHeight)
        {
            if (lastScene is not null) Changed();
            lastScene = scene;
            lastWidth = width;
            lastHeight = height;
        }
        AfterFrame(seconds);
    }

    /// <summary>Called once a frame with its length in seconds.</summary>
    public void AfterFrame(double seconds)
    {
        now += seconds;
        if (!available || (now < settledAt && now < periodicAt)) return;
        settledAt = double.PositiveInfinity;
        periodicAt = now + EverySeconds;
        long started = Stopwatch.GetTimestamp();
        available = trim();
        if (!available) return;
        Trims++;
        if (Trims == 1) Debug.Log($"Gave the C heap's free pages back in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms.");
    }

    private static bool TrimCHeap()
    {
        try
        {
            // It answers whether it gave anything back; either way it can be asked again.
            _ = malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
