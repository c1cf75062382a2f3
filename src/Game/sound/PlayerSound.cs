namespace BottleShoot.Game;

/// <summary>
/// The player's sound switch, set by the sound buttons of the HUD and the menus. It is the master
/// volume, except while a full-screen advert has silenced the game: then the choice is kept for the
/// moment the advert closes, so an advert never turns the player's sound on or off.
/// </summary>
public static class PlayerSound
{
    /// <summary>Whether the player has the sound on, whatever an advert is doing to it now.</summary>
    public static bool On => (AdScript.adScript?.VolumeAfterAdvert ?? AudioListener.volume) > 0f;

    public static void Set(bool on)
    {
        float volume = on ? 1f : 0f;
        if (AdScript.adScript is { } service && service.KeepVolumeForAfterAdvert(volume)) return;
        AudioListener.volume = volume;
    }
}
