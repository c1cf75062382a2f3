namespace BottleShoot.Game;

/// <summary>
/// The light and air of a world: ambient light, distance fog, a gradient sky and one sun. Every
/// gameplay scene applies its own before it builds its scenery.
/// </summary>
public sealed record WorldLook(
    Color Ambient,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Vector3 SunAngles,
    Color SunColor,
    float SunIntensity)
{
    /// <summary>Sets the scene's render settings and makes the sun; returns the sky material (to turn it).</summary>
    public Material Apply()
    {
        RenderSettings.ambientLight = Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Fog;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        var sky = MaterialFactory.GradientSky(SkyTop, SkyHorizon, SkyBottom);
        sky.SetFloat(Material.RotationId, 0f);
        RenderSettings.skybox = sky;

        var sunObject = new GameObject("Sun");
        sunObject.transform.rotation = Quaternion.Euler(SunAngles);
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SunColor;
        sun.intensity = SunIntensity;
        sun.shadows = LightShadows.Soft;
        RenderSettings.sun = sun;
        return sky;
    }

    /// <summary>The invisible floor the level furniture and falling glass rest on.</summary>
    public static void GroundCollider(Transform parent)
    {
        var ground = new GameObject("GroundCollider", parent);
        var box = ground.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -0.5f, 20f);
        box.size = new Vector3(260f, 1f, 260f);
    }
}
