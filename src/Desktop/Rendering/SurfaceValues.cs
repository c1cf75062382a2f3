namespace BottleShoot.Desktop;

/// <summary>
/// What one material hands the surface shader, worked out on the CPU once per draw rather than per
/// pixel. Equal values need not be sent again, so a run of draws with one material uploads them once.
/// </summary>
public readonly record struct SurfaceValues(
    System.Numerics.Vector4 BaseColor,
    System.Numerics.Vector3 Emission,
    float ShineBase,
    float Metallic,
    float Shininess,
    float ShineScale,
    float DiffuseScale,
    float RimStrength)
{
    /// <summary>The values of <paramref name="material"/>; <paramref name="colorId"/> names its colour property.</summary>
    public static SurfaceValues Of(Material material, int colorId, bool shaded)
    {
        var c = material.GetColor(colorId);
        var baseColor = new System.Numerics.Vector4(c.r, c.g, c.b, c.a);
        if (!shaded) return new SurfaceValues(baseColor, default, 0f, 0f, 0f, 0f, 0f, 0f);
        var e = material.GetColor(Material.EmissionColorId);
        float gloss = Mathf.Clamp01(material.GetFloat(Material.GlossinessId));
        float metal = Mathf.Clamp01(material.GetFloat(Material.MetallicId));
        float shininess = MathF.Pow(2f, 1f + gloss * 9f);
        return new SurfaceValues(
            baseColor,
            new System.Numerics.Vector3(e.r, e.g, e.b),
            ShineBase: 0.25f * gloss,
            Metallic: metal,
            Shininess: shininess,
            ShineScale: (shininess + 8f) / 25f,
            DiffuseScale: 1f - 0.6f * metal,
            RimStrength: 0.35f * (0.5f + gloss));
    }
}
