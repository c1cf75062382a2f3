namespace BottleShoot.Game;

/// <summary>The game's UI skin: its colours and small builders for canvases, panels, icons and labels.</summary>
public static class UiKit
{
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.11f, 0.62f);
    public static readonly Color TextColor = new(0.97f, 0.97f, 0.95f, 1f);
    public static readonly Color MutedText = new(0.80f, 0.84f, 0.86f, 1f);
    public static readonly Color Accent = new(1f, 0.72f, 0.20f, 1f);
    public static readonly Color ShootColor = new(0.90f, 0.26f, 0.18f, 0.92f);
    public static readonly Color OutlineColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// The smallest font size, in reference units, that still reads at 11 pixels in the smallest window
    /// (640 × 360, a third of the reference canvas); no label is set or shrunk below it.
    /// </summary>
    public const int ReadableSize = 33;

    /// <summary>
    /// Among canvases, a higher sortingOrder is drawn over a lower one.
    /// </summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent, isUI: true);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>
    /// A child rectangle anchored at <paramref name="anchor"/> of its parent (0..1 each way), with its
    /// pivot on the same point, offset by <paramref name="position"/> reference units.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, isUI: true);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        // Sharing one point for anchor and pivot makes the offset run from like to like: anchor
        // (0, 1) with position (60, -50) puts the piece's top left corner 60 right of and 50 below
        // the parent's.
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        // sizeDelta equals the real size only because both anchors are the same point; with
        // anchors apart it would be added to the parent's span.
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var go = new GameObject(name, parent, isUI: true);
        var rt = (RectTransform)go.transform;
        rt.Stretch();
        return rt;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 24f)
    {
        var image = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.shape = ImageShape.RoundedRect;
        image.cornerRadius = cornerRadius;
        image.color = color;
        // Keeps a decorative panel, such as a button's focus ring, from taking clicks meant for
        // what lies behind it.
        image.raycastTarget = false;
        return image;
    }

    public static Image Icon(string name, Transform parent, ImageShape shape, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var image = Rect(name, parent, anchor, position, new Vector2(size, size)).gameObject.AddComponent<Image>();
        image.shape = shape;
        image.color = color;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The text settings not touched here, such as overflow and best fit, can be set on the
    /// returned Text, as MenuKit.Button does for captions beside an icon.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool bold = false)
    {
        var go = Rect(name, parent, anchor, position, size).gameObject;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
        var outline = go.AddComponent<Outline>();
        outline.effectColor = OutlineColor;
        outline.effectDistance = new Vector2(2f, -2f);
        return label;
    }
}
