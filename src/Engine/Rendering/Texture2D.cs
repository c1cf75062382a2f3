namespace BottleShoot.Engine;

/// <summary>
/// A texture whose pixels live in memory, row by row from the bottom row up (x right, y up).
/// Pixel edits become visible to the host after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly int w;
    private readonly int h;
    private readonly Color32[] data;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        w = width;
        h = height;
        data = new Color32[width * height];
        name = "Texture2D";
    }

    public override int width => w;

    public override int height => h;

    /// <summary>The texture's own pixel array (not a copy), bottom row first; call <see cref="Apply"/> after editing it.</summary>
    public Color32[] pixels => data;

    /// <summary>Wraps or clamps the coordinates the way the texture samples.</summary>
    public Color GetPixel(int x, int y) => data[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => data[Index(x, y)] = color;

    public Color32[] GetPixels32() => (Color32[])data.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != data.Length) throw new ArgumentException("Pixel count does not match the texture size.", nameof(colors));
        Array.Copy(colors, data, data.Length);
    }

    /// <summary>Sampled with wrapping and bilinear filtering, coordinates in [0, 1].</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * w - 0.5f;
        float fy = v * h - 0.5f;
        int x0 = Mathf.FloorToInt(fx);
        int y0 = Mathf.FloorToInt(fy);
        float tx = fx - x0;
        float ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Marks the pixels as changed so the host uploads them again.</summary>
    public void Apply() => version++;

    private int Index(int x, int y)
    {
        if (wrapMode == TextureWrapMode.Clamp)
        {
            x = Mathf.Clamp(x, 0, w - 1);
            y = Mathf.Clamp(y, 0, h - 1);
        }
        else
        {
            x = ((x % w) + w) % w;
            y = ((y % h) + h) % h;
        }
        return y * w + x;
    }
}
