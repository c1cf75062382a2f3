namespace BottleShoot.Engine;

/// <summary>
/// Where the last layout put a rectangle on the screen: its pivot in pixels and the screen direction
/// and length of one reference unit along its local x and y (scale and z rotation folded in).
/// </summary>
internal struct ScreenPlacement
{
    public Vector2 origin;
    public Vector2 axisX;
    public Vector2 axisY;
    public Vector2 size;
    public Vector2 pivot;

    /// <summary>Number of the layout pass that placed it; older means it was not laid out since.</summary>
    public int pass;

    public readonly Rect localRect => new(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);

    public readonly Vector2 ToScreen(Vector2 local) => origin + axisX * local.x + axisY * local.y;

    public readonly bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        float det = axisX.x * axisY.y - axisY.x * axisX.y;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var d = screen - origin;
        local = new Vector2((d.x * axisY.y - axisY.x * d.y) / det, (axisX.x * d.y - d.x * axisX.y) / det);
        return true;
    }

    public readonly bool Contains(Vector2 screen) => TryToLocal(screen, out var local) && localRect.Contains(local);

    /// <summary>The axis-aligned pixel rectangle that holds the placed rectangle.</summary>
    public readonly Rect Bounds
    {
        get
        {
            var r = localRect;
            var a = ToScreen(new Vector2(r.xMin, r.yMin));
            var b = ToScreen(new Vector2(r.xMin, r.yMax));
            var c = ToScreen(new Vector2(r.xMax, r.yMax));
            var d = ToScreen(new Vector2(r.xMax, r.yMin));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        }
    }
}
