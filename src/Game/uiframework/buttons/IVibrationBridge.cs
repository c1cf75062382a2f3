namespace BottleShoot.Game;

/// <summary>The device's vibrator as the game reaches it; on the desktop there is none.</summary>
public interface IVibrationBridge
{
    void Vibrate(long milliseconds);

    void Cancel();
}
