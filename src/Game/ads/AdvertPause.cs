namespace BottleShoot.Game;

/// <summary>
/// Keeps the game paused and silent while any full-screen advert covers it: the first advert to
/// open saves the time scale and the master volume and sets both to 0; the last to close puts them
/// back. Each advert counts once however often it reports, so a stray or repeated notice cannot
/// leave the game paused or unpause it under another advert.
/// </summary>
public sealed class AdvertPause
{
    private readonly List<object> open = new(4);
    private float savedTimeScale = 1f;
    private float savedVolume = 1f;

    public bool Holding => open.Count > 0;

    /// <summary>The master volume the game gets back when the last advert closes; null while none covers it.</summary>
    public float? VolumeAfter => Holding ? savedVolume : null;

    /// <summary>While an advert covers the game, a volume set now waits for it to close; false when none covers it.</summary>
    public bool KeepVolume(float volume)
    {
        if (!Holding) return false;
        savedVolume = volume;
        return true;
    }

    public void Hold(object advert)
    {
        if (open.Contains(advert)) return;
        if (open.Count == 0)
        {
            savedTimeScale = Time.timeScale;
            savedVolume = AudioListener.volume;
            Time.timeScale = 0f;
            AudioListener.volume = 0f;
        }
        open.Add(advert);
    }

    public void Release(object advert)
    {
        if (!open.Remove(advert) || open.Count > 0) return;
        Time.timeScale = savedTimeScale;
        AudioListener.volume = savedVolume;
    }

    /// <summary>Lets go of every advert at once, as when the service itself goes.</summary>
    public void ReleaseAll()
    {
        if (open.Count == 0) return;
        open.Clear();
        Time.timeScale = savedTimeScale;
        AudioListener.volume = savedVolume;
    }
}
