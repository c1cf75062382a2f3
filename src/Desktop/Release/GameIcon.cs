namespace BottleShoot.Desktop;

/// <summary>
/// The game's icon, painted in code at any size: a green bottle on a rounded night-blue tile, behind a
/// gold cross-hair. Shapes are signed distance fields in a square from (-1, -1) to (1, 1), y up, so
/// every size is drawn from the same design with one pixel of anti-aliased edge.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a Linux desktop looks for under hicolor.</summary>
    public static readonly int[] DesktopSizes = [16, 24, 32, 48, 64, 128, 256];

    private static readonly (float r, float g, float b) TileTop = (0.16f, 0.24f, 0.42f);
    private static readonly (float r, float g, float b) TileBottom = (0.05f, 0.07f, 0.14f);
    private static readonly (float r, float g, float b) Glass = (0.20f, 0.66f, 0.30f);
    private static readonly (float r, float g, float b) GlassShine = (0.62f, 0.93f, 0.62f);
    private static readonly (float r, float g, float b) Label = (0.86f, 0.20f, 0.18f);
    private static readonly (float r, float g, float b) Cap = (0.80f, 0.16f, 0.14f);
    private static readonly (float r, float g, float b) Gold = (1.00f, 0.74f, 0.16f);

    /// <summary>RGBA bytes, row by row from the top, of the icon at <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), "An icon is at least one pixel.");
        var pixels = new byte[size * size * 4];
        float pixel = 2f / size;
        for (int row = 0; row < size; row++)
        {
            float y = 1f - (row + 0.5f) * pixel;
            for (int col = 0; col < size; col++)
            {
                float x = (col + 0.5f) * pixel - 1f;
                var (r, g, b, a) = Shade(x, y, pixel);
                int i = (row * size + col) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = ToByte(a);
            }
        }
        return pixels;
    }

    private static (float r, float g, float b, float a) Shade(float x, float y, float pixel)
    {
        float tile = Cover(RoundedBox(x, y, 0.94f, 0.94f, 0.3f), pixel);
        if (tile <= 0f) return (0f, 0f, 0f, 0f);
        var c = Mix(TileBottom, TileTop, (y + 1f) * 0.5f);

        // The bottle: a body, a shoulder, a neck and a cap, shifted a little left of the cross-hair's centre.
        float bx = x + 0.04f;
        float body = RoundedBox(bx, y + 0.28f, 0.27f, 0.42f, 0.1f);
        float shoulder = Circle(bx, y - 0.12f, 0.27f);
        float neck = RoundedBox(bx, y - 0.38f, 0.09f, 0.2f, 0.04f);
        float bottle = MathF.Min(MathF.Min(body, shoulder), neck);
        c = Over(c, Glass, Cover(bottle, pixel));
        c = Over(c, GlassShine, Cover(RoundedBox(bx + 0.14f, y + 0.18f, 0.045f, 0.3f, 0.04f), pixel) * 0.8f);
        c = Over(c, Label, Cover(MathF.Max(body, MathF.Abs(y + 0.3f) - 0.12f), pixel));
        c = Over(c, Cap, Cover(RoundedBox(bx, y - 0.6f, 0.11f, 0.05f, 0.02f), pixel));

        // The cross-hair: a ring and four ticks, with a dark rim so it reads on the bottle and the tile alike.
        float ring = MathF.Abs(Circle(x, y, 0.52f)) - MathF.Max(0.045f, 0.6f * pixel);
        float vertical = MathF.Max(RoundedBox(x, y, 0.035f, 0.8f, 0.02f), 0.22f - MathF.Abs(y));
        float horizontal = MathF.Max(RoundedBox(x, y, 0.8f, 0.035f, 0.02f), 0.22f - MathF.Abs(x));
        // Below 32 pixels the ticks would hide the bottle: the ring alone is the sight there.
        float sight = pixel > 2f / 32f ? ring : MathF.Min(ring, MathF.Min(vertical, horizontal));
        c = Over(c, TileBottom, Cover(sight - 0.035f, pixel) * 0.7f);
        c = Over(c, Gold, Cover(sight, pixel));
        return (c.r, c.g, c.b, tile);
    }

    private static float Circle(float x, float y, float radius) => MathF.Sqrt(x * x + y * y) - radius;

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(x) - halfWidth + radius;
        float qy = MathF.Abs(y) - halfHeight + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from its distance: full inside, none a pixel outside.</summary>
    private static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static (float r, float g, float b) Mix((float r, float g, float b) a, (float r, float g, float b) b, float t) =>
        (a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);

    private static (float r, float g, float b) Over((float r, float g, float b) under, (float r, float g, float b) top, float amount) =>
        Mix(under, top, amount);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
