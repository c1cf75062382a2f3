namespace BottleShoot.Engine;

/// <summary>
/// Input as the engine sees it during one frame. The host (or a test) reports presses, releases
/// and the pointer between frames; <see cref="BeginFrame"/> turns them into this frame's
/// down / held / up answers, so a press and release within one host frame still counts as a click.
/// Pointer positions are pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    // Pixels of pointer travel per unit of the "Mouse X" / "Mouse Y" axes.
    public const float AxisPerPixel = 0.1f;
    private const float DoubleTapSeconds = 0.3f;
    private const float DoubleTapPixels = 20f;
    // Pointer travel that counts as using the mouse, above a resting hand's jitter.
    private const float DeviceSwitchPixels = 4f;

    private readonly bool[] held = new bool[KeyCodes.Count];
    private readonly bool[] pressedSince = new bool[KeyCodes.Count];
    private readonly bool[] releasedSince = new bool[KeyCodes.Count];
    private readonly bool[] down = new bool[KeyCodes.Count];
    private readonly bool[] up = new bool[KeyCodes.Count];
    private readonly bool[] heldNow = new bool[KeyCodes.Count];

    // Keys whose current press was taken by something in front (an advert, a dialog): hidden,
    // release included, until the key comes up.
    private readonly bool[] taken = new bool[KeyCodes.Count];

    private Vector2 reportedPointer;
    private Vector2 pointer;
    private Vector2 previousPointer;
    private Vector2 scrollSince;
    private Vector2 lookSince;
    private bool pointerKnown;
    private bool keyboardOrMouseUsed;

    private Touch touch;
    private int touchCount;
    private float lastTapTime = -10f;
    private Vector2 lastTapPosition;
    private int tapCount;

    public Vector2 pointerPosition => pointer;

    public Vector2 pointerDelta => pointer - previousPointer;

    public Vector2 scrollDelta { get; private set; }

    public int TouchCount => touchCount;

    public Touch FirstTouch => touch;

    public bool anyKey { get; private set; }

    public bool anyKeyDown { get; private set; }

    // ---- Reported by the host between frames ----

    public void SetPointer(Vector2 position)
    {
        reportedPointer = position;
        if (!pointerKnown)
        {
            pointer = previousPointer = position;
            pointerKnown = true;
        }
    }

    /// <summary>A key or mouse button went down (the gamepad reports through <see cref="Gamepad"/>).</summary>
    public void Press(KeyCode key)
    {
        keyboardOrMouseUsed = true;
        PressFromPad(key);
    }

    public void Release(KeyCode key) => ReleaseFromPad(key);

    internal void PressFromPad(KeyCode key)
    {
        int k = (int)key;
        if (!held[k]) pressedSince[k] = true;
        held[k] = true;
    }

    internal void ReleaseFromPad(KeyCode key)
    {
        int k = (int)key;
        if (held[k]) releasedSince[k] = true;
        held[k] = false;
    }

    /// <summary>The gamepad: the host reports it once a frame; its buttons become keys as the frame begins.</summary>
    public GamepadState Gamepad { get; } = new();

    /// <summary>The device the player used last: the gamepad from its first button or push of a stick, the keyboard or mouse from theirs.</summary>
    public InputDevice lastDevice { get; private set; }

    public void SetHeld(KeyCode key, bool isHeld)
    {
        if (isHeld) Press(key);
        else Release(key);
    }

    public void AddScroll(Vector2 amount)
    {
        scrollSince += amount;
        keyboardOrMouseUsed = true;
    }

    /// <summary>Mouse travel in pixels (y up) while the pointer is captured, added by the host as it comes.</summary>
    public void AddLook(Vector2 pixels)
    {
        lookSince += pixels;
        if (pixels.sqrMagnitude > DeviceSwitchPixels * DeviceSwitchPixels) keyboardOrMouseUsed = true;
    }

    /// <summary>This frame's mouse travel while the pointer is captured.</summary>
    public Vector2 lookDelta { get; private set; }

    /// <summary>The game asks the host to capture the pointer: hidden, held in the window, its travel reported as look.</summary>
    public bool pointerCaptured { get; set; }

    /// <summary>
    /// Where the host puts the pointer back (pixels, bottom-left origin) when it lets a capture go; null
    /// puts it back where it was when the capture began.
    /// </summary>
    public Vector2? pointerReleasePoint { get; set; }

    /// <summary>Forgets everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int k = 1; k < held.Length; k++) Release((KeyCode)k);
    }

    /// <summary>
    /// Hides this frame's keys and buttons from everything that reads them afterwards, as when a
    /// window of the platform's own (a full-screen advert) has taken the input. A key or button still
    /// held stays hidden until it is released, its release included, so a press that closed the
    /// window never reaches the screen under it. The pointer still moves.
    /// </summary>
    public void SwallowFrame()
    {
        for (int k = 1; k < held.Length; k++) Take(k);
        anyKey = anyKeyDown = false;
        touchCount = 0;
    }

    /// <summary>
    /// Takes this press of <paramref name="key"/>: from now on nothing sees it go down, stay held or
    /// come up, so what it closed or opened is the only thing it did.
    /// </summary>
    public void Consume(KeyCode key)
    {
        Take((int)key);
        anyKeyDown = false;
        for (int k = 1; k < down.Length; k++) anyKeyDown |= down[k];
    }

    private void Take(int k)
    {
        if (held[k] && (heldNow[k] || down[k])) taken[k] = true;
        down[k] = up[k] = heldNow[k] = false;
    }

    // ---- Read during the frame ----

    public bool GetKey(KeyCode key) => heldNow[(int)key];

    public bool GetKeyDown(KeyCode key) => down[(int)key];

    public bool GetKeyUp(KeyCode key) => up[(int)key];

    internal void BeginFrame(float now)
    {
        bool padUsed = Gamepad.Apply(this, now);
        previousPointer = pointer;
        pointer = reportedPointer;
        if ((pointer - previousPointer).sqrMagnitude > DeviceSwitchPixels * DeviceSwitchPixels) keyboardOrMouseUsed = true;
        if (padUsed) lastDevice = InputDevice.Gamepad;
        else if (keyboardOrMouseUsed) lastDevice = InputDevice.KeyboardMouse;
        keyboardOrMouseUsed = false;
        scrollDelta = scrollSince;
        scrollSince = Vector2.zero;
        lookDelta = lookSince;
        lookSince = Vector2.zero;
        anyKey = false;
        anyKeyDown = false;
        for (int k = 1; k < held.Length; k++)
        {
            down[k] = pressedSince[k];
            up[k] = releasedSince[k];
            heldNow[k] = held[k] || pressedSince[k];
            if (taken[k])
            {
                // A taken press ends with its release, which is hidden too; a new press after it shows.
                if (releasedSince[k])
                {
                    taken[k] = false;
                    up[k] = false;
                    heldNow[k] = pressedSince[k];
                }
                else down[k] = up[k] = heldNow[k] = false;
            }
            pressedSince[k] = false;
            releasedSince[k] = false;
            anyKey |= heldNow[k];
            anyKeyDown |= down[k];
        }
        UpdateTouch(now);
    }

    private void UpdateTouch(float now)
    {
        int m = (int)KeyCode.Mouse0;
        if (down[m])
        {
            bool near = (pointer - lastTapPosition).sqrMagnitude <= DoubleTapPixels * DoubleTapPixels;
            tapCount = now - lastTapTime <= DoubleTapSeconds && near ? tapCount + 1 : 1;
            lastTapTime = now;
            lastTapPosition = pointer;
            touch = new Touch { fingerId = 0, position = pointer, phase = TouchPhase.Began, tapCount = tapCount };
            touchCount = 1;
        }
        else if (heldNow[m])
        {
            var delta = pointer - touch.position;
            touch.deltaPosition = delta;
            touch.phase = delta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            touch.position = pointer;
            touchCount = 1;
        }
        else if (up[m])
        {
            touch.phase = TouchPhase.Ended;
            touch.position = pointer;
            touchCount = 1;
        }
        else touchCount = 0;
    }
}
