namespace BottleShoot.Game;

/// <summary>
/// Procedural textures of the town and the airfield, painted once per process: facades with a
/// window per tile, shop windows, paving slabs and concrete with joints.
/// </summary>
public static class SceneryTextures
{
    private static readonly Dictionary<(string, Color32, Color32), Texture2D> Painted = new();

    /// <summary>One storey and bay of a facade: wall, a framed window with a sill.</summary>
    public static Texture2D Facade(Color wall, Color glass) => Paint("facade", wall, glass, 64, (x, y, s) =>
    {
        float u = x / (float)s, v = y / (float)s;
        float grain = Mathf.PerlinNoise(u * 9f + 3.1f, v * 9f + 7.7f) * 0.08f - 0.04f;
        bool inWindow = u > 0.26f && u < 0.74f && v > 0.30f && v < 0.82f;
        bool frame = u > 0.22f && u < 0.78f && v > 0.26f && v < 0.86f && !inWindow;
        bool sill = u > 0.18f && u < 0.82f && v > 0.22f && v <= 0.26f;
        if (inWindow)
        {
            // A brighter band across the upper pane reads as sky mirrored in the glass.
            float sheen = v > 0.62f && v < 0.70f ? 0.12f : 0f;
            bool mullion = MathF.Abs(u - 0.5f) < 0.015f || MathF.Abs(v - 0.58f) < 0.012f;
            return mullion ? Color.Lerp(wall, Color.white, 0.6f) : Shade(glass, sheen + (u - 0.5f) * 0.1f);
        }
        if (frame) return Color.Lerp(wall, Color.white, 0.55f);
        if (sill) return Color.Lerp(wall, Color.black, 0.25f);
        return Shade(wall, grain);
    });

    /// <summary>A shop front bay: a big pane over a low kick plate, with a door on the left of every other bay.</summary>
    public static Texture2D ShopWindow(Color frame, Color glass) => Paint("shop", frame, glass, 64, (x, y, s) =>
    {
        float u = x / (float)s, v = y / (float)s;
        bool pane = u > 0.06f && u < 0.94f && v > 0.16f && v < 0.90f;
        if (!pane) return Shade(frame, Mathf.PerlinNoise(u * 6f, v * 6f) * 0.06f);
        bool display = v < 0.42f && u > 0.14f && u < 0.86f;
        float reflection = (u + v) % 0.5f < 0.08f ? 0.10f : 0f;
        var inside = display ? Color.Lerp(glass, new Color(0.85f, 0.72f, 0.45f), 0.35f) : glass;
        return Shade(inside, reflection);
    });

    /// <summary>Square slabs with darker joints; one slab per tile.</summary>
    public static Texture2D Slabs(Color slab, Color joint) => Paint("slabs", slab, joint, 64, (x, y, s) =>
    {
        float u = x / (float)s, v = y / (float)s;
        if (u < 0.03f || v < 0.03f) return joint;
        return Shade(slab, Mathf.PerlinNoise(u * 5f + 1.3f, v * 5f + 8.2f) * 0.08f - 0.04f);
    });

    /// <summary>Fine speckled noise for asphalt, with a few darker patches.</summary>
    public static Texture2D Asphalt(Color light, Color dark) => Paint("asphalt", light, dark, 128, (x, y, s) =>
    {
        float u = x / (float)s, v = y / (float)s;
        float patch = Mathf.PerlinNoise(u * 3f + 4.4f, v * 3f + 1.9f);
        float speck = Mathf.PerlinNoise(u * 40f + 0.3f, v * 40f + 0.7f);
        return Color.Lerp(light, dark, patch * 0.6f + speck * 0.4f);
    });

    private static Color Shade(Color c, float by) =>
        new(Mathf.Clamp01(c.r + by), Mathf.Clamp01(c.g + by), Mathf.Clamp01(c.b + by), 1f);

    private static Texture2D Paint(string kind, Color a, Color b, int size, Func<int, int, int, Color> pixel)
    {
        var key = (kind, (Color32)a, (Color32)b);
        if (Painted.TryGetValue(key, out var done)) return done;
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, pixel(x, y, size));
        texture.Apply();
        return Painted[key] = texture;
    }
}
