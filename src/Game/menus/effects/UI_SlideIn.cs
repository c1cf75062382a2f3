namespace BottleShoot.Game;

/// <summary>
/// Slides its UI element in from one screen edge each time it is enabled, covering a fixed
/// fraction of the remaining distance every frame, so the motion eases out.
/// </summary>
public class UI_SlideIn : MonoBehaviour
{
    /// <summary>Where a closing vertical slide glides to, in screen heights.</summary>
    public const float CloseHeight = 1.25f;

    public SlideType slideType;

    /// <summary>Per-frame smoothing, 0 to 1.</summary>
    public float smooth;

    /// <summary>The resting position of the element.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Where the slide is now.</summary>
    public Vector2 startingPosition;

    private RectTransform? rect;

    protected override void Awake()
    {
        rect = transform as RectTransform;
        if (rect == null)
        {
            Debug.LogError(name + ": UI_SlideIn needs a UI element.");
            return;
        }
        anchoredPosition = rect.anchoredPosition;
        startingPosition = anchoredPosition;
    }

    protected override void OnEnable() => OpenWindow();

    /// <summary>Moves the element one screen further away along its slide axis, to come in from there.</summary>
    public void OpenWindow()
    {
        // With reduced motion the element is simply in place.
        if (rect == null || ReducedMotion.On) return;
        Vector2 screen = ScreenInCanvasUnits();
        switch (slideType)
        {
            case SlideType.FromBottom: startingPosition.y -= screen.y; break;
            case SlideType.FromTop: startingPosition.y += screen.y; break;
            case SlideType.FromLeft: startingPosition.x -= screen.x; break;
            case SlideType.FromRight: startingPosition.x += screen.x; break;
        }
        rect.anchoredPosition = startingPosition;
    }

    /// <summary>Sends a vertical slide up and out of the screen; horizontal slides stay.</summary>
    public void CloseWindow() => anchoredPosition.y = CloseHeight * ScreenInCanvasUnits().y;

    protected override void Update()
    {
        if (rect == null) return;
        if (slideType is SlideType.FromBottom or SlideType.FromTop)
            startingPosition.y = SmoothStep(startingPosition.y, anchoredPosition.y, smooth);
        else
            startingPosition.x = SmoothStep(startingPosition.x, anchoredPosition.x, smooth);
        rect.anchoredPosition = startingPosition;
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Mathf.Clamp01(t);
        return from + (to - from) * (3f * t * t - 2f * t * t * t);
    }

    // Anchored positions are in canvas units: measuring the screen in them keeps a slide that starts
    // one screen away off the screen at every window size, not only on a 1080-high one.
    private Vector2 ScreenInCanvasUnits()
    {
        float scale = GetComponentInParent<Canvas>() is { } canvas ? canvas.scaleFactor : 1f;
        return new Vector2(Screen.width / scale, Screen.height / scale);
    }
}
