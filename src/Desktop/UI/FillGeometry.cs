namespace BottleShoot.Desktop;

/// <summary>Which part of a filled image to draw.</summary>
public static class FillGeometry
{
    /// <summary>
    /// The filled sector of a radial fill in Raylib's degrees (from +x, clockwise on the y-down screen),
    /// lower bound first. The fill starts at its origin (bottom, right, top or left) and runs clockwise
    /// or counter-clockwise as seen on the screen.
    /// </summary>
    public static (float From, float To) RadialDegrees(int fillOrigin, float fillAmount, bool clockwise)
    {
        // Our angles turn counter-clockwise on the y-up screen; Raylib's are the same angles negated.
        float start = (fillOrigin & 3) switch
        {
            (int)Image.Origin360.Right => 0f,
            (int)Image.Origin360.Top => 90f,
            (int)Image.Origin360.Left => 180f,
            _ => 270f,
        };
        float sweep = Mathf.Clamp01(fillAmount) * 360f * (clockwise ? -1f : 1f);
        float a = -start;
        float b = -(start + sweep);
        return a < b ? (a, b) : (b, a);
    }

    /// <summary>The part of <paramref name="r"/> (screen pixels, y up) a horizontal or vertical fill covers.</summary>
    public static Rect StraightPart(Image.FillMethod method, int fillOrigin, float fillAmount, Rect r)
    {
        float f = Mathf.Clamp01(fillAmount);
        if (method == Image.FillMethod.Horizontal)
            return fillOrigin == (int)Image.OriginHorizontal.Right
                ? new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height)
                : new Rect(r.x, r.y, r.width * f, r.height);
        return fillOrigin == (int)Image.OriginVertical.Top
            ? new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f)
            : new Rect(r.x, r.y, r.width, r.height * f);
    }
}
