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
        // A jump of a fifth of the screen or more between two frames is a new finger, not a drag:
        // that sample is ignored and the last step of the drag stays in effect.
        float distance = Vector2.Distance(pointer, startPos);
        if (isDraging && distance < Screen.width / 5)
        {
            axis = new Vector2((pointer.x - startPos.x) / Screen.width, (pointer.y - startPos.y) / Screen.height);
            startPos = pointer;
        }
        staticAxis = axis;
    }
}
