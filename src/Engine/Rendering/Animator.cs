namespace BottleShoot.Engine;

/// <summary>
/// Plays named motion clips on its object. The game registers clips with <see cref="AddClip"/>;
/// <see cref="SetTrigger"/> with a clip's name plays that clip once from the start at the next
/// animation update (after LateUpdate), even if it is already playing. A trigger without a clip
/// stays set until <see cref="ResetTrigger"/>. Bool, float and integer parameters are kept for the
/// game to read back. Disabling the animator puts the object back in its rest pose.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly ClipPlayer player = new();
    private string? pendingState;
    private string? currentState;
    private RenderWorld? registeredWith;

    /// <summary>Playback rate: 1 is authored speed, 0 freezes.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The clip playing now, or null at rest.</summary>
    public string? currentStateName => player.playing ? currentState : null;

    /// <summary>Registers <paramref name="clip"/> under a trigger or state name.</summary>
    public void AddClip(string triggerOrState, AnimationClip clip) => clips[triggerOrState] = clip;

    public bool HasState(string stateName) => clips.ContainsKey(stateName);

    public void SetTrigger(string name)
    {
        if (clips.ContainsKey(name)) pendingState = name;
        else triggers[name] = true;
    }

    public void ResetTrigger(string name)
    {
        if (string.Equals(pendingState, name, StringComparison.Ordinal)) pendingState = null;
        triggers[name] = false;
    }

    /// <summary>True for a trigger that is set and has not been used by a clip.</summary>
    public bool GetTrigger(string name) => triggers.TryGetValue(name, out bool v) && v;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out int v) ? v : 0;

    /// <summary>Starts the named clip from the beginning straight away; unknown names are ignored.</summary>
    public void Play(string stateName)
    {
        if (!clips.TryGetValue(stateName, out var clip)) return;
        pendingState = null;
        currentState = stateName;
        player.Start(clip, transform);
    }

    /// <summary>Takes the object's current pose as the new rest pose and stops any clip.</summary>
    public void Rebind() => player.Rebind(transform);

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        registeredWith.Add(this);
    }

    protected override void OnDisable()
    {
        registeredWith?.Remove(this);
        registeredWith = null;
        pendingState = null;
        player.Stop(transform);
    }

    internal void Advance(float deltaTime)
    {
        if (pendingState is not null) Play(pendingState);
        else player.Advance(deltaTime * speed, transform);
    }
}
