/*
 * Builds the canvases and rectangles that the UI tests use as scenes. Rect does the work; Centered
 * and Stretched choose its anchors, and Widget puts a graphic on a centred rectangle. Parents are
 * taken as any Component, so the result of one call can be the parent of the next.
 */
namespace BottleShoot.Engine.Tests.UI;

/// <summary>Short ways to build canvases and rectangles in a test scene.</summary>
internal static class UiBuilder
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name, isUI: true).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // The cast relies on isUI giving the object a RectTransform; with a plain Transform it
        // would throw.
        var rt = (RectTransform)new GameObject(name, parent.transform, isUI: true).transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// With both anchors on one point, size is the full size and position the offset from the
    /// parent's centre.
    /// </summary>
    public static RectTransform Centered(string name, Component parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, Middle, Middle, Middle, position, size);

    /// <summary>
    /// The anchors span the parent and the size adds nothing to them, so the rectangle always
    /// covers its parent exactly.
    /// </summary>
    public static RectTransform Stretched(string name, Component parent) =>
        Rect(name, parent, Vector2.zero, Vector2.one, Middle, Vector2.zero, Vector2.zero);

    public static T Widget<T>(string name, Component parent, Vector2 position, Vector2 size) where T : Graphic, new() =>
        Centered(name, parent, position, size).gameObject.AddComponent<T>();

    /// <summary>
    /// Compares position and size one by one; a difference equal to the tolerance still passes, and
    /// NaN fails because its comparisons are false.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance &&
            MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
