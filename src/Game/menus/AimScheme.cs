namespace BottleShoot.Game;

/// <summary>The two ways of aiming, as stored under "Controller".</summary>
public static class AimScheme
{
    /// <summary>Mouse look: the pointer is captured in play, moving the mouse aims, the left button fires.</summary>
    public const int Tilt = 0;

    /// <summary>Drag over the screen to aim, press Shoot to fire.</summary>
    public const int Touch = 1;

    /// <summary>The stored choice; a fresh save aims by dragging, as the game always has.</summary>
    public static int Current => PlayerPrefs.HasKey(SavedKeys.Controller) ? SavedProgress.Controller.Read() : Touch;
}
