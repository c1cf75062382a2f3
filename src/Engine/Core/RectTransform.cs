namespace BottleShoot.Engine;

/// <summary>
/// The layout rectangle of a UI object, in canvas reference units (the canvas is 1920 × 1080).
/// Anchors are fractions of the parent's rectangle; the pivot is a fraction of this one.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private bool sizeDriven;
    private Vector2 drivenSize;

    /// <summary>Screen placement from the UI's last layout pass.</summary>
    internal ScreenPlacement placement;

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; hasChanged = true; } }

    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; hasChanged = true; } }

    public Vector2 pivot { get => pivotValue; set { pivotValue = value; hasChanged = true; } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 anchoredPosition { get => anchoredPositionValue; set { anchoredPositionValue = value; hasChanged = true; } }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; hasChanged = true; } }

    /// <summary>The rectangle in the parent's space, relative to this object's pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Size of the parent's rectangle; a top-level rectangle fills the reference canvas.</summary>
    public Vector2 ParentSize => parent is RectTransform p ? p.ComputeSize() : CanvasSpace.ReferenceSize;

    public Vector2 ComputeSize()
    {
        if (sizeDriven) return drivenSize;
        var ps = ParentSize;
        return new Vector2(
            (anchorMaxValue.x - anchorMinValue.x) * ps.x + sizeDeltaValue.x,
            (anchorMaxValue.y - anchorMinValue.y) * ps.y + sizeDeltaValue.y);
    }

    /// <summary>A canvas fixes the size of its own rectangle to the scaled screen.</summary>
    internal void DriveSize(Vector2 size)
    {
        if (sizeDriven && drivenSize == size) return;
        sizeDriven = true;
        drivenSize = size;
        hasChanged = true;
    }

    internal void ReleaseDrivenSize() => sizeDriven = false;

    /// <summary>
    /// The four corners of the rectangle as last laid out on the screen, in pixels with the origin at the
    /// bottom-left: bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        var r = placement.localRect;
        fourCornersArray[0] = placement.ToScreen(new Vector2(r.xMin, r.yMin));
        fourCornersArray[1] = placement.ToScreen(new Vector2(r.xMin, r.yMax));
        fourCornersArray[2] = placement.ToScreen(new Vector2(r.xMax, r.yMax));
        fourCornersArray[3] = placement.ToScreen(new Vector2(r.xMax, r.yMin));
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.zero;
        anchorMax = Vector2.one;
        sizeDelta = Vector2.zero;
        anchoredPosition = Vector2.zero;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var ps = ParentSize;
        var d = sizeDeltaValue;
        if (axis == Axis.Horizontal) d.x = size - (anchorMaxValue.x - anchorMinValue.x) * ps.x;
        else d.y = size - (anchorMaxValue.y - anchorMinValue.y) * ps.y;
        sizeDelta = d;
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
