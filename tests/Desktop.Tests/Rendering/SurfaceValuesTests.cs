/*
 * Checks how SurfaceValues.Of turns a material into the numbers used for shading. Shaded surfaces
 * get values worked out from gloss and metal, while flat ones keep little more than their colour.
 * The results compare by value, which is how a changed material is told from an unchanged one.
 */
namespace BottleShoot.Desktop.Tests;

public class SurfaceValuesTests
{
    /// <summary>
    /// The third row clamps gloss 3 to 1 and metal -2 to 0, so it shares its shine with the second
    /// row but keeps the full diffuse scale. Both shine scales equal 0.04 × (shininess + 8): 0.4
    /// for 2 and 41.28 for 1024.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0.4f, 1f, 0.175f)]
    [InlineData(1f, 1f, 1024f, 41.28f, 0.4f, 0.525f)]
    [InlineData(3f, -2f, 1024f, 41.28f, 1f, 0.525f)]
    public void GlossAndMetalAreClampedAndWorkedOut(float gloss, float metal, float shininess, float shineScale, float diffuseScale, float rim)
    {
        var m = new Material(ShaderNames.Lit);
        m.SetFloat(Material.GlossinessId, gloss);
        m.SetFloat(Material.MetallicId, metal);
        var v = SurfaceValues.Of(m, Material.ColorId, shaded: true);
        Assert.Equal(shininess, v.Shininess, 2);
        Assert.Equal(shineScale, v.ShineScale, 3);
        Assert.Equal(diffuseScale, v.DiffuseScale, 4);
        Assert.Equal(rim, v.RimStrength, 4);
    }

    [Fact]
    public void FlatSurfacesCarryOnlyTheirColour()
    {
        var m = new Material(ShaderNames.Particles);
        m.SetColor(Material.TintColorId, new Color(0.2f, 0.4f, 0.6f, 0.5f));
        m.SetColor(Material.EmissionColorId, Color.white);
        var v = SurfaceValues.Of(m, Material.TintColorId, shaded: false);
        Assert.Equal(new System.Numerics.Vector4(0.2f, 0.4f, 0.6f, 0.5f), v.BaseColor);
        // Emission was set to white above, so a default value here means it was left out for a
        // flat surface.
        Assert.Equal(default, v.Emission);
        Assert.Equal(0f, v.Shininess);
    }

    [Fact]
    public void OnlyAChangedMaterialNeedsNewValues()
    {
        var a = new Material(ShaderNames.Lit) { color = new Color(0.5f, 0.5f, 0.5f, 1f) };
        var b = new Material(a);
        Assert.Equal(SurfaceValues.Of(a, Material.ColorId, true), SurfaceValues.Of(b, Material.ColorId, true));
        b.SetColor(Material.EmissionColorId, new Color(0.1f, 0f, 0f, 1f));
        Assert.NotEqual(SurfaceValues.Of(a, Material.ColorId, true), SurfaceValues.Of(b, Material.ColorId, true));
    }
}
