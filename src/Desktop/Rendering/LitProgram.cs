/*
 * Wraps one compiled surface shader and skips uniform uploads that would change nothing. The
 * constructor compiles the variant and looks up its locations; before a draw, LitShader calls
 * SetFrame and SetSurface, then draws with Shader. Skipping works because a GL program keeps its
 * uniform values between draws, so anything else that wrote to these uniforms would make the
 * remembered state wrong. Frame values are compared by stamp, material values by content.
 */
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace BottleShoot.Desktop;

/// <summary>
/// One compiled <see cref="LitVariant"/> on the GPU with its uniform locations. It remembers what it
/// was last sent, so the frame's values go up once per camera and a material's only when they change.
/// Uniforms a variant leaves out have no location, and Raylib skips those.
/// </summary>
public sealed unsafe class LitProgram : IDisposable
{
    private readonly int baseColor, emission, shineBase, metallic, shininess, shineScale, diffuseScale, rimStrength;
    private readonly int viewPos, ambient, lightDir, lightColor;
    private readonly int pointPos, pointColor, pointRange;
    private readonly int fogColor, fogParams;
    /// <summary>
    /// LitFrame's stamp starts at 0 and goes up, so -1 makes the first SetFrame send. Only the
    /// number is compared, so one program must be fed from one LitFrame, as LitShader does.
    /// </summary>
    private int frameStamp = -1;
    private SurfaceValues surface;
    /// <summary>
    /// Needed because a real material could equal the default SurfaceValues, and its first send
    /// would then be skipped.
    /// </summary>
    private bool hasSurface;

    public LitProgram(LitVariant variant)
    {
        Variant = variant;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(variant));
        // Throwing here leaves LitShader's slot for this variant empty, so a later use compiles
        // again.
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"The surface shader did not compile for {variant}.");
        baseColor = Loc("baseColor");
        emission = Loc("emission");
        shineBase = Loc("shineBase");
        metallic = Loc("metallic");
        shininess = Loc("shininess");
        shineScale = Loc("shineScale");
        diffuseScale = Loc("diffuseScale");
        rimStrength = Loc("rimStrength");
        viewPos = Loc("viewPos");
        ambient = Loc("ambient");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointRange = Loc("pointRange");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
    }

    public LitVariant Variant { get; }

    public RlShader Shader { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Takes <paramref name="frame"/>'s values unless it already has them.</summary>
    public void SetFrame(LitFrame frame)
    {
        if (frameStamp == frame.Stamp) return;
        frameStamp = frame.Stamp;
        Vec3(viewPos, frame.ViewPosition);
        Vec3(ambient, frame.Ambient);
        Vec3(lightDir, frame.LightDirection);
        Vec3(lightColor, frame.LightColor);
        // The count is the array size compiled into the shader, and LitShader picks the variant by
        // the frame's PointCount, so the two agree. With 2 lights, the first 2 of the 4 slots are
        // sent; leftovers from an earlier gather stay behind. With 0, the shader declares no
        // arrays.
        int count = Variant.PointLights;
        if (count > 0)
        {
            fixed (System.Numerics.Vector3* pp = frame.PointPositions) Raylib.SetShaderValueV(Shader, pointPos, pp, ShaderUniformDataType.Vec3, count);
            fixed (System.Numerics.Vector3* pc = frame.PointColors) Raylib.SetShaderValueV(Shader, pointColor, pc, ShaderUniformDataType.Vec3, count);
            fixed (float* pr = frame.PointRanges) Raylib.SetShaderValueV(Shader, pointRange, pr, ShaderUniformDataType.Float, count);
        }
        Vec3(fogColor, frame.FogColor);
        Vec3(fogParams, frame.FogParams);
    }

    /// <summary>Takes a material's values unless they are the ones it was last sent.</summary>
    public void SetSurface(in SurfaceValues values)
    {
        // Only the last material is remembered: draws in the order A, A, B, A send three times.
        if (hasSurface && surface == values) return;
        surface = values;
        hasSurface = true;
        // A local copy has an address that can be passed without pinning, which a field behind an
        // in parameter does not.
        var c = values.BaseColor;
        Raylib.SetShaderValue(Shader, baseColor, &c, ShaderUniformDataType.Vec4);
        // A flat variant declares none of the uniforms below; its colour is all it takes from the
        // material.
        if (!Variant.Shaded) return;
        Vec3(emission, values.Emission);
        Float(shineBase, values.ShineBase);
        Float(metallic, values.Metallic);
        Float(shininess, values.Shininess);
        Float(shineScale, values.ShineScale);
        Float(diffuseScale, values.DiffuseScale);
        Float(rimStrength, values.RimStrength);
    }

    /// <summary>
    /// The vector is passed by value so that its address can be taken directly on the stack.
    /// </summary>
    private void Vec3(int loc, System.Numerics.Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    private void Float(int loc, float v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
