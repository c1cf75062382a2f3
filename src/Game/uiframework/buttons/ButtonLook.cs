namespace BottleShoot.Game;

/// <summary>
/// How a menu button answers the pointer and the keyboard: lighter while hovered or focused (with a
/// ring), darker and a little smaller while pressed. Every enabled look is listed so the keyboard
/// can move between them.
/// </summary>
public sealed class ButtonLook : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public static readonly List<ButtonLook> Enabled = new();

    /// <summary>Whether the keyboard focus is drawn: while the keys are in use, not once the mouse is.</summary>
    public static bool FocusShown;

    public Image? face;
    public Image? focusRing;
    public Color normal = Color.white;
    public bool hovered;
    public bool pressed;
    public bool focused;

    /// <summary>The dialog's main button: Enter and Space press it while no button has the keyboard focus.</summary>
    public bool isDefault;

    /// <summary>A screen's back arrow: a screen coming to the front gives the focus to its first other button.</summary>
    public bool isBack;

    private MenuScreen? screen;
    private bool screenLooked;

    /// <summary>The menu screen the button sits on, if any.</summary>
    public MenuScreen? Screen
    {
        get
        {
            if (!screenLooked)
            {
                screen = GetComponentInParent<MenuScreen>();
                screenLooked = true;
            }
            return screen;
        }
    }

    private bool lastHovered;
    private bool lastPressed;
    private bool lastFocused = true;
    private bool lastShown;

    protected override void OnEnable()
    {
        Enabled.Add(this);
        hovered = pressed = false;
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        focused = hovered = pressed = false;
        Restyle();
    }

    public void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public void OnPointerExit(PointerEventData eventData) => hovered = false;

    public void OnPointerDown(PointerEventData eventData) => pressed = true;

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    protected override void LateUpdate()
    {
        if (hovered == lastHovered && pressed == lastPressed && focused == lastFocused && FocusShown == lastShown) return;
        Restyle();
    }

    private void Restyle()
    {
        lastHovered = hovered;
        lastPressed = pressed;
        lastFocused = focused;
        lastShown = FocusShown;
        bool ringed = focused && FocusShown;
        if (face != null)
        {
            face.color = pressed ? Shade(normal, 0.72f) : hovered || ringed ? Lift(normal, 0.22f) : normal;
        }
        // Only the pointer grows a button: a focused one keeps its size so its ring stays in sight.
        transform.localScale = pressed ? new Vector3(0.95f, 0.95f, 1f) : hovered ? new Vector3(1.04f, 1.04f, 1f) : Vector3.one;
        if (focusRing != null) focusRing.enabled = ringed;
    }

    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    private static Color Lift(Color c, float f) => new(c.r + (1f - c.r) * f, c.g + (1f - c.g) * f, c.b + (1f - c.b) * f, c.a);
}
