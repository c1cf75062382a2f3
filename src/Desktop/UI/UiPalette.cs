namespace BottleShoot.Desktop;

/// <summary>Colour helpers for the interface painters.</summary>
public static class UiPalette
{
    public static Raylib_cs.Color ToRaylib(Color c)
    {
        Color32 b = c;
        return new Raylib_cs.Color(b.r, b.g, b.b, b.a);
    }

    public static Raylib_cs.Color ToRaylib(Color32 c) => new(c.r, c.g, c.b, c.a);

    /// <summary>The same colour darker (below 1) or lighter (above 1), alpha kept.</summary>
    public static Raylib_cs.Color Shade(Raylib_cs.Color c, float factor) => new(
        (byte)Math.Clamp(c.R * factor, 0f, 255f),
        (byte)Math.Clamp(c.G * factor, 0f, 255f),
        (byte)Math.Clamp(c.B * factor, 0f, 255f),
        c.A);
}
