namespace BottleShoot.Engine;

/// <summary>The lighting, fog and sky of one world, read through <see cref="RenderSettings"/>; reset when a scene unloads.</summary>
public sealed class RenderEnvironment
{
    public Color ambientLight = new(0.21f, 0.23f, 0.26f, 1f);
    public float ambientIntensity = 1f;
    public bool fog;
    public FogMode fogMode = FogMode.ExponentialSquared;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float fogDensity = 0.01f;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    public Material? skybox;

    /// <summary>The directional light treated as the sun; the brightest directional light when unset.</summary>
    public Light? sun;

    public void Reset()
    {
        var fresh = new RenderEnvironment();
        ambientLight = fresh.ambientLight;
        ambientIntensity = fresh.ambientIntensity;
        fog = fresh.fog;
        fogMode = fresh.fogMode;
        fogColor = fresh.fogColor;
        fogDensity = fresh.fogDensity;
        fogStartDistance = fresh.fogStartDistance;
        fogEndDistance = fresh.fogEndDistance;
        skybox = null;
        sun = null;
    }

    /// <summary>How much fog covers a point at that distance from the camera, 0 (clear) to 1 (fog colour).</summary>
    public float FogAmount(float distance)
    {
        if (!fog) return 0f;
        return fogMode switch
        {
            FogMode.Linear => fogEndDistance > fogStartDistance ? Mathf.InverseLerp(fogStartDistance, fogEndDistance, distance) : 1f,
            FogMode.Exponential => 1f - MathF.Exp(-fogDensity * distance),
            _ => 1f - MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
    }
}
