using System.Diagnostics;
using System.Globalization;
using BottleShoot.Engine;
using BottleShoot.Game;

/// <summary>Renders the catalogue once, measuring its memory cost, then the loudness of each clip as played.</summary>
internal static class CatalogueReport
{
    public static int Run()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long rssBefore = Resident();
        long heapBefore = GC.GetTotalMemory(true);
        long allocatedBefore = GC.GetTotalAllocatedBytes(true);
        var bank = new SoundBank(SoundBank.DefaultSeed);
        long peakHeap = 0;
        var watch = Stopwatch.StartNew();
        var build = Task.Run(() => Render(bank));
        while (!build.IsCompleted)
        {
            peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false) - heapBefore);
            Thread.Sleep(2);
        }
        build.GetAwaiter().GetResult();
        peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false) - heapBefore);
        double seconds = watch.Elapsed.TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(true) - allocatedBefore;
        long kept = GC.GetTotalMemory(true) - heapBefore;
        long rss = Resident() - rssBefore;
        long samples = 0;
        foreach (var entry in bank.Entries) samples += entry.Clip.sampleBytes;

        string F(double x) => double.IsNegativeInfinity(x) ? "null" : x.ToString("0.00", CultureInfo.InvariantCulture);
        foreach (var entry in bank.Entries)
        {
            if (!entry.Clip.isReady)
            {
                Console.WriteLine($"{{\"clip\":\"{entry.Name}\",\"rendered\":false}}");
                continue;
            }
            double gainDb = 20 * Math.Log10(entry.Volume);
            for (int t = 0; t < entry.Clip.takeCount; t++)
            {
                var data = entry.Clip.Samples(t);
                var open = Loudness.MeasureInterleaved(data);
                var small = Loudness.MeasureInterleaved(data, highPassHz: 250f);
                string label = ShotLabel(bank, entry);
                Console.WriteLine($"{{\"clip\":\"{entry.Name}{label}\",\"take\":{t},\"kind\":\"{entry.Kind}\",\"volume\":{F(entry.Volume)},\"seconds\":{F(entry.Clip.length)},"
                    + $"\"lufs\":{F(open.Integrated + gainDb)},\"max_momentary\":{F(open.MaxMomentary + gainDb)},\"true_peak_dbtp\":{F(open.TruePeakDb)},\"lufs_hp250\":{F(small.Integrated + gainDb)}}}");
            }
        }
        Console.WriteLine($"{{\"catalogue\":true,\"seconds\":{F(seconds)},\"allocated_mb\":{F(allocated / 1e6)},\"peak_heap_mb\":{F(peakHeap / 1e6)},"
            + $"\"kept_heap_mb\":{F(kept / 1e6)},\"sample_mb\":{F(samples / 1e6)},\"resident_mb\":{F(rss / 1e6)}}}");
        return 0;
    }

    private static void Render(SoundBank bank)
    {
        if (!bank.WaitUntilRendered(TimeSpan.FromMinutes(5))) throw new TimeoutException("The catalogue did not render.");
    }

    private static string ShotLabel(SoundBank bank, SoundEntry entry)
    {
        foreach (var style in ShotStyle.All)
            if (ReferenceEquals(bank.Shot(style), entry)) return ":" + style.Label;
        return "";
    }

    private static long Resident()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }
}
