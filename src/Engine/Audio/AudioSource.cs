namespace BottleShoot.Engine;

/// <summary>
/// Plays clips into the world's mixer: <see cref="Play"/> starts the main clip (looping if
/// <see cref="loop"/>), <see cref="PlayOneShot"/> layers a clip over whatever the source plays,
/// <see cref="Stop"/> ends both. <see cref="volume"/> is read live, so changing it changes sounds
/// already playing. A disabled source, or one on an inactive object, does not start and stops
/// what it played.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // The mixer of the world this source was made in, so a source left over from another world
    // (a test's, say) never sounds in this one.
    private readonly AudioMixer mixer = World.Current.Audio;
    private float volumeValue = 1f;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed of the next play: 2 is an octave up.</summary>
    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>The volume control this source answers to.</summary>
    public AudioBus outputBus { get; set; } = AudioBus.Effects;

    public bool isPlaying => mixer.IsPlaying(this);

    private bool CanPlay => enabled && HasOwner && !IsDestroyed && gameObject.activeInHierarchy;

    public void Play()
    {
        if (clip is null || !CanPlay) return;
        mixer.Start(this, clip, 1f, oneShot: false);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay) return;
        mixer.Start(this, shot, Math.Max(0f, volumeScale), oneShot: true);
    }

    public void Stop() => mixer.Stop(this);

    // Letting go rather than stopping: a scene's sound fades out under the next one's, and a loop
    // the next scene plays too carries on.
    protected override void OnDisable() => mixer.Release(this);

    protected override void OnDestroy() => mixer.Release(this);
}
