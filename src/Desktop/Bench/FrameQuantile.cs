using System.Diagnostics;

namespace BottleShoot.Desktop;

/// <summary>Quantiles of sorted stopwatch tick counts, in milliseconds.</summary>
public static class FrameQuantile
{
    /// <summary>The smallest value at or above <paramref name="quantile"/> of <paramref name="sorted"/> (ascending).</summary>
    public static double Milliseconds(ReadOnlySpan<long> sorted, double quantile)
    {
        if (sorted.Length == 0) return 0;
        int index = Math.Clamp((int)Math.Ceiling(quantile * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1000.0 / Stopwatch.Frequency;
    }
}
