namespace BottleShoot.Engine;

/// <summary>
/// The game's one source of randomness: an xorshift128+ generator seeded through SplitMix64. It starts
/// from a fixed seed, so an unseeded run repeats exactly; the desktop host calls <see cref="InitState"/>
/// at start-up with the --seed value, or with a clock-based seed when none is given. Not thread-safe:
/// only the game loop draws from it.
/// </summary>
public static class Random
{
    private const int DefaultSeed = 0x5EED;

    private static ulong s0;
    private static ulong s1;

    static Random() => InitState(DefaultSeed);

    /// <summary>Restarts the sequence; the same seed always gives the same draws.</summary>
    public static void InitState(int seed)
    {
        ulong state = (ulong)(uint)seed;
        s0 = SplitMix64.Next(ref state);
        s1 = SplitMix64.Next(ref state);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (float)((NextUInt64() >> 40) / 16777215.0);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An int in [min, max); <paramref name="min"/> itself when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (min >= max) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(((NextUInt64() >> 32) * span) >> 32));
    }

    /// <summary>A point spread evenly over the surface of the unit sphere.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            // Archimedes: a uniform height on the sphere's axis gives a uniform area.
            float z = Range(-1f, 1f);
            float angle = Range(0f, 2f * MathF.PI);
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point spread evenly through the unit ball.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            Vector3 direction = onUnitSphere;
            return direction * MathF.Cbrt(value);
        }
    }

    /// <summary>A point spread evenly over the unit disc.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, 2f * MathF.PI);
            float radius = MathF.Sqrt(value);
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>A rotation drawn evenly from all rotations (Shoemake's method).</summary>
    public static Quaternion rotation
    {
        get
        {
            float u1 = value;
            float a2 = Range(0f, 2f * MathF.PI);
            float a3 = Range(0f, 2f * MathF.PI);
            float p = MathF.Sqrt(1f - u1);
            float q = MathF.Sqrt(u1);
            return new Quaternion(p * MathF.Sin(a2), p * MathF.Cos(a2), q * MathF.Sin(a3), q * MathF.Cos(a3));
        }
    }

    /// <summary>An opaque colour with hue, saturation and value each drawn from its range (all in [0, 1]).</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax, float valueMin, float valueMax)
    {
        float h = Mathf.LerpUnclamped(hueMin, hueMax, value);
        float s = Mathf.LerpUnclamped(saturationMin, saturationMax, value);
        float v = Mathf.LerpUnclamped(valueMin, valueMax, value);
        return Color.HSVToRGB(h, s, v);
    }

    /// <summary>An opaque colour of any hue, saturation and value.</summary>
    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f);

    private static ulong NextUInt64()
    {
        ulong a = s0;
        ulong b = s1;
        s0 = b;
        a ^= a << 23;
        s1 = a ^ b ^ (a >> 17) ^ (b >> 26);
        return s1 + b;
    }
}
