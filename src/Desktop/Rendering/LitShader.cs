using RlShader = Raylib_cs.Shader;

namespace BottleShoot.Desktop;

/// <summary>
/// The surface shader: picks the compiled variant for each draw from the camera's lights and fog and
/// the material's kind, compiling a variant the first time it is needed, and feeds it the frame's and
/// the material's values.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly LitProgram?[] programs = new LitProgram?[LitVariant.Count];
    private readonly LitFrame frame = new();

    /// <summary>Lights, fog and eye position for everything one camera draws.</summary>
    public void SetFrame(RenderWorld world, Vector3 eye) => frame.Gather(world, eye, RenderQuality.CostlyEffects);

    /// <summary>
    /// Readies the variant for <paramref name="material"/> with its values and returns its shader;
    /// <paramref name="colorId"/> names the material's colour property.
    /// </summary>
    public RlShader Use(Material material, int colorId, bool shaded)
    {
        var program = Program(new LitVariant(shaded, frame.PointCount, frame.FogMode));
        program.SetFrame(frame);
        program.SetSurface(SurfaceValues.Of(material, colorId, shaded));
        return program.Shader;
    }

    /// <summary>Compiles <paramref name="variant"/> now, before a frame needs it.</summary>
    public void Prepare(LitVariant variant) => Program(variant);

    private LitProgram Program(LitVariant variant) => programs[variant.Index] ??= new LitProgram(variant);

    public void Dispose()
    {
        foreach (var program in programs) program?.Dispose();
        Array.Clear(programs);
    }
}
