namespace BottleShoot.Desktop;

/// <summary>
/// One compiled form of the surface shader: shaded or flat, how many point lights it adds and which
/// fog it applies. A software rasterizer runs every line of a shader for every pixel whatever the
/// branches decide, so each setup gets a program that holds only the work it needs.
/// </summary>
public readonly record struct LitVariant
{
    public const int FogModes = 4;

    /// <summary>How many variants there can be, for a table indexed by <see cref="Index"/>.</summary>
    public const int Count = 2 * (LitShaderSource.MaxPointLights + 1) * FogModes;

    /// <param name="fogMode">0 for no fog, else the value of <see cref="FogMode"/>.</param>
    public LitVariant(bool shaded, int pointLights, int fogMode)
    {
        Shaded = shaded;
        // Flat surfaces ignore lights, so they all share the variant without any.
        PointLights = shaded ? Math.Clamp(pointLights, 0, LitShaderSource.MaxPointLights) : 0;
        FogMode = Math.Clamp(fogMode, 0, FogModes - 1);
    }

    public bool Shaded { get; }

    public int PointLights { get; }

    public int FogMode { get; }

    /// <summary>A distinct number from 0 to <see cref="Count"/> − 1.</summary>
    public int Index => ((Shaded ? 1 : 0) * (LitShaderSource.MaxPointLights + 1) + PointLights) * FogModes + FogMode;
}
