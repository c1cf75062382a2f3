using System.Runtime.InteropServices;

namespace BottleShoot.Desktop;

/// <summary>
/// Ends the game on SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a closed terminal) the way its close
/// button does: the running loop stops after the frame, the session makes its last save attempt and says
/// if progress is left unsaved. The run then exits with 128 + the signal's number (143, 130, 129), the
/// shell's convention for "ended by a signal", so a script can tell it from a normal end. A second signal
/// while the game is still winding down is left to the system and ends it at once. SIGXFSZ is ignored, so
/// a file-size limit makes a write fail with an error the save and the log already handle instead of
/// killing the game.
/// </summary>
public sealed class ProcessSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] Handled =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGHUP, 1),
    ];

    private const int FileSizeLimitSignal = 25;
    private static readonly nint Ignore = 1;

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Action quit;
    private int received;

    /// <summary>Registers the handlers; <paramref name="quit"/> is asked to end the run, from the runtime's signal thread.</summary>
    public ProcessSignals(Action quit)
    {
        this.quit = quit;
        if (OperatingSystem.IsWindows()) return;
        foreach (var (signal, number) in Handled)
            registrations.Add(PosixSignalRegistration.Create(signal, context => OnSignal(context, number)));
        IgnoreFileSizeLimit();
    }

    /// <summary>The number of the first signal that asked the game to end, or 0.</summary>
    public int Received => Volatile.Read(ref received);

    /// <summary>The exit code for the run: 128 + the signal's number once one was received, else <paramref name="code"/>.</summary>
    public int ExitCode(int code) => Received > 0 ? 128 + Received : code;

    /// <summary>What a handled signal does; public so a test can deliver one without the system.</summary>
    public bool Deliver(int number)
    {
        if (Interlocked.CompareExchange(ref received, number, 0) != 0) return false;
        Debug.Log($"Signal {number} received; saving and quitting.");
        quit();
        return true;
    }

    private void OnSignal(PosixSignalContext context, int number) => context.Cancel = Deliver(number);

    private static void IgnoreFileSizeLimit()
    {
        try
        {
            _ = signal(FileSizeLimitSignal, Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint signal(int number, nint handler);

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
