namespace BottleShoot.Game;

/// <summary>
/// An on-screen thumb stick: the knob follows the finger up to <see cref="MovementRange"/> pixels from
/// its rest position on each axis and springs back on release; <see cref="axis"/> publishes where it
/// stands, each component from −1 to 1. Put it on the knob's image.
/// </summary>
public class JoystickController : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Largest knob travel in pixels on each axis; an eighth of the screen's width once enabled.</summary>
    public int MovementRange = 100;

    public AxisOption axesToUse = AxisOption.Both;

    /// <summary>Rest position of the knob's centre, in screen pixels.</summary>
    public Vector3 m_StartPos;

    public bool m_UseX, m_UseY;

    /// <summary>The stick's value, shared by everyone who reads it.</summary>
    public static Vector2 axis;

    /// <summary>This stick's copy of <see cref="axis"/>.</summary>
    public Vector2 displayAxis;

    /// <summary>A press that began on the knob is still down.</summary>
    public bool held;

    private RectTransform? knob;
    private Vector2 restAnchoredPosition;
    private readonly Vector3[] corners = new Vector3[4];

    protected override void OnEnable()
    {
        m_UseX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        m_UseY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        MovementRange = Screen.width / 8;
    }

    protected override void Start()
    {
        knob = transform as RectTransform;
        if (knob == null) return;
        restAnchoredPosition = knob.anchoredPosition;
        m_StartPos = KnobCentreOnScreen();
    }

    // The knob is at rest whenever a press begins: take its place again, in case the window was resized.
    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (knob != null) m_StartPos = KnobCentreOnScreen();
    }

    public void OnDrag(PointerEventData eventData)
    {
        float dx = 0f, dy = 0f;
        if (m_UseX) dx = Mathf.Clamp((int)(eventData.position.x - m_StartPos.x), -MovementRange, MovementRange);
        if (m_UseY) dy = Mathf.Clamp((int)(eventData.position.y - m_StartPos.y), -MovementRange, MovementRange);
        PlaceKnob(new Vector2(dx, dy));
        axis = MovementRange > 0 ? new Vector2(dx / MovementRange, dy / MovementRange) : Vector2.zero;
        displayAxis = axis;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        PlaceKnob(Vector2.zero);
        axis = Vector2.zero;
        displayAxis = Vector2.zero;
    }

    // The knob is laid out in canvas units; screen pixels are turned into them with the canvas scale.
    private void PlaceKnob(Vector2 pixels)
    {
        if (knob == null) return;
        float scale = UIWorld.ScaleFor(Screen.width, Screen.height);
        knob.anchoredPosition = restAnchoredPosition + pixels / scale;
    }

    private Vector3 KnobCentreOnScreen()
    {
        knob!.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
