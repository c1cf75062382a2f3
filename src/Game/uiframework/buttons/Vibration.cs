namespace BottleShoot.Game;

/// <summary>The short buzz that buttons ask for on each press.</summary>
public static class Vibration
{
    /// <summary>Where requests go; the host may hand in a real vibrator.</summary>
    public static IVibrationBridge bridge { get; set; } = new NoVibrator();

    public static void Vibrate(long milliseconds) => bridge.Vibrate(milliseconds);

    public static void Cancel() => bridge.Cancel();
}
