namespace BottleShoot.Game;

/// <summary>
/// How a button answers the mouse: it brightens while the pointer is over it and darkens and
/// shrinks a little while pressed. It eases on real time, so it answers on a paused game too.
/// It owns its object's scale: a button that pops in is put inside the object that pops.
/// </summary>
public sealed class ButtonFeedback : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float HoverLighten = 0.22f;
    private const float PressDarken = 0.25f;
    private const float PressedScale = 0.93f;
    private const float HoverScale = 1.04f;
    private const float EaseRate = 18f;
    private const float FlashSeconds = 0.12f;

    /// <summary>The face that changes colour; the button's own image when not set.</summary>
    public Image? face;

    public bool hovered;
    public bool pressed;

    private Color restColor;
    private Vector3 restScale = Vector3.one;
    private float flashUntil;
    private float amount;
    private float pressAmount;
    private bool captured;

    protected override void Awake() => Capture();

    protected override void OnDisable()
    {
        // A button hidden under the pointer must not come back lit or pushed in.
        hovered = pressed = false;
        amount = pressAmount = 0f;
        Apply();
    }

    public void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        pressed = false;
    }

    public void OnPointerDown(PointerEventData eventData) => pressed = true;

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    /// <summary>Shows a short press, for a button pressed from the keyboard.</summary>
    public void Flash() => flashUntil = Time.unscaledTime + FlashSeconds;

    public bool ShowsPressed => pressed || Time.unscaledTime < flashUntil;

    protected override void Update()
    {
        float hoverGoal = hovered ? 1f : 0f, pressGoal = ShowsPressed ? 1f : 0f;
        // At rest nothing is written, so a button costs nothing while the pointer is elsewhere.
        if (amount == hoverGoal && pressAmount == pressGoal) return;
        float step = 1f - MathF.Exp(-EaseRate * Time.unscaledDeltaTime);
        amount = Approach(amount, hoverGoal, step);
        pressAmount = Approach(pressAmount, pressGoal, step);
        Apply();
    }

    private static float Approach(float value, float goal, float step)
    {
        value += (goal - value) * step;
        return MathF.Abs(goal - value) < 0.002f ? goal : value;
    }

    private void Capture()
    {
        if (captured) return;
        face ??= GetComponent<Image>();
        if (face != null) restColor = face.color;
        restScale = transform.localScale;
        captured = true;
    }

    private void Apply()
    {
        if (!captured) return;
        if (face != null)
        {
            var lit = Color.Lerp(restColor, Color.white, HoverLighten * amount);
            var shown = Color.Lerp(lit, Color.black, PressDarken * pressAmount);
            shown.a = restColor.a;
            face.color = shown;
        }
        float scale = Mathf.Lerp(1f, HoverScale, amount) * Mathf.Lerp(1f, PressedScale, pressAmount);
        transform.localScale = restScale * scale;
    }
}
