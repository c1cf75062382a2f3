namespace BottleShoot.Desktop;

/// <summary>The overlay's close button: a click asks the overlay to close, which it does once allowed. It lights up under the pointer and darkens while pressed.</summary>
public sealed class DemoOverlayClose : MonoBehaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color Normal = new(0.92f, 0.92f, 0.92f, 0.95f);
    public static readonly Color Hover = new(1f, 1f, 1f, 1f);
    public static readonly Color Pressed = new(0.72f, 0.72f, 0.72f, 1f);

    public DemoOverlay? Overlay;
    public Image? face;
    private bool over;

    protected override void OnEnable()
    {
        over = false;
        Tint(Normal);
    }

    public void OnPointerClick(PointerEventData eventData) => Overlay?.RequestClose();

    public void OnPointerEnter(PointerEventData eventData)
    {
        over = true;
        Tint(Hover);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        over = false;
        Tint(Normal);
    }

    public void OnPointerDown(PointerEventData eventData) => Tint(Pressed);

    public void OnPointerUp(PointerEventData eventData) => Tint(over ? Hover : Normal);

    private void Tint(Color color)
    {
        if (face != null) face.color = color;
    }
}
