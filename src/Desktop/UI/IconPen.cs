/*
 * Translates icon coordinates into Raylib's pixel space and draws at once, keeping only the box it
 * was given. ScreenBox.At places the points and flips v, while ScreenBox.Span scales the lengths.
 * Quad is built on Triangle, Line ends in two Discs, and TurnedBar works out its corners and hands
 * them to Quad.
 */
using Raylib_cs;
using Num = System.Numerics;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws simple filled figures inside a square box, with coordinates in [-1, 1] (v up) and angles in
/// degrees counter-clockwise from +u, as the icons are designed; lengths are in half-box units.
/// </summary>
public readonly struct IconPen
{
    /// <summary>
    /// Used for whole discs and short arcs alike, whatever the icon's size on screen.
    /// </summary>
    private const int ArcSegments = 40;

    private readonly ScreenBox box;

    /// <summary>
    /// The box should be square: Span measures by width alone, so in another box radii and
    /// thicknesses would not match vertical distances.
    /// </summary>
    public IconPen(ScreenBox square) => box = square;

    public void Bar(float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        // With v up, the top left corner is (u0, v1), so callers must pass u0 < u1 and v0 < v1 to
        // get a positive width and height.
        var a = box.At(u0, v1);
        var b = box.At(u1, v0);
        Raylib.DrawRectangleRec(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), color);
    }

    public void RoundBar(float u0, float v0, float u1, float v1, float radius, Raylib_cs.Color color)
    {
        var a = box.At(u0, v1);
        var b = box.At(u1, v0);
        float w = b.X - a.X;
        float h = b.Y - a.Y;
        // Raylib takes roundness as a share of half the shorter side. In a 100 pixel box a radius
        // of 0.1 is 5 pixels; on a bar 21 pixels wide that gives 10 / 21, or 0.48. The floor of 1
        // avoids dividing by zero in a tiny box.
        float roundness = Math.Clamp(2f * box.Span(radius) / MathF.Max(1f, MathF.Min(w, h)), 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, w, h), roundness, 8, color);
    }

    public void Disc(float u, float v, float radius, Raylib_cs.Color color) =>
        Raylib.DrawCircleSector(box.At(u, v), box.Span(radius), 0f, 360f, ArcSegments, color);

    /// <summary>
    /// Raylib's angles grow clockwise on a y-down screen, so both are negated, and swapped to keep
    /// the start below the end: 0 to 180, the upper half, becomes -180 to 0.
    /// </summary>
    public void Arc(float u, float v, float inner, float outer, float fromDegrees, float toDegrees, Raylib_cs.Color color) =>
        Raylib.DrawRing(box.At(u, v), box.Span(inner), box.Span(outer), -toDegrees, -fromDegrees, ArcSegments, color);

    public void Triangle(float u0, float v0, float u1, float v1, float u2, float v2, Raylib_cs.Color color) =>
        Raylib.DrawTriangle(box.At(u0, v0), box.At(u1, v1), box.At(u2, v2), color);

    /// <summary>
    /// Split along the diagonal from the first corner to the third, so the corners must follow the
    /// outline round, not cross it.
    /// </summary>
    public void Quad(float u0, float v0, float u1, float v1, float u2, float v2, float u3, float v3, Raylib_cs.Color color)
    {
        Triangle(u0, v0, u1, v1, u2, v2, color);
        Triangle(u0, v0, u2, v2, u3, v3, color);
    }

    /// <summary>A thick stroke with round ends.</summary>
    public void Line(float u0, float v0, float u1, float v1, float thickness, Raylib_cs.Color color)
    {
        Raylib.DrawLineEx(box.At(u0, v0), box.At(u1, v1), box.Span(thickness), color);
        // Raylib's stroke ends flat; a disc at each end rounds it and lengthens it by half the
        // thickness.
        Disc(u0, v0, thickness * 0.5f, color);
        Disc(u1, v1, thickness * 0.5f, color);
    }

    /// <summary>A regular star of <paramref name="points"/> tips, first tip straight up.</summary>
    public void Star(int points, float outer, float inner, Raylib_cs.Color color)
    {
        var centre = box.At(0f, 0f);
        int corners = points * 2;
        var previous = StarCorner(0, corners, outer, inner);
        for (int i = 1; i <= corners; i++)
        {
            // The remainder brings the last step back to corner 0, which closes the star.
            var next = StarCorner(i % corners, corners, outer, inner);
            Raylib.DrawTriangle(centre, previous, next, color);
            previous = next;
        }
    }

    private Num.Vector2 StarCorner(int i, int corners, float outer, float inner)
    {
        // Starts at 90 degrees and alternates tip and notch: five tips make ten corners, 36
        // degrees apart, with the even ones at the outer radius.
        float a = MathF.PI * 0.5f + i * MathF.PI * 2f / corners;
        float r = (i & 1) == 0 ? outer : inner;
        return box.At(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    /// <summary>A rectangle of half-size (hu, hv) centred at (u, v), turned by <paramref name="degrees"/>.</summary>
    public void TurnedBar(float u, float v, float hu, float hv, float degrees, Raylib_cs.Color color)
    {
        float a = degrees * Mathf.Deg2Rad;
        float c = MathF.Cos(a);
        float s = MathF.Sin(a);
        // The corners (-hu, -hv), (hu, -hv), (hu, hv) and (-hu, hv), each rotated by the angle and
        // then moved to the centre, in the order round the outline that Quad needs.
        Quad(
            u + (-hu * c + hv * s), v + (-hu * s - hv * c),
            u + (hu * c + hv * s), v + (hu * s - hv * c),
            u + (hu * c - hv * s), v + (hu * s + hv * c),
            u + (-hu * c - hv * s), v + (-hu * s + hv * c),
            color);
    }
}
