namespace BottleShoot.Engine;

public enum LightType
{
    Spot = 0,
    Directional = 1,
    Point = 2,
}

public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}

/// <summary>
/// A light. A directional light shines along its object's forward (+z) from infinitely far away;
/// a point light shines from its object's position out to <see cref="range"/>.
/// Enabled lights join their world's <see cref="RenderWorld"/>.
/// </summary>
public sealed class Light : Behaviour
{
    private RenderWorld? registeredWith;

    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches.</summary>
    public float range { get; set; } = 10f;

    public LightShadows shadows { get; set; } = LightShadows.None;

    public float shadowStrength { get; set; } = 1f;

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        registeredWith.Add(this);
    }

    protected override void OnDisable()
    {
        registeredWith?.Remove(this);
        registeredWith = null;
    }
}
