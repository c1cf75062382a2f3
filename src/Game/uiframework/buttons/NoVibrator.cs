namespace BottleShoot.Game;

/// <summary>The desktop's vibrator: there is nothing to shake.</summary>
public sealed class NoVibrator : IVibrationBridge
{
    public void Vibrate(long milliseconds)
    {
    }

    public void Cancel()
    {
    }
}
