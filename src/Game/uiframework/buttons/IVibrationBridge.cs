namespace BottleShoot.Game;

/// <summary>The device's vibrator as the game reaches it; on the desktop there is none.</summary>
public interface IVibrationBridge
{
    void Vibrate(long milliseconds);

    void Cancel();
}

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
