using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Raises the priority of the thread that calls it, as far as the system lets a normal program:
/// real-time round-robin where the limits allow it (an audio group, rtkit's limits, or root), else
/// a higher share of the CPU. The audio thread asks this once, so a busy machine (the software
/// rasteriser's threads on every core) makes it wait less for a CPU. Linux only; elsewhere nothing
/// changes.
/// </summary>
public static partial class AudioThreadPriority
{
    public const int NotTried = -2;
    public const int Unchanged = -1;

    /// <summary>The real-time priority asked for: low in the real-time range, above every normal thread.</summary>
    public const int RealTime = 10;

    /// <summary>The nice value asked for when real time is refused.</summary>
    public const int Nice = -10;

    // Values for the result: the real-time priority obtained, or 100 + the nice value's distance from 0.
    private const int NiceResultBase = 100;

    private const int SchedRoundRobin = 2;
    private const int PrioProcess = 0;

    /// <summary>Tries once; returns the real-time priority obtained, <see cref="NiceResultBase"/> plus the nice step obtained, or <see cref="Unchanged"/>.</summary>
    public static int TryRaise()
    {
        if (!OperatingSystem.IsLinux()) return Unchanged;
        try
        {
            int param = RealTime;
            // On Linux these act on the calling thread alone.
            if (sched_setscheduler(0, SchedRoundRobin, ref param) == 0) return RealTime;
            if (setpriority(PrioProcess, 0, Nice) == 0) return NiceResultBase - Nice;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the thread keeps its priority.
        }
        return Unchanged;
    }

    /// <summary>The line for the log saying what <paramref name="result"/> of <see cref="TryRaise"/> means.</summary>
    public static string Describe(int result) => result switch
    {
        NotTried => "the audio thread has not started",
        Unchanged => "the audio thread keeps a normal priority (the system allows no more)",
        >= NiceResultBase => $"the audio thread runs at nice {NiceResultBase - result}",
        _ => $"the audio thread runs at real-time priority {result}",
    };

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_setscheduler(int pid, int policy, ref int param);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int prio);
}
