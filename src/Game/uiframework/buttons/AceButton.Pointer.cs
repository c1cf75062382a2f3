namespace BottleShoot.Game;

/// <summary>The pointer side of a button: presses and releases are announced with the button's object name.</summary>
public partial class AceButton : IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (gameObject.activeSelf && HasButtonDownHandlers) RaiseButtonDown(name);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (HasButtonUpHandlers && gameObject.activeSelf) RaiseButtonUp(name);
    }
}
