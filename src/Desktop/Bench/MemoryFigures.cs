using System.Diagnostics;
using System.Globalization;

namespace BottleShoot.Desktop;

/// <summary>
/// The process's memory at one moment, as the benchmarks print it: resident and peak resident set
/// (VmRSS and VmHWM on Linux), the managed heap's live bytes and what the collector holds committed.
/// </summary>
public readonly record struct MemoryFigures(long ResidentBytes, long PeakResidentBytes, long ManagedBytes, long CommittedBytes)
{
    public static MemoryFigures Now()
    {
        using var self = Process.GetCurrentProcess();
        return new MemoryFigures(self.WorkingSet64, self.PeakWorkingSet64, GC.GetTotalMemory(false), GC.GetGCMemoryInfo().TotalCommittedBytes);
    }

    /// <summary>The figures as JSON members (no braces), in MiB with one decimal.</summary>
    public string Members() => string.Create(CultureInfo.InvariantCulture,
        $"\"rss_mb\":{Mb(ResidentBytes):0.0},\"peak_rss_mb\":{Mb(PeakResidentBytes):0.0},\"managed_heap_mb\":{Mb(ManagedBytes):0.0},\"gc_committed_mb\":{Mb(CommittedBytes):0.0}");

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
