namespace BottleShoot.Desktop;

/// <summary>The overlay's close button: a click asks the overlay to close, which it does once allowed.</summary>
public sealed class DemoOverlayClose : MonoBehaviour, IPointerClickHandler
{
    public DemoOverlay? Overlay;

    public void OnPointerClick(PointerEventData eventData) => Overlay?.RequestClose();
}
