namespace BottleShoot.Engine;

/// <summary>
/// Small procedural textures, made once per set of parameters and shared afterwards:
/// treat the results as read-only (copy the pixels into a new <see cref="Texture2D"/> to edit).
/// </summary>
public static class TextureFactory
{
    private enum Kind
    {
        Noise,
        Stripes,
        WoodGrain,
        Checker,
    }

    private readonly record struct Key(Kind Kind, int Size, float Amount, Color32 A, Color32 B);

    private static readonly Dictionary<Key, Texture2D> Cache = new();

    /// <summary>Perlin noise blending <paramref name="a"/> into <paramref name="b"/>; <paramref name="scale"/> is noise cells across the texture.</summary>
    public static Texture2D Noise(int size, float scale, Color a, Color b) =>
        Get(new Key(Kind.Noise, size, scale, a, b), static (k, x, y) =>
        {
            float n = Mathf.PerlinNoise(x * k.Amount / k.Size + 17.3f, y * k.Amount / k.Size + 5.1f);
            return Color.Lerp(k.A, k.B, n);
        });

    /// <summary><paramref name="count"/> pairs of horizontal stripes (along x), alternating the two colours.</summary>
    public static Texture2D Stripes(int size, int count, Color a, Color b) =>
        Get(new Key(Kind.Stripes, size, count, a, b), static (k, _, y) =>
            ((int)(y * k.Amount * 2f / k.Size) & 1) == 0 ? k.A : k.B);

    /// <summary>Wavy rings running along y, from <paramref name="light"/> wood to <paramref name="dark"/> grain.</summary>
    public static Texture2D WoodGrain(int size, Color light, Color dark) =>
        Get(new Key(Kind.WoodGrain, size, 0f, light, dark), static (k, x, y) =>
        {
            float u = (float)x / k.Size;
            float v = (float)y / k.Size;
            float warp = Mathf.PerlinNoise(u * 3f + 2.7f, v * 12f + 9.4f) * 1.6f;
            float rings = u * 9f + warp;
            float t = rings - Mathf.Floor(rings);
            float grain = Mathf.SmoothStep(0f, 1f, MathF.Abs(t * 2f - 1f));
            return Color.Lerp(k.A, k.B, grain * 0.8f);
        });

    /// <summary>A board of <paramref name="cells"/> × <paramref name="cells"/> squares.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b) =>
        Get(new Key(Kind.Checker, size, cells, a, b), static (k, x, y) =>
        {
            int cx = (int)(x * k.Amount / k.Size);
            int cy = (int)(y * k.Amount / k.Size);
            return ((cx + cy) & 1) == 0 ? k.A : k.B;
        });

    private static Texture2D Get(Key key, Func<Key, int, int, Color> shade)
    {
        if (Cache.TryGetValue(key, out var cached)) return cached;
        if (key.Size <= 0) throw new ArgumentOutOfRangeException(nameof(key), "Texture size must be positive.");
        var tex = new Texture2D(key.Size, key.Size) { name = key.Kind.ToString() };
        var px = tex.pixels;
        for (int y = 0; y < key.Size; y++)
            for (int x = 0; x < key.Size; x++)
                px[y * key.Size + x] = shade(key, x, y);
        tex.Apply();
        Cache[key] = tex;
        return tex;
    }
}
