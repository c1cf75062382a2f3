using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace BottleShoot.Desktop;

/// <summary>The surface shader on the GPU with its uniform locations; sets the frame's lights and each material's values.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int baseColor, emission, glossiness, metallic, lit;
    private readonly int viewPos, ambient, lightDir, lightColor;
    private readonly int pointCount, pointPos, pointColor, pointRange;
    private readonly int fogMode, fogColor, fogParams;

    private readonly System.Numerics.Vector3[] pointPositions = new System.Numerics.Vector3[LitShaderSource.MaxPointLights];
    private readonly System.Numerics.Vector3[] pointColors = new System.Numerics.Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] pointRanges = new float[LitShaderSource.MaxPointLights];

    public RlShader Shader { get; }

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile.");
        baseColor = Loc("baseColor");
        emission = Loc("emission");
        glossiness = Loc("glossiness");
        metallic = Loc("metallic");
        lit = Loc("lit");
        viewPos = Loc("viewPos");
        ambient = Loc("ambient");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        pointCount = Loc("pointCount");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointRange = Loc("pointRange");
        fogMode = Loc("fogMode");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Lights, fog and eye position for everything one camera draws.</summary>
    public void SetFrame(RenderWorld world, Vector3 eye)
    {
        var env = world.Environment;
        Vec3(viewPos, eye);
        Vec3(ambient, ToVector(env.ambientLight) * env.ambientIntensity);

        var sun = world.MainLight;
        Vec3(lightDir, sun is null ? Vector3.down : sun.transform.forward);
        Vec3(lightColor, sun is null ? Vector3.zero : ToVector(sun.color) * sun.intensity);

        int count = 0;
        foreach (var light in world.Lights)
        {
            if (light.type != LightType.Point || count == LitShaderSource.MaxPointLights) continue;
            var p = light.transform.position;
            var c = ToVector(light.color) * light.intensity;
            pointPositions[count] = new(p.x, p.y, p.z);
            pointColors[count] = new(c.x, c.y, c.z);
            pointRanges[count] = Math.Max(0.01f, light.range);
            count++;
        }
        Int(pointCount, count);
        if (count > 0)
        {
            fixed (System.Numerics.Vector3* pp = pointPositions) Raylib.SetShaderValueV(Shader, pointPos, pp, ShaderUniformDataType.Vec3, count);
            fixed (System.Numerics.Vector3* pc = pointColors) Raylib.SetShaderValueV(Shader, pointColor, pc, ShaderUniformDataType.Vec3, count);
            fixed (float* pr = pointRanges) Raylib.SetShaderValueV(Shader, pointRange, pr, ShaderUniformDataType.Float, count);
        }

        Int(fogMode, env.fog && RenderQuality.CostlyEffects ? (int)env.fogMode : 0);
        Vec3(fogColor, ToVector(env.fogColor));
        Vec3(fogParams, new Vector3(env.fogStartDistance, env.fogEndDistance, env.fogDensity));
    }

    /// <summary>The surface values of one material; <paramref name="colorId"/> names its colour property.</summary>
    public void SetMaterial(Material material, int colorId, bool shaded)
    {
        var c = material.GetColor(colorId);
        var value = new System.Numerics.Vector4(c.r, c.g, c.b, c.a);
        Raylib.SetShaderValue(Shader, baseColor, &value, ShaderUniformDataType.Vec4);
        Int(lit, shaded ? 1 : 0);
        if (!shaded)
        {
            Vec3(emission, Vector3.zero);
            return;
        }
        Vec3(emission, ToVector(material.GetColor(Material.EmissionColorId)));
        Float(glossiness, Mathf.Clamp01(material.GetFloat(Material.GlossinessId)));
        Float(metallic, Mathf.Clamp01(material.GetFloat(Material.MetallicId)));
    }

    private static Vector3 ToVector(Color c) => new(c.r, c.g, c.b);

    private void Vec3(int loc, Vector3 v)
    {
        var value = new System.Numerics.Vector3(v.x, v.y, v.z);
        Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3);
    }

    private void Float(int loc, float v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);

    private void Int(int loc, int v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
