namespace BottleShoot.Game.Tests.Layout;

/// <summary>
/// Looks at what this frame draws as a player would: every visible widget inside the window, no two
/// usable controls on top of each other, and no text smaller than can be read.
/// </summary>
internal static class LayoutAudit
{
    /// <summary>The smallest text, in pixels, a player at arm's length from a laptop reads without effort.</summary>
    public const float MinTextPixels = 11f;

    // Widgets fainter than this are fading out of a slide, not shown.
    private const float Visible = 0.05f;

    // Rounding of the layout; a widget this far over the edge still shows whole.
    private const float Slack = 1f;

    public static List<string> Faults(int width, int height)
    {
        var ui = EventSystem.current;
        ui.RefreshLayout();
        ui.RefreshDrawList();
        var faults = new List<string>();
        var window = new Rect(0f, 0f, width, height);
        foreach (ref readonly var item in ui.drawList)
        {
            if (item.alpha < Visible || item.color.a < Visible) continue;
            var r = Turned(item);
            bool backdrop = item.text is null && r.xMin <= 0f && r.yMin <= 0f && r.xMax >= width && r.yMax >= height;
            if (!backdrop && !Inside(r, window)) faults.Add($"{PathOf(item.graphic)} at {Show(r)} is outside the {width}×{height} window");
            if (item.text is { } text)
            {
                int size = text.resizeTextForBestFit ? Math.Min(text.fontSize, text.resizeTextMinSize) : text.fontSize;
                float pixels = size * item.scale.y;
                if (pixels < MinTextPixels - 0.01f)
                    faults.Add($"{PathOf(item.graphic)} \"{Short(text.text)}\" can be as small as {pixels:0.0} px");
            }
        }

        var controls = UsableControls();
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, ra) = controls[i];
                var (b, rb) = controls[j];
                if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
                if (Overlap(ra, rb)) faults.Add($"{PathOf(a)} at {Show(ra)} overlaps {PathOf(b)} at {Show(rb)}");
            }
        return faults;
    }

    /// <summary>
    /// The buttons a click can reach somewhere on their face: one hidden under a pop-up's shade is not
    /// usable, one only partly covered by another control still is, and the cover is then an overlap.
    /// </summary>
    private static List<(Component control, Rect rect)> UsableControls()
    {
        var ui = EventSystem.current;
        var list = new List<(Component, Rect)>();
        foreach (var look in ButtonLook.Enabled)
        {
            if (!look.isActiveAndEnabled || look.transform is not RectTransform rt || !ui.TryGetScreenRect(rt, out var r)) continue;
            if (look.face is { } face && !face.raycastTarget) continue;
            if (look.Screen is { } screen && !screen.shown) continue;
            if (Probes(r).Any(p => ui.Raycast(p) is { } top && top.transform.IsChildOf(look.transform))) list.Add((look, r));
        }
        return list;
    }

    private static IEnumerable<Vector2> Probes(Rect r)
    {
        yield return r.center;
        for (float fx = 0.1f; fx < 1f; fx += 0.2f)
            for (float fy = 0.1f; fy < 1f; fy += 0.4f)
                yield return new Vector2(r.xMin + r.width * fx, r.yMin + r.height * fy);
    }

    // The bounds of the widget as drawn, turned about its pivot.
    private static Rect Turned(in UIDrawItem item)
    {
        var r = item.screenRect;
        if (MathF.Abs(item.rotation) < 0.5f) return r;
        float a = item.rotation * Mathf.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var p in new[] { new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax) })
        {
            var d = p - item.pivot;
            var q = item.pivot + new Vector2(d.x * c - d.y * s, d.x * s + d.y * c);
            xMin = MathF.Min(xMin, q.x);
            yMin = MathF.Min(yMin, q.y);
            xMax = MathF.Max(xMax, q.x);
            yMax = MathF.Max(yMax, q.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private static bool Inside(Rect r, Rect window) =>
        r.xMin >= window.xMin - Slack && r.yMin >= window.yMin - Slack && r.xMax <= window.xMax + Slack && r.yMax <= window.yMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - Slack && b.xMin < a.xMax - Slack && a.yMin < b.yMax - Slack && b.yMin < a.yMax - Slack;

    private static string Show(Rect r) => $"({r.xMin:0},{r.yMin:0})-({r.xMax:0},{r.yMax:0})";

    private static string Short(string s) => s.Length <= 30 ? s.Replace('\n', ' ') : s[..30].Replace('\n', ' ') + "…";

    private static string PathOf(Component c)
    {
        var parts = new List<string>();
        for (var t = c.transform; t is not null && parts.Count < 4; t = t.parent) parts.Insert(0, t.name);
        return string.Join("/", parts);
    }
}
