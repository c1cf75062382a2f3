namespace BottleShoot.Engine;

/// <summary>
/// A perspective view from its object, looking down the object's +z (forward) with +y up.
/// Screen positions are pixels with the origin at the bottom left and y up, as the pointer reports them;
/// viewport positions run from (0, 0) at the bottom left to (1, 1) at the top right of <see cref="rect"/>.
/// Enabled cameras join their world's <see cref="RenderWorld"/>, which keeps them sorted by <see cref="depth"/>
/// (drawn from lowest to highest).
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float depthValue;
    private RenderWorld? registeredWith;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>The part of the screen drawn into, in viewport units (x, y from the bottom left).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Layers this camera draws (bit n = layer n).</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Draw order among cameras: lower first, so a higher camera draws over it.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value) return;
            depthValue = value;
            registeredWith?.SortCameras();
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main => RenderWorld.Current.MainCamera;

    /// <summary>The enabled cameras, lowest depth first, as a new array.</summary>
    public static Camera[] allCameras => RenderWorld.Current.Cameras.ToArray();

    public static int allCamerasCount => RenderWorld.Current.Cameras.Length;

    /// <summary>The sky drawn when <see cref="clearFlags"/> is Skybox: this object's <see cref="Skybox"/> if enabled, else the world's.</summary>
    public Material? skyboxMaterial
    {
        get
        {
            var own = GetComponent<Skybox>();
            if (own is not null && own.isActiveAndEnabled && own.material is not null) return own.material;
            return RenderSettings.skybox;
        }
    }

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        registeredWith.Add(this);
    }

    protected override void OnDisable()
    {
        registeredWith?.Remove(this);
        registeredWith = null;
    }
}
