using BottleShoot.Engine;

namespace BottleShoot.Desktop;

/// <summary>
/// What the game's quality level means to the renderer: level 1 and up draws fog and every particle;
/// level 0 (a small screen or little memory) leaves fog out and draws every other particle.
/// Anti-aliasing follows the render size: a reduced 3D view is drawn into an unsampled texture.
/// </summary>
public static class RenderQuality
{
    public static bool CostlyEffects => QualitySettings.GetQualityLevel() >= 1;

    public static int ParticleStride => CostlyEffects ? 1 : 2;
}
