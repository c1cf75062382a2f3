/*
 * Turns one text item into glyph draws for the current frame. Draw settles a pixel size, fills the
 * shared layout with line breaks, places the block in the rectangle, then sends the same lines
 * through DrawLines up to three times: shadow, outline, letters, so each covers the one before.
 * The layout and the corner colours are scratch state that the next text overwrites, so neither
 * may be relied on after Draw returns, and one painter cannot draw two texts at once.
 */
using Raylib_cs;
using Num = System.Numerics;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws texts: laid out in their rectangle by alignment, wrapping and line spacing (shrunk or grown to
/// fit when best fit is on), behind them their shadow and outline effects (an outline is one quad a
/// letter, cut from the face's outline field), and with a mesh modifier's corner colours spread across
/// the glyphs.
/// </summary>
public sealed class TextPainter : IDisposable
{
    // Baseline to baseline, as a multiple of the font size.
    private const float LineHeight = 1.15f;

    private readonly FontLibrary fonts;
    private readonly TextLayout layout = new();
    private readonly Raylib_cs.Color[] corners = new Raylib_cs.Color[4];
    private readonly OutlinePainter outlines = new();

    public TextPainter(FontLibrary fonts)
    {
        this.fonts = fonts;
        if (!outlines.Ready) Debug.LogWarning("The text outline shader did not compile; texts are drawn without outlines.");
    }

    /// <summary>
    /// A text whose own alpha is zero also loses its shadow and outline, even when those ignore the
    /// graphic's alpha.
    /// </summary>
    public void Draw(in UIDrawItem item, Text text, float screenHeight)
    {
        var s = text.text;
        if (s.Length == 0 || item.color.a <= 0f) return;
        var face = fonts.Face(text.fontStyle);
        var r = item.screenRect;
        float scale = item.scale.y;
        // With an infinite width the layout's overflow test is never true, so only line breaks in
        // the string end a line.
        float wrapWidth = text.horizontalOverflow == HorizontalWrapMode.Wrap ? r.width : float.PositiveInfinity;
        float size = text.resizeTextForBestFit ? BestFit(text, face, scale, r, wrapWidth) : text.fontSize * scale;
        if (size < 1f) return;
        // This run is needed after best fit too, because the search leaves the layout holding the
        // last size it tried, not the one it chose.
        layout.Run(s, face, size, wrapWidth);
        fonts.Asked(size);

        float advance = size * LineHeight * text.lineSpacing;
        int lines = layout.LineCount;
        // The first line needs only the font size and each further one a full advance: height 50,
        // size 20 and advance 23 give floor(30 / 23) + 1 = 2 lines. One line is kept even when the
        // rectangle is too short for it.
        if (text.verticalOverflow == VerticalWrapMode.Truncate && lines > 1)
            lines = Math.Clamp((int)MathF.Floor((r.height - size) / advance) + 1, 1, lines);

        var box = new ScreenBox(r, screenHeight);
        float block = size + (lines - 1) * advance;
        // Alignment counts row by row in threes: 5 gives row 1 and column 2, centred vertically
        // and flush right.
        int row = (int)text.alignment / 3;
        int column = (int)text.alignment % 3;
        float top = row switch
        {
            0 => box.Top,
            1 => box.Top + (box.Height - block) * 0.5f,
            _ => box.Top + box.Height - block,
        };

        bool turned = item.rotation != 0f;
        // Begin pushes a matrix that End must pop, so don't return between them. Positions and
        // gradient lookups below stay in unrotated coordinates.
        if (turned) UiTransform.Begin(item, screenHeight);
        bool gradient = item.hasMeshModifier && item.vertices.Length == 4;
        if (gradient) ReadCorners(item);

        if (text.shadowEffect is { } shadow && shadow.isActiveAndEnabled)
        {
            var c = EffectColor(shadow, item);
            var d = shadow.effectDistance;
            // The vertical offset is negated because effect distances point up while Raylib's y
            // runs down.
            DrawLines(s, face, size, advance, lines, box, top, column, d.x * item.scale.x, -d.y * item.scale.y, c, false, null);
        }
        if (text.outlineEffect is { } outline && outline.isActiveAndEnabled && outlines.Ready)
        {
            var c = EffectColor(outline, item);
            // The outline has one width for both axes, the larger scaled distance: (1, -2) at
            // scale 1 gives 2.
            float width = MathF.Max(MathF.Abs(outline.effectDistance.x) * item.scale.x, MathF.Abs(outline.effectDistance.y) * item.scale.y);
            outlines.Begin(size, face.BaseSize, width);
            // The first read of a face's outline waits for its background field and uploads it.
            DrawLines(s, face, size, advance, lines, box, top, column, 0f, 0f, c, false, face.Outline);
            outlines.End();
        }
        DrawLines(s, face, size, advance, lines, box, top, column, 0f, 0f, UiPalette.ToRaylib(item.color), gradient, null);
        if (turned) UiTransform.End();
    }

    private void DrawLines(string s, UiFont face, float size, float advance, int lines, ScreenBox box, float top,
        int column, float dx, float dy, Raylib_cs.Color color, bool gradient, OutlineAtlas? outline)
    {
        for (int line = 0; line < lines; line++)
        {
            float width = layout.Width(line);
            float x = column switch
            {
                0 => box.Left,
                1 => box.Left + (box.Width - width) * 0.5f,
                _ => box.Left + box.Width - width,
            };
            // Whole pixels keep the glyphs from smearing across two.
            float penX = MathF.Round(x + dx);
            float penY = MathF.Round(top + line * advance + dy);
            for (int i = layout.Start(line); i < layout.End(line); i++)
            {
                char ch = s[i];
                if (ch != ' ' && ch != '\r')
                {
                    // One tint serves the whole letter, sampled near its middle: at size 20, 6
                    // pixels right of the pen and 10 below it.
                    var tint = gradient ? Blend(box, penX + size * 0.3f, penY + size * 0.5f) : color;
                    if (outline is not null) OutlinePainter.Letter(face, outline, ch, penX, penY, size, tint);
                    else Raylib.DrawTextCodepoint(face.Font, face.Drawable(ch), new Num.Vector2(penX, penY), size, tint);
                }
                penX += face.Advance(ch, size);
            }
        }
    }

    /// <summary>
    /// Binary search over whole sizes before scaling, assuming that if one size fits, smaller ones
    /// do too. The minimum is returned even when it does not fit.
    /// </summary>
    private float BestFit(Text text, UiFont face, float scale, Rect r, float wrapWidth)
    {
        int lo = Math.Max(1, text.resizeTextMinSize);
        int hi = Math.Max(lo, text.resizeTextMaxSize);
        while (lo < hi)
        {
            // Rounding up keeps the loop moving: with 10 and 11 left it tries 11, whereas trying
            // 10 and finding it fits would repeat forever.
            int mid = (lo + hi + 1) / 2;
            if (Fits(text.text, face, mid * scale, r, wrapWidth, text.lineSpacing)) lo = mid;
            else hi = mid - 1;
        }
        return lo * scale;
    }

    private bool Fits(string s, UiFont face, float size, Rect r, float wrapWidth, float lineSpacing)
    {
        layout.Run(s, face, size, wrapWidth);
        float height = size + (layout.LineCount - 1) * size * LineHeight * lineSpacing;
        // Width is tested as well because unwrapped lines, or a single letter wider than the box,
        // can exceed it; half a pixel of overrun is tolerated.
        return height <= r.height + 0.5f && layout.MaxWidth <= r.width + 0.5f;
    }

    private static Raylib_cs.Color EffectColor(Shadow effect, in UIDrawItem item)
    {
        var c = effect.effectColor;
        // The effect fades with the text: its alpha of 0.5 on a graphic at 0.5 gives 0.25.
        c.a *= effect.useGraphicAlpha ? item.color.a : item.alpha;
        return UiPalette.ToRaylib(c);
    }

    /// <summary>Corner colours of the modified quad: bottom-left, top-left, top-right, bottom-right.</summary>
    private void ReadCorners(in UIDrawItem item)
    {
        var v = item.vertices;
        for (int i = 0; i < 4; i++) corners[i] = UiPalette.ToRaylib(v[i].color);
    }

    /// <summary>The corner colours mixed for a point in the box (Raylib coordinates).</summary>
    private Raylib_cs.Color Blend(ScreenBox box, float x, float y)
    {
        // Clamping gives letters that overflow the box the nearest edge's colour, and the minimum
        // of 1 avoids dividing by zero in an empty box.
        float fx = Mathf.Clamp01((x - box.Left) / MathF.Max(1f, box.Width));
        float fy = Mathf.Clamp01((y - box.Top) / MathF.Max(1f, box.Height));
        var topColor = Raylib.ColorLerp(corners[1], corners[2], fx);
        var bottomColor = Raylib.ColorLerp(corners[0], corners[3], fx);
        return Raylib.ColorLerp(topColor, bottomColor, fy);
    }

    /// <summary>
    /// The font library is left alone, since UiRenderer owns it and disposes it after this painter.
    /// </summary>
    public void Dispose() => outlines.Dispose();
}
