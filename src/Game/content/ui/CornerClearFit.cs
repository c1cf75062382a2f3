namespace BottleShoot.Game;

/// <summary>
/// Keeps a piece anchored at the middle or the top of its parent inside the window, with a margin, and
/// clear of what sits in the two top corners (the pause and sound buttons, a coin display). It shrinks
/// the piece only when it must. A bar along the top stays at the top and is only narrowed to fit between
/// the corners; a centred panel goes beside the corners at full height, or below them when that leaves it
/// bigger, as in a narrow window. Refits when the window changes shape.
/// </summary>
public sealed class CornerClearFit : MonoBehaviour
{
    /// <summary>The piece's own size in reference units.</summary>
    public Vector2 size;

    /// <summary>Width and height, from the window's edges, of what each top corner holds.</summary>
    public Vector2 corner;

    public float margin = 20f;

    /// <summary>A bar along the top: narrowed between the corners, never moved.</summary>
    public bool topBar;

    private Vector2 fittedFor = new(-1f, -1f);
    private Vector2 home;
    private bool homeKnown;

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (((RectTransform)transform).ParentSize != fittedFor) Fit();
    }

    private void Fit()
    {
        var rt = (RectTransform)transform;
        if (!homeKnown)
        {
            home = rt.anchoredPosition;
            homeKnown = true;
        }
        fittedFor = rt.ParentSize;
        var (scale, drop) = topBar ? (BarScale(fittedFor, size, corner, margin), 0f) : PanelPlace(fittedFor, size, corner, margin);
        rt.localScale = new Vector3(scale, scale, 1f);
        rt.anchoredPosition = new Vector2(home.x, home.y + drop);
    }

    /// <summary>The scale that fits a top bar between the two corners.</summary>
    public static float BarScale(Vector2 area, Vector2 size, Vector2 corner, float margin) =>
        Math.Clamp((area.x - 2f * (corner.x + margin)) / size.x, 0.1f, 1f);

    /// <summary>
    /// The scale of a centred panel and how far it moves down from the middle: beside the corners at the
    /// window's height, or centred in the room below them, whichever leaves it bigger.
    /// </summary>
    public static (float scale, float drop) PanelPlace(Vector2 area, Vector2 size, Vector2 corner, float margin)
    {
        float tall = (area.y - 2f * margin) / size.y;
        float beside = MathF.Min(1f, MathF.Min(tall, (area.x - 2f * (corner.x + margin)) / size.x));
        float under = MathF.Min(1f, MathF.Min((area.y - corner.y - 2f * margin) / size.y, (area.x - 2f * margin) / size.x));
        if (beside >= under) return (MathF.Max(beside, 0.1f), 0f);
        return (MathF.Max(under, 0.1f), -corner.y / 2f);
    }
}
