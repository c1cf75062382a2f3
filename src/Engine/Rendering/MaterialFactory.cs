/*
 * Pairs each look with a shader name and fills in a new Material, using the initialiser for colour
 * and main texture and property ids for the rest; no state is kept between calls.
 */
namespace BottleShoot.Engine;

/// <summary>Fresh materials for the common looks; each call makes a new, unshared material.</summary>
public static class MaterialFactory
{
    /// <summary>
    /// Glossiness is passed on without a range check, and omitting the texture assigns null to
    /// mainTexture.
    /// </summary>
    public static Material Lit(Color color, float glossiness = 0.3f, Texture? texture = null)
    {
        var m = new Material(ShaderNames.Lit) { color = color, mainTexture = texture };
        m.SetFloat(Material.GlossinessId, glossiness);
        return m;
    }

    public static Material Unlit(Color color, Texture? texture = null) =>
        new(ShaderNames.Unlit) { color = color, mainTexture = texture };

    /// <summary>Lit and alpha-blended, for glass; the colour's alpha is the opacity.</summary>
    public static Material Transparent(Color color, float glossiness = 0.8f)
    {
        // Opacity travels in color.a, so an opaque colour such as alpha 1 gives solid-looking
        // glass.
        var m = new Material(ShaderNames.Transparent) { color = color };
        m.SetFloat(Material.GlossinessId, glossiness);
        return m;
    }

    public static Material Particles(Color tint, Texture? texture = null)
    {
        var m = new Material(ShaderNames.Particles) { mainTexture = texture };
        // The tint is stored under TintColorId; color is not assigned here.
        m.SetColor(Material.TintColorId, tint);
        return m;
    }

    public static Material GradientSky(Color top, Color horizon, Color bottom)
    {
        var m = new Material(ShaderNames.SkyboxGradient);
        m.SetColor(Material.TopColorId, top);
        m.SetColor(Material.HorizonColorId, horizon);
        m.SetColor(Material.BottomColorId, bottom);
        return m;
    }
}
