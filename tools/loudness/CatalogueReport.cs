/*
 * Prints one JSON line for each take of each rendered clip in a sound bank, then a closing line
 * with what building the bank cost in time and memory. Run takes its memory baselines before it
 * creates the bank, renders on a worker task while its own thread samples the heap, and takes the
 * closing figures before any loudness analysis can add to them. Octaves and ShotLabel supply parts
 * of each clip line, and Resident reads the process's memory from Linux's /proc.
 */
using System.Diagnostics;
using System.Globalization;
using BottleShoot.Engine;
using BottleShoot.Game;

/// <summary>Renders the catalogue once, measuring its memory cost, then the loudness of each clip as played.</summary>
internal static class CatalogueReport
{
    public static int Run()
    {
        // The second collection frees objects whose finalizers have just run, so old garbage
        // doesn't inflate the baselines.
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
            // Passing false reads the heap without forcing a collection, so the peak includes
            // garbage not yet collected. It is sampled about every 2 ms, so a shorter spike can be
            // missed.
            peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false) - heapBefore);
            Thread.Sleep(2);
        }
        // Rethrows a rendering failure as its own exception, not wrapped in an AggregateException.
        build.GetAwaiter().GetResult();
        peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false) - heapBefore);
        double seconds = watch.Elapsed.TotalSeconds;
        long allocated = GC.GetTotalAllocatedBytes(true) - allocatedBefore;
        // Passing true collects first, leaving roughly what the bank still holds, whereas
        // allocated also counts what was discarded.
        long kept = GC.GetTotalMemory(true) - heapBefore;
        long rss = Resident() - rssBefore;
        long samples = 0;
        foreach (var entry in bank.Entries) samples += entry.Clip.sampleBytes;

        // JSON has no infinity, so negative infinity, as from the logarithm of zero, prints as
        // null.
        string F(double x) => double.IsNegativeInfinity(x) ? "null" : x.ToString("0.00", CultureInfo.InvariantCulture);
        foreach (var entry in bank.Entries)
        {
            if (!entry.Clip.isReady)
            {
                Console.WriteLine($"{{\"clip\":\"{entry.Name}\",\"rendered\":false}}");
                continue;
            }
            // Volume as decibels, to add to the measured loudness: 0.5 gives about -6.02 dB, 1
            // gives 0.
            double gainDb = 20 * Math.Log10(entry.Volume);
            for (int t = 0; t < entry.Clip.takeCount; t++)
            {
                var data = entry.Clip.Samples(t);
                var open = Loudness.MeasureInterleaved(data);
                var small = Loudness.MeasureInterleaved(data, highPassHz: 250f);
                string label = ShotLabel(bank, entry);
                string bands = string.Join(",", Octaves(data).Select(b => F(b)));
                Console.WriteLine($"{{\"clip\":\"{entry.Name}{label}\",\"take\":{t},\"octaves_db\":[{bands}],\"kind\":\"{entry.Kind}\",\"volume\":{F(entry.Volume)},\"seconds\":{F(entry.Clip.length)},"
                    + $"\"lufs\":{F(open.Integrated + gainDb)},\"max_momentary\":{F(open.MaxMomentary + gainDb)},\"true_peak_dbtp\":{F(open.TruePeakDb)},\"lufs_hp250\":{F(small.Integrated + gainDb)}}}");
            }
        }
        Console.WriteLine($"{{\"catalogue\":true,\"seconds\":{F(seconds)},\"allocated_mb\":{F(allocated / 1e6)},\"peak_heap_mb\":{F(peakHeap / 1e6)},"
            + $"\"kept_heap_mb\":{F(kept / 1e6)},\"sample_mb\":{F(samples / 1e6)},\"resident_mb\":{F(rss / 1e6)}}}");
        return 0;
    }

    // On one thread, as the memory test builds it.
    private static void Render(SoundBank bank) => bank.RenderAll();

    // Each octave band's share of the sound (dB against the sum of the bands), 63 Hz to 8 kHz,
    // through a band-pass of one octave's width (bilinear, constant peak gain).
    private static double[] Octaves(float[] interleaved)
    {
        double[] centres = [63, 125, 250, 500, 1000, 2000, 4000, 8000];
        var energy = new double[centres.Length];
        for (int b = 0; b < centres.Length; b++)
        {
            // The 1.0 is the bandwidth in octaves.
            double w = 2 * Math.PI * centres[b] / AudioMixer.SampleRate, alpha = Math.Sin(w) * Math.Sinh(Math.Log(2) / 2 * 1.0 * w / Math.Sin(w));
            double a0 = 1 + alpha, b0 = alpha / a0, a1 = -2 * Math.Cos(w) / a0, a2 = (1 - alpha) / a0;
            // Samples alternate between two channels, so each pass steps by two and starts with
            // fresh filter state; both add to the same band's energy.
            for (int ch = 0; ch < 2; ch++)
            {
                double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
                for (int i = ch; i < interleaved.Length; i += 2)
                {
                    double x = interleaved[i], y = b0 * x - b0 * x2 - a1 * y1 - a2 * y2;
                    x2 = x1;
                    x1 = x;
                    y2 = y1;
                    y1 = y;
                    energy[b] += y * y;
                }
            }
        }
        double total = energy.Sum();
        // Energy is already squared, hence 10 and not 20: a band with half the total reads about
        // -3.01 dB.
        return energy.Select(e => 10 * Math.Log10(e / total)).ToArray();
    }

    /// <summary>
    /// Matches by reference, so only the very entry the bank returns for a style gets that style's
    /// label.
    /// </summary>
    private static string ShotLabel(SoundBank bank, SoundEntry entry)
    {
        foreach (var style in ShotStyle.All)
            if (ReferenceEquals(bank.Shot(style), entry)) return ":" + style.Label;
        return "";
    }

    /// <summary>
    /// Resident memory in bytes: the VmRSS figure is in kB, so 2048 becomes 2097152. Returns 0 if
    /// the line is absent.
    /// </summary>
    private static long Resident()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }
}
