namespace BottleShoot.Desktop;

/// <summary>The lights, fog and eye that everything one camera draws shares, as the surface shader takes them.</summary>
public sealed class LitFrame
{
    public readonly System.Numerics.Vector3[] PointPositions = new System.Numerics.Vector3[LitShaderSource.MaxPointLights];
    public readonly System.Numerics.Vector3[] PointColors = new System.Numerics.Vector3[LitShaderSource.MaxPointLights];
    public readonly float[] PointRanges = new float[LitShaderSource.MaxPointLights];

    public System.Numerics.Vector3 ViewPosition;
    public System.Numerics.Vector3 Ambient;
    public System.Numerics.Vector3 LightDirection;
    public System.Numerics.Vector3 LightColor;
    public System.Numerics.Vector3 FogColor;
    public System.Numerics.Vector3 FogParams;
    public int PointCount;

    /// <summary>0 for no fog, else the value of <see cref="FogMode"/>.</summary>
    public int FogMode;

    /// <summary>Goes up each time the values change, so each program knows when to take them again.</summary>
    public int Stamp;

    /// <summary>Reads what <paramref name="world"/> lights the view from <paramref name="eye"/> with.</summary>
    public void Gather(RenderWorld world, Vector3 eye, bool fogAllowed)
    {
        var env = world.Environment;
        ViewPosition = Num(eye);
        Ambient = Num(ToVector(env.ambientLight) * env.ambientIntensity);

        var sun = world.MainLight;
        LightDirection = Num(sun is null ? Vector3.down : sun.transform.forward);
        LightColor = Num(sun is null ? Vector3.zero : ToVector(sun.color) * sun.intensity);

        int count = 0;
        foreach (var light in world.Lights)
        {
            if (light.type != LightType.Point || count == LitShaderSource.MaxPointLights) continue;
            PointPositions[count] = Num(light.transform.position);
            PointColors[count] = Num(ToVector(light.color) * light.intensity);
            PointRanges[count] = Math.Max(0.01f, light.range);
            count++;
        }
        PointCount = count;

        FogMode = env.fog && fogAllowed ? (int)env.fogMode : 0;
        FogColor = Num(ToVector(env.fogColor));
        FogParams = new System.Numerics.Vector3(env.fogStartDistance, env.fogEndDistance, env.fogDensity);
        Stamp++;
    }

    private static Vector3 ToVector(Color c) => new(c.r, c.g, c.b);

    private static System.Numerics.Vector3 Num(Vector3 v) => new(v.x, v.y, v.z);
}
