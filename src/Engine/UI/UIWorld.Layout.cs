namespace BottleShoot.Engine;

public sealed partial class UIWorld
{
    private readonly List<Canvas> sorted = new();
    private readonly List<Graphic> raycastOrder = new(64);
    private UIDrawItem[] drawItems = new UIDrawItem[64];
    private int drawCount;
    private int pass;
    private Canvas? layoutCanvas;

    /// <summary>This frame's widgets in draw order, back to front, built after LateUpdate.</summary>
    public ReadOnlySpan<UIDrawItem> drawList => new(drawItems, 0, drawCount);

    /// <summary>Lays every canvas out now (the frame does this itself; tests and tools may need it in between).</summary>
    public void RefreshLayout() => Layout(false);

    /// <summary>Rebuilds the draw list at the display's current size, as after LateUpdate (an enlarged capture draws at another size).</summary>
    public void RefreshDrawList() => Layout(true);

    /// <summary>The pixel rectangle that holds <paramref name="rt"/> as laid out now; false if it is not on an active canvas.</summary>
    public bool TryGetScreenRect(RectTransform rt, out Rect screenRect)
    {
        RefreshLayout();
        bool placed = rt.placement.pass == pass;
        screenRect = placed ? rt.placement.Bounds : default;
        return placed;
    }

    /// <summary>
    /// The pixel rectangle of <paramref name="rt"/> as the last layout placed it, without laying out again
    /// (for reading many rectangles after one <see cref="RefreshLayout"/>); false if it was not placed.
    /// </summary>
    public bool TryGetLaidOutRect(RectTransform rt, out Rect screenRect)
    {
        bool placed = rt.placement.pass == pass;
        screenRect = placed ? rt.placement.Bounds : default;
        return placed;
    }

    /// <summary>
    /// Places every rectangle of every enabled root canvas on the screen: each rectangle's anchors span a part
    /// of its parent's rectangle, its pivot sits at the anchored position from the matching point of that span,
    /// and its local scale and z rotation turn it about its pivot.
    /// </summary>
    private void Layout(bool forDrawing)
    {
        pass++;
        raycastOrder.Clear();
        if (forDrawing) drawCount = 0;

        var display = World.Current.Display;
        float scale = ScaleFor(display.width, display.height);
        var size = CanvasSizeFor(display.width, display.height);
        var screen = new Vector2(display.width, display.height);

        SortCanvases();
        for (int i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            if (canvas.IsDestroyed || !canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            if (canvas.transform is not RectTransform root) continue;
            root.DriveSize(size);
            root.placement = new ScreenPlacement
            {
                origin = Vector2.Scale(root.pivot, screen),
                axisX = new Vector2(scale, 0f),
                axisY = new Vector2(0f, scale),
                size = size,
                pivot = root.pivot,
                pass = pass,
            };
            layoutCanvas = canvas;
            Visit(root, 1f, true, forDrawing);
        }
        layoutCanvas = null;
    }

    /// <summary>Stable by registration order among canvases of equal sorting order.</summary>
    private void SortCanvases()
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = sorted.Count;
            sorted.Add(c);
            while (j > 0 && sorted[j - 1].sortingOrder > c.sortingOrder)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = c;
        }
    }

    private void Visit(RectTransform rt, float alpha, bool blocks, bool forDrawing)
    {
        var list = rt.gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not CanvasGroup g || g.IsDestroyed || !g.isActiveAndEnabled) continue;
            if (g.ignoreParentGroups)
            {
                alpha = g.alpha;
                blocks = g.blocksRaycasts;
            }
            else
            {
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Graphic graphic || graphic.IsDestroyed || !graphic.isActiveAndEnabled) continue;
            graphic.groupAlpha = alpha;
            graphic.groupBlocksRaycasts = blocks;
            raycastOrder.Add(graphic);
            if (forDrawing) AddDrawItem(graphic, rt.placement);
        }

        var kids = rt.children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child || child.IsDestroyed || !child.gameObject.activeInHierarchy) continue;
            Place(child, rt.placement);
            Visit(child, alpha, blocks, forDrawing);
        }
    }

    private void Place(RectTransform child, in ScreenPlacement parent)
    {
        var ps = parent.size;
        var pmin = new Vector2(-parent.pivot.x * ps.x, -parent.pivot.y * ps.y);
        var aMin = pmin + Vector2.Scale(child.anchorMin, ps);
        var aMax = pmin + Vector2.Scale(child.anchorMax, ps);
        var pivot = child.pivot;
        var size = aMax - aMin + child.sizeDelta;
        var local = new Vector2(
            Mathf.LerpUnclamped(aMin.x, aMax.x, pivot.x),
            Mathf.LerpUnclamped(aMin.y, aMax.y, pivot.y)) + child.anchoredPosition;

        var s = child.localScale;
        var q = child.localRotation;
        Vector2 ax;
        Vector2 ay;
        if (q.x == 0f && q.y == 0f && q.z == 0f)
        {
            ax = parent.axisX * s.x;
            ay = parent.axisY * s.y;
        }
        else
        {
            var rx = q * Vector3.right;
            var ry = q * Vector3.up;
            ax = (parent.axisX * rx.x + parent.axisY * rx.y) * s.x;
            ay = (parent.axisX * ry.x + parent.axisY * ry.y) * s.y;
        }

        child.placement = new ScreenPlacement
        {
            origin = parent.ToScreen(local),
            axisX = ax,
            axisY = ay,
            size = size,
            pivot = pivot,
            pass = pass,
        };
    }

    private void AddDrawItem(Graphic graphic, in ScreenPlacement placement)
    {
        var tint = graphic.canvasRenderer.GetColor();
        tint.a *= graphic.groupAlpha;
        graphic.PrepareDraw(placement, tint);
        var color = graphic.color * tint;
        bool visible = tint.a > 0f && (color.a > 0f || graphic.hasMeshModifier) && graphic.HasContent && graphic.drawVertices.Length > 0;
        if (!visible) return;
        if (drawCount == drawItems.Length) Array.Resize(ref drawItems, drawItems.Length * 2);
        drawItems[drawCount++] = new UIDrawItem(graphic, layoutCanvas!, placement, color, tint.a);
    }
}
