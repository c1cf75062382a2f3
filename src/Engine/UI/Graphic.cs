namespace BottleShoot.Engine;

/// <summary>
/// Base of every visible UI widget. It sits on an object with a <see cref="RectTransform"/> under a
/// <see cref="Canvas"/>; the UI module lays it out, builds its geometry and lists it for the host to draw.
/// Its drawn colour is <see cref="color"/> × the <see cref="canvasRenderer"/> tint (what cross-fades
/// animate) × the alpha of every <see cref="CanvasGroup"/> above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color colorValue = Color.white;
    private readonly VertexHelper mesh = new();
    private UIVertex[] screenVertices = new UIVertex[4];
    private int screenVertexCount;
    private bool verticesDirty = true;
    private Vector2 builtSize;
    private Vector2 builtPivot;
    private int builtModifierCount = -1;

    internal ColorFade fade;
    internal bool inFadeList;
    internal float groupAlpha = 1f;
    internal bool groupBlocksRaycasts = true;

    public Color color
    {
        get => colorValue;
        set
        {
            if (colorValue == value) return;
            colorValue = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the widget catches the pointer (a fully transparent one still does).</summary>
    public bool raycastTarget { get; set; } = true;

    public CanvasRenderer canvasRenderer { get; } = new();

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Widget '{name}' needs an object made with new GameObject(name, isUI: true).");

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>An <see cref="Outline"/> on the same object, found when the widget was last listed for drawing.</summary>
    public Outline? outlineEffect { get; private set; }

    /// <summary>A <see cref="Shadow"/> (not an outline) on the same object, found when the widget was last listed.</summary>
    public Shadow? shadowEffect { get; private set; }

    /// <summary>Whether a mesh modifier shaped the geometry in <see cref="drawVertices"/>.</summary>
    public bool hasMeshModifier { get; private set; }

    /// <summary>The final geometry in screen pixels, vertex colours already tinted and faded.</summary>
    public ReadOnlySpan<UIVertex> drawVertices => new(screenVertices, 0, screenVertexCount);

    /// <summary>Triangles into <see cref="drawVertices"/>, three indices each.</summary>
    public ReadOnlySpan<int> drawIndices => mesh.Indices;

    /// <summary>Asks for the geometry to be rebuilt (and the mesh modifiers to run) before the next draw.</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>The widget's rectangle in its own space (reference units, relative to its pivot).</summary>
    public Rect GetPixelAdjustedRect()
    {
        var rt = rectTransform;
        return rt.placement.pass > 0 ? rt.placement.localRect : rt.rect;
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = canvasRenderer.GetColor();
        target.a = alpha;
        StartFade(target, duration, ignoreTimeScale, ColorFadeMode.Alpha);
    }

    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useAlpha && !useRGB) return;
        var mode = useAlpha && useRGB ? ColorFadeMode.All : useAlpha ? ColorFadeMode.Alpha : ColorFadeMode.RGB;
        StartFade(targetColor, duration, ignoreTimeScale, mode);
    }

    /// <summary>
    /// Like a coroutine the fade takes its first step at once, then one step per frame; on an inactive
    /// object it jumps to its end. A new fade replaces the running one.
    /// </summary>
    private void StartFade(Color target, float duration, bool ignoreTimeScale, ColorFadeMode mode)
    {
        var current = canvasRenderer.GetColor();
        fade = new ColorFade
        {
            from = current,
            to = target,
            mode = mode,
            duration = duration,
            ignoreTimeScale = ignoreTimeScale,
            running = true,
            startFrame = Time.frameCount,
        };
        if (IsDestroyed || !HasOwner || !gameObject.activeInHierarchy || duration <= 0f)
        {
            canvasRenderer.SetColor(fade.Evaluate(current, 1f));
            fade.running = false;
            return;
        }
        StepFade();
        if (fade.running && !inFadeList) World.Current.GetModule<UIWorld>().AddFade(this);
    }

    internal void StepFade()
    {
        fade.elapsed += fade.ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        float t = Mathf.Clamp01(fade.elapsed / fade.duration);
        canvasRenderer.SetColor(fade.Evaluate(canvasRenderer.GetColor(), t));
        if (fade.elapsed >= fade.duration) fade.running = false;
    }

    /// <summary>Fills the geometry for the widget's rectangle; the default is one quad in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        AddQuad(vh, r, r, color);
    }

    /// <summary>Adds <paramref name="quad"/> with texture coordinates measured across <paramref name="full"/>.</summary>
    protected static void AddQuad(VertexHelper vh, Rect quad, Rect full, Color32 tint)
    {
        int start = vh.currentVertCount;
        vh.AddVert(new Vector3(quad.xMin, quad.yMin), tint, Uv(quad.xMin, quad.yMin, full));
        vh.AddVert(new Vector3(quad.xMin, quad.yMax), tint, Uv(quad.xMin, quad.yMax, full));
        vh.AddVert(new Vector3(quad.xMax, quad.yMax), tint, Uv(quad.xMax, quad.yMax, full));
        vh.AddVert(new Vector3(quad.xMax, quad.yMin), tint, Uv(quad.xMax, quad.yMin, full));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    protected static Vector4 Uv(float x, float y, Rect full) => new(
        full.width != 0f ? (x - full.xMin) / full.width : 0f,
        full.height != 0f ? (y - full.yMin) / full.height : 0f,
        0f,
        0f);

    /// <summary>Whether there is anything to draw at all (an empty text has nothing).</summary>
    internal virtual bool HasContent => true;

    protected override void OnEnable() => SetVerticesDirty();

    /// <summary>
    /// Brings the geometry up to date for this layout and writes it out in screen pixels. The geometry
    /// is rebuilt only when something asked for it, the rectangle changed or modifiers came or went.
    /// </summary>
    internal void PrepareDraw(in ScreenPlacement placement, Color tint)
    {
        int modifiers = ScanEffects();
        if (verticesDirty || modifiers != builtModifierCount || builtSize != placement.size || builtPivot != placement.pivot)
            Rebuild(placement, modifiers);

        var verts = mesh.Vertices;
        if (screenVertices.Length < verts.Length) screenVertices = new UIVertex[Math.Max(verts.Length, screenVertices.Length * 2)];
        for (int i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            v.position = placement.ToScreen(v.position);
            v.color = Tint(v.color, tint);
            screenVertices[i] = v;
        }
        screenVertexCount = verts.Length;
    }

    private void Rebuild(in ScreenPlacement placement, int modifiers)
    {
        verticesDirty = false;
        builtSize = placement.size;
        builtPivot = placement.pivot;
        builtModifierCount = modifiers;
        try
        {
            OnPopulateMesh(mesh);
        }
        catch (Exception ex)
        {
            mesh.Clear();
            Debug.LogException(ex);
        }
        hasMeshModifier = modifiers > 0;
        if (modifiers == 0) return;
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not IMeshModifier m || !IsOn(list[i])) continue;
            try
            {
                m.ModifyMesh(mesh);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    /// <summary>Counts the enabled mesh modifiers and picks up outline and shadow effects on the object.</summary>
    private int ScanEffects()
    {
        int count = 0;
        Outline? outline = null;
        Shadow? shadow = null;
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!IsOn(c)) continue;
            if (c is IMeshModifier) count++;
            if (c is Outline o) outline ??= o;
            else if (c is Shadow s) shadow ??= s;
        }
        outlineEffect = outline;
        shadowEffect = shadow;
        return count;
    }

    private static bool IsOn(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private static Color32 Tint(Color32 c, Color tint) => new(
        ToByte(c.r * tint.r),
        ToByte(c.g * tint.g),
        ToByte(c.b * tint.b),
        ToByte(c.a * tint.a));

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)(v + 0.5f);
}
