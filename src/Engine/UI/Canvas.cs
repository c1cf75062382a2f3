namespace BottleShoot.Engine;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its rectangle is the whole screen in reference units:
/// the 1920 × 1080 reference canvas scaled to the screen's height (scale = screen height ÷ 1080), so its
/// width in reference units is screen width ÷ scale; a window narrower than 4:3 scales by its width
/// instead (see <see cref="UIWorld.ScaleFor"/>) and its canvas grows taller than 1080. Canvases draw in order of <see cref="sortingOrder"/>;
/// a canvas below another canvas is part of that one's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float scaleFactor => UIWorld.ScaleFor(World.Current.Display.width, World.Current.Display.height);

    public bool isRootCanvas
    {
        get
        {
            var p = transform.parent;
            return p is null || p.GetComponentInParent<Canvas>(includeInactive: true) is null;
        }
    }

    protected override void Awake()
    {
        if (transform is not RectTransform) Debug.LogError($"Canvas '{name}' needs an object made with new GameObject(name, isUI: true).");
    }

    protected override void OnEnable()
    {
        var ui = World.Current.GetModule<UIWorld>();
        ui.Register(this);
        if (transform is RectTransform rt) rt.DriveSize(ui.canvasSize);
    }

    protected override void OnDisable()
    {
        World.Current.GetModule<UIWorld>().Unregister(this);
        if (transform is RectTransform rt) rt.ReleaseDrivenSize();
    }
}
