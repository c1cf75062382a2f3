/*
 * Exposes the current world's master volume, clamping writes to the range 0 to 1.
 */
namespace BottleShoot.Engine;

public static class AudioListener
{
    public static float volume
    {
        get => World.Current.App.masterVolume;
        set => World.Current.App.masterVolume = Math.Clamp(value, 0f, 1f);
    }
}
