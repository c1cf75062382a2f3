namespace BottleShoot.Engine;

/// <summary>
/// The state of the pointer as handlers see it. One instance is reused for every event, so a handler
/// must copy what it wants to keep. Positions are screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class PointerEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public int pointerId { get; internal set; }

    public Vector2 position { get; internal set; }

    /// <summary>Pointer travel since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    public InputButton button { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The widget's object that was under the pointer at the press.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The widget's object under the pointer now.</summary>
    public GameObject? pointerEnter { get; internal set; }

    public GameObject? lastPress { get; internal set; }

    public RaycastResult pointerCurrentRaycast { get; internal set; }

    public RaycastResult pointerPressRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A release now would still count as a click.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Presses in quick succession on the same object: 1, 2, 3…</summary>
    public int clickCount { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; internal set; }

    /// <summary>Whether the drag waits until the pointer has moved a few pixels from the press.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
}
