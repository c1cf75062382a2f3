namespace BottleShoot.Game;

/// <summary>
/// The outlines of the bottles, as (radius, height) points from the base up to the lip, in metres
/// at scale 1. The lathe turns them into the glass; the level checks use the same sizes. The
/// bottles are a little larger than life so they read well across the clearing.
/// </summary>
public static class BottleShape
{
    public const float Enlargement = 1.3f;

    private static readonly Vector2[] Wine =
    {
        new(0.046f, 0f), new(0.050f, 0.006f), new(0.050f, 0.200f), new(0.047f, 0.225f),
        new(0.034f, 0.250f), new(0.020f, 0.268f), new(0.016f, 0.285f), new(0.015f, 0.340f),
        new(0.018f, 0.343f), new(0.018f, 0.360f),
    };

    private static readonly Vector2[] Beer =
    {
        new(0.037f, 0f), new(0.040f, 0.005f), new(0.040f, 0.150f), new(0.036f, 0.175f),
        new(0.024f, 0.200f), new(0.015f, 0.222f), new(0.013f, 0.262f), new(0.016f, 0.265f),
        new(0.016f, 0.280f),
    };

    private static readonly Vector2[] Soda =
    {
        new(0.040f, 0f), new(0.045f, 0.008f), new(0.045f, 0.050f), new(0.039f, 0.095f),
        new(0.045f, 0.150f), new(0.044f, 0.180f), new(0.030f, 0.225f), new(0.016f, 0.255f),
        new(0.014f, 0.285f), new(0.017f, 0.288f), new(0.017f, 0.300f),
    };

    private static readonly Vector2[] WineOutline = Enlarged(Wine);
    private static readonly Vector2[] BeerOutline = Enlarged(Beer);
    private static readonly Vector2[] SodaOutline = Enlarged(Soda);

    public static IReadOnlyList<Vector2> Profile(BottleKind kind) => kind switch
    {
        BottleKind.Beer => BeerOutline,
        BottleKind.Soda => SodaOutline,
        _ => WineOutline,
    };

    private static Vector2[] Enlarged(Vector2[] outline)
    {
        var result = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++) result[i] = outline[i] * Enlargement;
        return result;
    }

    /// <summary>Height from the base to the lip at scale 1.</summary>
    public static float Height(BottleKind kind)
    {
        var p = Profile(kind);
        return p[p.Count - 1].y;
    }

    /// <summary>The widest radius of the body at scale 1.</summary>
    public static float Radius(BottleKind kind)
    {
        float r = 0f;
        foreach (var point in Profile(kind)) r = MathF.Max(r, point.x);
        return r;
    }

    /// <summary>Height of the band a paper label covers, as fractions of the bottle's height.</summary>
    public static (float Bottom, float Top) LabelBand(BottleKind kind) => kind switch
    {
        BottleKind.Beer => (0.18f, 0.48f),
        BottleKind.Soda => (0.50f, 0.58f),
        _ => (0.20f, 0.50f),
    };
}
