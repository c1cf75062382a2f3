namespace BottleShoot.Engine;

/// <summary>
/// Plays one clip on its object while enabled: from the start each time it is enabled (when
/// <see cref="playAutomatically"/>), over and over if the clip loops, holding the last key if not.
/// Disabling it or <see cref="Stop"/> puts the object back in its rest pose.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly ClipPlayer player = new();
    private RenderWorld? registeredWith;

    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public bool isPlaying => player.playing;

    /// <summary>Starts <see cref="clip"/> from the beginning.</summary>
    public bool Play()
    {
        if (clip is null) return false;
        player.Start(clip, transform);
        return true;
    }

    public void Stop() => player.Stop(transform);

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        registeredWith.Add(this);
        if (playAutomatically) Play();
    }

    protected override void OnDisable()
    {
        registeredWith?.Remove(this);
        registeredWith = null;
        Stop();
    }

    internal void Advance(float deltaTime) => player.Advance(deltaTime, transform);
}
