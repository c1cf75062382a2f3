namespace BottleShoot.Game;

/// <summary>One entry of a sound controller's one-shot table. A request matches when <see cref="name"/> contains the requested name.</summary>
public sealed class SoundsAndName
{
    public string name = "";

    public AudioClip? clip;

    /// <summary>Volume the clip plays at, 0 to 1.</summary>
    public float volume = 0.5f;
}
