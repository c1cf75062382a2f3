using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Hands freed memory back to the system. The software rasterizer and the window allocate and free large
/// blocks as scenes change and the window is resized, and the C library keeps what was freed for reuse;
/// what each scene load leaves behind on the managed heap is promoted into the oldest generation, which
/// the game allocates too little to ever collect. So a long session's resident memory creeps up. A while
/// after each scene change or resize settles, and once a minute, the C heap's free pages are given back
/// (Linux with the GNU C library; about a millisecond); after a scene change the oldest generation is
/// first collected too (without compacting; about ten milliseconds, so not once a minute in play).
/// </summary>
public sealed partial class MemoryTrim
{
    public const double SettleSeconds = 2;
    public const double EverySeconds = 60;

    private readonly Func<bool, bool> trim;
    private bool sceneChanged;
    private double now;
    private double settledAt = double.PositiveInfinity;
    private double periodicAt = EverySeconds;
    private bool available = true;
    private object? lastScene;
    private int lastWidth;
    private int lastHeight;

    /// <param name="trim">
    /// What gives the memory back, told whether to collect the managed heap first (by default a collection
    /// and the C library's trim); false when it cannot, and is not to be asked again.
    /// </param>
    public MemoryTrim(Func<bool, bool>? trim = null) => this.trim = trim ?? GiveBack;

    /// <summary>Times the managed heap has been collected with it.</summary>
    public int Collections { get; private set; }

    /// <summary>Times the memory has been given back.</summary>
    public int Trims { get; private set; }

    /// <summary>A scene change or a resize: trim once things have settled.</summary>
    public void Changed(bool scene = false)
    {
        settledAt = now + SettleSeconds;
        sceneChanged |= scene;
    }

    /// <summary>Called once a frame with its length in seconds, the active scene and the window's size.</summary>
    public void AfterFrame(double seconds, object scene, int width, int height)
    {
        bool newScene = !ReferenceEquals(scene, lastScene);
        if (newScene || width != lastWidth || height != lastHeight)
        {
            if (lastScene is not null) Changed(newScene);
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
        bool collect = sceneChanged;
        sceneChanged = false;
        available = trim(collect);
        if (!available) return;
        Trims++;
        if (collect) Collections++;
        if (collect && Collections == 1) Debug.Log($"Collected the managed heap and gave the C heap's free pages back in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms.");
    }

    private static bool cHeap = OperatingSystem.IsLinux();

    private static bool GiveBack(bool collect)
    {
        if (collect) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (!cHeap) return true;
        try
        {
            // It answers whether it gave anything back; either way it can be asked again.
            _ = malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            cHeap = false;
            return true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
