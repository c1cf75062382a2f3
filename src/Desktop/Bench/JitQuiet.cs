using System.Diagnostics;
using System.Runtime;

namespace BottleShoot.Desktop;

/// <summary>
/// Tells a benchmark's warm-up when the JIT has gone quiet: no method compiled (first compiles and the
/// tiered re-compiles of hot methods alike) for <see cref="QuietSeconds"/>. Measuring before that times
/// partly unoptimised code.
/// </summary>
public sealed class JitQuiet
{
    public const double QuietSeconds = 1.0;

    private readonly Func<long> compiled;
    private long lastCount = -1;
    private long quietSince;

    /// <param name="compiledCount">How many methods have been compiled so far (the runtime's own count by default).</param>
    public JitQuiet(Func<long>? compiledCount = null) => compiled = compiledCount ?? (() => JitInfo.GetCompiledMethodCount(currentThread: false));

    /// <summary>Methods compiled so far.</summary>
    public long Compiled => compiled();

    /// <summary>Whether nothing has been compiled for the quiet time up to <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public bool Settled(long now)
    {
        long count = compiled();
        if (count != lastCount)
        {
            lastCount = count;
            quietSince = now;
            return false;
        }
        return now - quietSince >= (long)(QuietSeconds * Stopwatch.Frequency);
    }
}
