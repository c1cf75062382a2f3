/*
 * Builds each icon from a few filled figures laid over one another through an IconPen, so within a
 * case the order of calls is the order of layers: a detail moved above its background would vanish
 * under it. Draw fits the pen to the centred square of the box, picks the shape's case and answers
 * whether there was one. ShapePainter calls it for shapes it has no figure of its own for. No
 * state is kept between calls.
 */
namespace BottleShoot.Desktop;

/// <summary>
/// The interface's procedural icons, each designed on a square from (-1, -1) to (1, 1), drawn in the
/// widget's colour with darker or lighter touches of the same colour for detail.
/// </summary>
public static class IconPainter
{
    /// <summary>Draws <paramref name="shape"/> in the largest square of <paramref name="box"/>; false if it is not an icon.</summary>
    public static bool Draw(ImageShape shape, ScreenBox box, Raylib_cs.Color c)
    {
        // The pen works on the square, not the whole box, so an icon in a 200 by 100 box keeps its
        // proportions in the middle 100 by 100 pixels.
        var p = new IconPen(box.Square);
        var dark = UiPalette.Shade(c, 0.68f);
        var light = UiPalette.Shade(c, 1.25f);
        switch (shape)
        {
            case ImageShape.Pause:
                p.RoundBar(-0.6f, -0.75f, -0.18f, 0.75f, 0.1f, c);
                p.RoundBar(0.18f, -0.75f, 0.6f, 0.75f, 0.1f, c);
                return true;
            case ImageShape.Play:
                p.Triangle(-0.5f, -0.78f, -0.5f, 0.78f, 0.78f, 0f, c);
                return true;
            case ImageShape.SoundOn:
                Speaker(p, c);
                // Both waves are centred on the speaker's mouth at u = 0.05; the outer one ends at
                // 0.05 + 0.8 = 0.85, inside the box.
                p.Arc(0.05f, 0f, 0.36f, 0.5f, -48f, 48f, c);
                p.Arc(0.05f, 0f, 0.66f, 0.8f, -52f, 52f, c);
                return true;
            case ImageShape.SoundOff:
                Speaker(p, c);
                p.Line(0.32f, -0.28f, 0.82f, 0.28f, 0.16f, c);
                p.Line(0.32f, 0.28f, 0.82f, -0.28f, 0.16f, c);
                return true;
            case ImageShape.Coin:
                p.Disc(0f, 0f, 0.92f, dark);
                // Raising the face by 0.04 makes the dark rim uneven: 0.92 - 0.88 = 0.04 at the
                // top, but 0.92 - 0.80 = 0.12 at the bottom, which reads as thickness.
                p.Disc(0f, 0.04f, 0.84f, c);
                p.Arc(0f, 0.04f, 0.6f, 0.7f, 0f, 360f, dark);
                p.RoundBar(-0.1f, -0.32f, 0.1f, 0.4f, 0.08f, dark);
                p.Arc(0f, 0.04f, 0.74f, 0.8f, 100f, 160f, light);
                return true;
            case ImageShape.Lock:
                // The shackle is the upper half of a ring. The two bars below carry its ends, at
                // the same 0.3 to 0.46 from the middle, down to v = 0.05, under the body's top at
                // 0.1, so no gap shows.
                p.Arc(0f, 0.2f, 0.3f, 0.46f, 0f, 180f, c);
                p.Bar(-0.46f, 0.05f, -0.3f, 0.2f, c);
                p.Bar(0.3f, 0.05f, 0.46f, 0.2f, c);
                p.RoundBar(-0.66f, -0.86f, 0.66f, 0.1f, 0.14f, c);
                p.Disc(0f, -0.3f, 0.13f, dark);
                p.Triangle(-0.08f, -0.32f, 0.08f, -0.32f, 0f, -0.62f, dark);
                return true;
            case ImageShape.Star:
                p.Star(5, 0.98f, 0.42f, c);
                return true;
            case ImageShape.ArrowLeft:
                p.Triangle(-0.85f, 0f, -0.1f, 0.68f, -0.1f, -0.68f, c);
                p.RoundBar(-0.3f, -0.2f, 0.82f, 0.2f, 0.06f, c);
                return true;
            case ImageShape.ArrowRight:
                p.Triangle(0.85f, 0f, 0.1f, -0.68f, 0.1f, 0.68f, c);
                p.RoundBar(-0.82f, -0.2f, 0.3f, 0.2f, 0.06f, c);
                return true;
            case ImageShape.Home:
                p.Triangle(-0.95f, 0.02f, 0f, 0.88f, 0.95f, 0.02f, c);
                p.Bar(-0.62f, -0.85f, 0.62f, 0.08f, c);
                // The chimney starts at 0.35 because the roof's slope is down to about 0.37 at its
                // outer side, u = 0.56; a higher start would leave it floating there.
                p.Bar(0.36f, 0.35f, 0.56f, 0.8f, c);
                p.Bar(-0.18f, -0.85f, 0.18f, -0.28f, dark);
                return true;
            case ImageShape.Restart:
                Restart(p, c);
                return true;
            case ImageShape.Settings:
                for (int i = 0; i < 8; i++)
                {
                    // Eight teeth stand 45 degrees apart, each turned to point outward. Reaching
                    // 0.2 either way from radius 0.72, a tooth runs from 0.52 to 0.92; the disc of
                    // 0.7 drawn afterwards hides the inner ends.
                    float a = i * 45f * Mathf.Deg2Rad;
                    p.TurnedBar(MathF.Cos(a) * 0.72f, MathF.Sin(a) * 0.72f, 0.2f, 0.15f, i * 45f, c);
                }
                p.Disc(0f, 0f, 0.7f, c);
                p.Disc(0f, 0f, 0.28f, dark);
                return true;
            case ImageShape.Cross:
                p.Line(-0.62f, -0.62f, 0.62f, 0.62f, 0.28f, c);
                p.Line(-0.62f, 0.62f, 0.62f, -0.62f, 0.28f, c);
                return true;
            case ImageShape.Check:
                p.Line(-0.68f, 0.02f, -0.2f, -0.5f, 0.28f, c);
                // Starts exactly where the first stroke ends, so the round ends of the two strokes
                // merge into a smooth corner.
                p.Line(-0.2f, -0.5f, 0.72f, 0.58f, 0.28f, c);
                return true;
            case ImageShape.Gun:
                p.RoundBar(-0.85f, 0.08f, 0.9f, 0.45f, 0.06f, c);
                p.Bar(0.62f, 0.45f, 0.72f, 0.55f, c);
                p.Quad(-0.78f, 0.1f, -0.3f, 0.1f, -0.42f, -0.82f, -0.88f, -0.82f, c);
                p.Arc(-0.12f, 0.1f, 0.12f, 0.22f, 180f, 360f, c);
                p.Bar(-0.6f, 0.2f, 0.7f, 0.3f, dark);
                return true;
            case ImageShape.Bullet:
                p.Bar(-0.3f, -0.72f, 0.3f, 0.22f, dark);
                p.Bar(-0.36f, -0.9f, 0.36f, -0.72f, dark);
                p.Disc(0f, 0.22f, 0.3f, c);
                p.Triangle(-0.3f, 0.22f, 0.3f, 0.22f, 0f, 0.92f, c);
                return true;
            case ImageShape.Clock:
                p.Disc(0f, 0f, 0.92f, c);
                // A deeper shade than dark, so that the hands, drawn in the full colour, stand
                // out; what is left of the first disc is a rim 0.18 wide.
                p.Disc(0f, 0f, 0.74f, UiPalette.Shade(c, 0.3f));
                p.Line(0f, 0f, 0f, 0.5f, 0.13f, c);
                p.Line(0f, 0f, 0.36f, -0.12f, 0.13f, c);
                return true;
            case ImageShape.Bottle:
                p.RoundBar(-0.36f, -0.92f, 0.36f, 0.2f, 0.12f, c);
                // Narrows from the body's half-width of 0.36 to the neck's 0.13, and overlaps both
                // (0.15 under 0.2, 0.5 over 0.45) so that rounding to pixels opens no seam.
                p.Quad(-0.36f, 0.15f, 0.36f, 0.15f, 0.13f, 0.5f, -0.13f, 0.5f, c);
                p.Bar(-0.13f, 0.45f, 0.13f, 0.86f, c);
                p.Bar(-0.16f, 0.8f, 0.16f, 0.92f, dark);
                p.Bar(-0.36f, -0.5f, 0.36f, -0.08f, light);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Shared by both sound icons, so a change here moves them together; it must stay left of u =
    /// 0.05, where the waves are centred.
    /// </summary>
    private static void Speaker(IconPen p, Raylib_cs.Color c)
    {
        p.Bar(-0.85f, -0.28f, -0.42f, 0.28f, c);
        p.Quad(-0.5f, -0.28f, -0.5f, 0.28f, 0.05f, 0.75f, 0.05f, -0.75f, c);
    }

    /// <summary>A circular arrow: most of a ring, with the head at its open end turning clockwise.</summary>
    private static void Restart(IconPen p, Raylib_cs.Color c)
    {
        // The ring covers 280 degrees and leaves an 80 degree gap facing right, from -40 to 40;
        // the head sits at the upper edge of that gap.
        const float from = 40f;
        const float to = 320f;
        p.Arc(0f, 0f, 0.5f, 0.72f, from, to, c);
        float a = from * Mathf.Deg2Rad;
        // The middle of the ring's band, (0.5 + 0.72) / 2, so the head is centred on the stroke.
        float r = 0.61f;
        float cu = MathF.Cos(a);
        float sv = MathF.Sin(a);
        // Clockwise along the ring at the open end, and outward across it.
        float tu = sv;
        float tv = -cu;
        // The tip lies 0.34 ahead along the tangent, at about (0.69, 0.13) for 40 degrees,
        // pointing into the gap. The base spans radii 0.33 to 0.89, wider than the band on both
        // sides.
        p.Triangle(
            cu * r + tu * 0.34f, sv * r + tv * 0.34f,
            cu * (r + 0.28f), sv * (r + 0.28f),
            cu * (r - 0.28f), sv * (r - 0.28f),
            c);
    }
}
