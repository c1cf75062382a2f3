namespace BottleShoot.Engine;

/// <summary>
/// One widget to draw this frame, as the UI module lists them in draw order (back to front).
/// Everything is in screen pixels with the origin at the bottom-left. The widget itself
/// (<see cref="image"/> or <see cref="text"/>) holds the shape, fill, text and effect settings.
/// </summary>
public readonly struct UIDrawItem
{
    internal UIDrawItem(Graphic graphic, Canvas canvas, in ScreenPlacement placement, Color color, float alpha)
    {
        this.graphic = graphic;
        this.canvas = canvas;
        float sx = placement.axisX.magnitude;
        float sy = placement.axisY.magnitude;
        float w = placement.size.x * sx;
        float h = placement.size.y * sy;
        screenRect = new Rect(placement.origin.x - placement.pivot.x * w, placement.origin.y - placement.pivot.y * h, w, h);
        pivot = placement.origin;
        rotation = sx > 0f ? MathF.Atan2(placement.axisX.y, placement.axisX.x) * Mathf.Rad2Deg : 0f;
        scale = new Vector2(sx, sy);
        this.color = color;
        this.alpha = alpha;
    }

    public readonly Graphic graphic;

    public readonly Canvas canvas;

    /// <summary>The widget's rectangle before rotation; turned by <see cref="rotation"/> about <see cref="pivot"/> it is the drawn one.</summary>
    public readonly Rect screenRect;

    public readonly Vector2 pivot;

    /// <summary>Degrees, counter-clockwise on the screen.</summary>
    public readonly float rotation;

    /// <summary>Pixels per reference unit along the widget's x and y: font sizes, radii, outline widths.</summary>
    public readonly Vector2 scale;

    /// <summary>The widget's colour × its fade tint × the canvas groups' alpha.</summary>
    public readonly Color color;

    /// <summary>The fade and canvas-group alpha alone, for effect colours (outline, shadow).</summary>
    public readonly float alpha;

    public Image? image => graphic as Image;

    public Text? text => graphic as Text;

    /// <summary>When true, draw <see cref="vertices"/> as triangles rather than the procedural shape.</summary>
    public bool hasMeshModifier => graphic.hasMeshModifier;

    /// <summary>Final geometry: positions in pixels, colours tinted and faded.</summary>
    public ReadOnlySpan<UIVertex> vertices => graphic.drawVertices;

    /// <summary>Triangles into <see cref="vertices"/>, three indices each, clockwise on the screen.</summary>
    public ReadOnlySpan<int> indices => graphic.drawIndices;
}
