namespace BottleShoot.Engine;

/// <summary>
/// The shaders the desktop host draws, and the properties each one reads:
/// <list type="bullet">
/// <item>"Lit": "_Color" × "_MainTex", lit by the directional and point lights plus ambient, fogged;
/// "_EmissionColor" is added unlit; "_Glossiness" and "_Metallic" shape the highlight.</item>
/// <item>"Unlit": "_Color" × "_MainTex", no lighting, fogged.</item>
/// <item>"Transparent": like "Lit" but alpha-blended and drawn after opaque geometry, back to front.</item>
/// <item>"Particles": "_TintColor" × "_MainTex" × the particle's colour, alpha-blended, not lit.</item>
/// <item>"Skybox/Gradient": a sky from "_BottomColor" through "_HorizonColor" to "_TopColor",
/// turned about the vertical axis by "_Rotation" degrees; "_Exposure" scales it.</item>
/// </list>
/// </summary>
public static class ShaderNames
{
    public const string Lit = "Lit";
    public const string Unlit = "Unlit";
    public const string Transparent = "Transparent";
    public const string Particles = "Particles";
    public const string SkyboxGradient = "Skybox/Gradient";
}
