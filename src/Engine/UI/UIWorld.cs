namespace BottleShoot.Engine;

/// <summary>
/// The UI module: it keeps the enabled canvases, lays out their rectangle trees, sends pointer events to
/// the widgets' handlers and lists the widgets for the host to draw.
/// <para>
/// Each frame: at the frame start the layout is refreshed and the pointer is ray-cast against it and its
/// events delivered, before any behaviour runs; after LateUpdate the cross-fades step, the layout is
/// refreshed again and the draw list is rebuilt. The host reads <see cref="drawList"/> after the tick.
/// </para>
/// <para>
/// Drawing, for the host: <c>foreach (ref readonly var item in ui.drawList)</c>, back to front: with
/// <c>item.hasMeshModifier</c> draw <c>item.vertices</c> / <c>item.indices</c> as triangles; otherwise draw
/// <c>item.image</c> (shape, texture, fill) or <c>item.text</c> in <c>item.screenRect</c> turned by
/// <c>item.rotation</c>, coloured <c>item.color</c>, sizes × <c>item.scale</c>, and the widget's
/// <c>outlineEffect</c> / <c>shadowEffect</c> with their alpha × <c>item.alpha</c>.
/// </para>
/// </summary>
public sealed partial class UIWorld : IEngineModule
{
    public const float ReferenceHeight = 1080f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> fading = new();

    /// <summary>
    /// The narrowest canvas the screens are laid out for: a 4:3 window at the reference height. A window
    /// narrower than that scales by its width instead, so its canvas is this wide and taller than 1080.
    /// </summary>
    public const float NarrowestWidth = 1440f;

    /// <summary>
    /// Screen pixels per reference unit: the window's height ÷ 1080, or its width ÷ the narrowest canvas
    /// when that is smaller (a tall window), so the canvas always holds a 1440 × 1080 area.
    /// </summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Max(1e-4f, MathF.Min(screenHeight / ReferenceHeight, screenWidth / NarrowestWidth));

    /// <summary>Screen pixels per reference unit.</summary>
    public float scaleFactor => ScaleFor(World.Current.Display.width, World.Current.Display.height);

    /// <summary>The screen in reference units: at least 1440 × 1080, with the window's shape.</summary>
    public Vector2 canvasSize => CanvasSizeFor(World.Current.Display.width, World.Current.Display.height);

    public static Vector2 CanvasSizeFor(int screenWidth, int screenHeight)
    {
        float scale = ScaleFor(screenWidth, screenHeight);
        return new Vector2(screenWidth / scale, screenHeight / scale);
    }

    public int canvasCount => canvases.Count;

    public Canvas GetCanvas(int index) => canvases[index];

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void AddFade(Graphic g)
    {
        g.inFadeList = true;
        fading.Add(g);
    }

    public void OnFrameStart()
    {
        Layout(false);
        ProcessPointer();
    }

    public void OnLateUpdate()
    {
        StepFades();
        Layout(true);
    }

    public void OnSceneUnloaded(Scene scene) => ResetPointer();

    /// <summary>Advances every running cross-fade by one frame; a fade stops when its object is deactivated.</summary>
    private void StepFades()
    {
        int frame = Time.frameCount;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var g = fading[i];
            bool alive = !g.IsDestroyed && g.gameObject.activeInHierarchy;
            if (!alive) g.fade.running = false;
            else if (g.fade.running && g.fade.startFrame != frame) g.StepFade();
            if (g.fade.running) continue;
            g.inFadeList = false;
            fading[i] = fading[^1];
            fading.RemoveAt(fading.Count - 1);
        }
    }
}
