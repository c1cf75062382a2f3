using Raylib_cs;
using Num = System.Numerics;

namespace BottleShoot.Desktop;

/// <summary>
/// A widget's rectangle in Raylib's 2D space (origin top-left, y down), made from our screen pixels
/// (origin bottom-left, y up), with helpers that place points given in the rectangle's own terms.
/// </summary>
public readonly struct ScreenBox
{
    public readonly float Left;
    public readonly float Top;
    public readonly float Width;
    public readonly float Height;

    public ScreenBox(Rect screenRect, float screenHeight)
    {
        Left = screenRect.x;
        Top = screenHeight - (screenRect.y + screenRect.height);
        Width = screenRect.width;
        Height = screenRect.height;
    }

    private ScreenBox(float left, float top, float width, float height)
    {
        Left = left;
        Top = top;
        Width = width;
        Height = height;
    }

    public Num.Vector2 Centre => new(Left + Width * 0.5f, Top + Height * 0.5f);

    public Rectangle Rectangle => new(Left, Top, Width, Height);

    /// <summary>The largest centred square inside, where icons are drawn.</summary>
    public ScreenBox Square
    {
        get
        {
            float s = MathF.Min(Width, Height);
            return new ScreenBox(Left + (Width - s) * 0.5f, Top + (Height - s) * 0.5f, s, s);
        }
    }

    /// <summary>A point given as (u, v) in [-1, 1], v up, across the box.</summary>
    public Num.Vector2 At(float u, float v) => new(Left + (u + 1f) * 0.5f * Width, Top + (1f - v) * 0.5f * Height);

    /// <summary>A length given in the box's half-width units.</summary>
    public float Span(float units) => units * 0.5f * Width;
}
