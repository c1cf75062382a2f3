namespace BottleShoot.Engine;

public sealed partial class UIWorld
{
    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    // Presses on the same object closer together than this count up the click count.
    private const float MultiClickSeconds = 0.3f;

    private readonly PointerEventData pointer = new();
    private readonly List<Component> receivers = new(8);
    private GameObject? clickTarget;
    private bool pressed;

    private enum PointerEvent
    {
        Down,
        Up,
        Click,
        InitializeDrag,
        BeginDrag,
        Drag,
        EndDrag,
        Enter,
        Exit,
    }

    /// <summary>The pointer as the handlers last saw it.</summary>
    public PointerEventData pointerEventData => pointer;

    /// <summary>Whether the pointer was over a widget that catches it at the start of this frame.</summary>
    public bool IsPointerOverGameObject() => pointer.pointerCurrentRaycast.isValid;

    /// <summary>The topmost widget that catches the pointer at a screen point, as the layout stands now.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = raycastOrder.Count - 1; i >= 0; i--)
        {
            var g = raycastOrder[i];
            if (!g.raycastTarget || !g.groupBlocksRaycasts || g.IsDestroyed || !g.isActiveAndEnabled) continue;
            var rt = (RectTransform)g.transform;
            if (rt.placement.pass == pass && rt.placement.Contains(screenPoint)) return g;
        }
        return null;
    }

    /// <summary>
    /// Press, drag and release of the primary button, in that order within a frame, so a press and release
    /// that fell between two frames still make a click.
    /// </summary>
    private void ProcessPointer()
    {
        var input = World.Current.Input;
        var pos = input.pointerPosition;
        pointer.delta = pos - pointer.position;
        pointer.position = pos;
        pointer.button = PointerEventData.InputButton.Left;

        var hit = Raycast(pos);
        var over = hit is null ? null : hit.gameObject;
        pointer.pointerCurrentRaycast = new RaycastResult { gameObject = over, graphic = hit, screenPosition = pos };

        if (input.GetKeyDown(KeyCode.Mouse0)) Press(over);
        UpdateHover(over);
        if (pressed && !input.GetKeyDown(KeyCode.Mouse0)) Drag();
        if (pressed && (input.GetKeyUp(KeyCode.Mouse0) || !input.GetKey(KeyCode.Mouse0))) Release(over);
    }

    private void Press(GameObject? over)
    {
        pressed = true;
        pointer.pressPosition = pointer.position;
        pointer.pointerPressRaycast = pointer.pointerCurrentRaycast;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        pointer.useDragThreshold = true;
        pointer.rawPointerPress = over;

        var downTarget = FindReceiver(PointerEvent.Down, over);
        Send(PointerEvent.Down, downTarget);
        clickTarget = FindReceiver(PointerEvent.Click, over);
        var target = downTarget ?? clickTarget;

        float now = Time.unscaledTime;
        bool again = target is not null && target == pointer.lastPress && now - pointer.clickTime < MultiClickSeconds;
        pointer.clickCount = again ? pointer.clickCount + 1 : 1;
        pointer.clickTime = now;
        pointer.pointerPress = target;

        pointer.pointerDrag = FindReceiver(PointerEvent.Drag, over);
        Send(PointerEvent.InitializeDrag, pointer.pointerDrag);
    }

    /// <summary>
    /// A drag begins once the pointer is far enough from the press; if it belongs to another object than the
    /// press, the press is let go (up, and no click).
    /// </summary>
    private void Drag()
    {
        var dragTarget = pointer.pointerDrag;
        if (dragTarget is null || !dragTarget) return;
        if (!pointer.dragging)
        {
            bool far = (pointer.position - pointer.pressPosition).sqrMagnitude >= DragThreshold * DragThreshold;
            if (pointer.useDragThreshold && !far) return;
            Send(PointerEvent.BeginDrag, dragTarget);
            pointer.dragging = true;
            if (pointer.pointerPress is not null && pointer.pointerPress != dragTarget)
            {
                Send(PointerEvent.Up, pointer.pointerPress);
                pointer.eligibleForClick = false;
                pointer.pointerPress = null;
                clickTarget = null;
            }
        }
        if (pointer.IsPointerMoving()) Send(PointerEvent.Drag, dragTarget);
    }

    private void Release(GameObject? over)
    {
        pressed = false;
        Send(PointerEvent.Up, pointer.pointerPress);
        if (pointer.eligibleForClick && clickTarget is not null && clickTarget && FindReceiver(PointerEvent.Click, over) == clickTarget)
            Send(PointerEvent.Click, clickTarget);
        if (pointer.dragging) Send(PointerEvent.EndDrag, pointer.pointerDrag);

        pointer.lastPress = pointer.pointerPress;
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
        clickTarget = null;
    }

    /// <summary>Exit to the old object and its parents, enter to the new one and its parents, up to the parent they share.</summary>
    private void UpdateHover(GameObject? over)
    {
        var old = pointer.pointerEnter;
        if (old is not null && !old) old = null;
        if (ReferenceEquals(old, over)) return;

        Transform? shared = null;
        if (old is not null && over is not null)
        {
            for (var t = over.transform; t is not null && shared is null; t = t.parent)
                if (old.transform.IsChildOf(t)) shared = t;
        }
        if (old is not null)
            for (var t = old.transform; t is not null && !ReferenceEquals(t, shared); t = t.parent) Send(PointerEvent.Exit, t.gameObject);
        pointer.pointerEnter = over;
        if (over is not null)
            for (var t = over.transform; t is not null && !ReferenceEquals(t, shared); t = t.parent) Send(PointerEvent.Enter, t.gameObject);
    }

    private void ResetPointer()
    {
        pressed = false;
        clickTarget = null;
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.pointerDrag = null;
        pointer.pointerEnter = null;
        pointer.lastPress = null;
        pointer.pointerCurrentRaycast = default;
        pointer.pointerPressRaycast = default;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with a receiver for the event.</summary>
    private static GameObject? FindReceiver(PointerEvent kind, GameObject? start)
    {
        if (start is null) return null;
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy) continue;
            var list = go.components;
            for (int i = 0; i < list.Count; i++)
                if (Receives(kind, list[i])) return go;
        }
        return null;
    }

    /// <summary>Delivers the event to every receiving component of the object; a throwing handler is logged and skipped.</summary>
    private void Send(PointerEvent kind, GameObject? go)
    {
        if (go is null || go.IsDestroyed || !go.activeInHierarchy) return;
        receivers.Clear();
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (Receives(kind, list[i])) receivers.Add(list[i]);
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            // An earlier receiver may have switched this object off or destroyed it.
            if (c.IsDestroyed || !go.activeInHierarchy) break;
            try
            {
                Invoke(kind, c);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        receivers.Clear();
    }

    private void Invoke(PointerEvent kind, Component c)
    {
        switch (kind)
        {
            case PointerEvent.Down: ((IPointerDownHandler)c).OnPointerDown(pointer); break;
            case PointerEvent.Up: ((IPointerUpHandler)c).OnPointerUp(pointer); break;
            case PointerEvent.Click: ((IPointerClickHandler)c).OnPointerClick(pointer); break;
            case PointerEvent.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(pointer); break;
            case PointerEvent.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(pointer); break;
            case PointerEvent.Drag: ((IDragHandler)c).OnDrag(pointer); break;
            case PointerEvent.EndDrag: ((IEndDragHandler)c).OnEndDrag(pointer); break;
            case PointerEvent.Enter: ((IPointerEnterHandler)c).OnPointerEnter(pointer); break;
            default: ((IPointerExitHandler)c).OnPointerExit(pointer); break;
        }
    }

    private static bool Receives(PointerEvent kind, Component c)
    {
        bool implements = kind switch
        {
            PointerEvent.Down => c is IPointerDownHandler,
            PointerEvent.Up => c is IPointerUpHandler,
            PointerEvent.Click => c is IPointerClickHandler,
            PointerEvent.InitializeDrag => c is IInitializePotentialDragHandler,
            PointerEvent.BeginDrag => c is IBeginDragHandler,
            PointerEvent.Drag => c is IDragHandler,
            PointerEvent.EndDrag => c is IEndDragHandler,
            PointerEvent.Enter => c is IPointerEnterHandler,
            _ => c is IPointerExitHandler,
        };
        return implements && !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);
    }
}
