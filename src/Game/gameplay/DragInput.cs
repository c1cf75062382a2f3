namespace BottleShoot.Game;

/// <summary>
/// The full-screen touch area: turns a drag into this frame's aim delta, as a fraction of the
/// screen size, and publishes it in <see cref="staticAxis"/> for the gun.
/// </summary>
public class DragInput : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 axis;
    public bool isDraging;

    /// <summary>Pointer position (pixels) at the previous accepted sample.</summary>
    public Vector2 startPos;

    /// <summary>This frame's aim delta, read by the gun.</summary>
    public static Vector2 staticAxis;

    public void OnPointerDown(PointerEventData eventData)
    {
        startPos = eventData.position;
        isDraging = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDraging = false;
        axis = Vector2.zero;
    }

    protected override void Update()
    {
        Vector2 pointer = Input.mousePosition;
        if (isDraging)
        {
            // A jump of a fifth of the screen or more between two frames is a new finger, not a
            // drag: it turns nothing, and the drag goes on from where the pointer now is.
            float distance = Vector2.Distance(pointer, startPos);
            axis = distance < Screen.width / 5
                ? new Vector2((pointer.x - startPos.x) / Screen.width, (pointer.y - startPos.y) / Screen.height)
                : Vector2.zero;
            startPos = pointer;
        }
        staticAxis = axis;
    }
}
