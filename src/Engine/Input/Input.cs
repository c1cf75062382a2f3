namespace BottleShoot.Engine;

/// <summary>Static view of this frame's input.</summary>
public static class Input
{
    private static InputState S => World.Current.Input;

    /// <summary>Pointer position in pixels, origin at the bottom-left.</summary>
    public static Vector3 mousePosition => S.pointerPosition;

    public static Vector2 mouseScrollDelta => S.scrollDelta;

    /// <summary>Mouse travel this frame in pixels while the pointer is captured.</summary>
    public static Vector2 lookDelta => S.lookDelta;

    /// <summary>Asks the host to capture the pointer (mouse look) or to let it go.</summary>
    public static bool pointerCaptured
    {
        get => S.pointerCaptured;
        set => S.pointerCaptured = value;
    }

    /// <summary>Where the pointer goes when the capture is let go (bottom-left pixels); null: where it was taken.</summary>
    public static Vector2? pointerReleasePoint
    {
        get => S.pointerReleasePoint;
        set => S.pointerReleasePoint = value;
    }

    public static bool GetMouseButton(int button) => S.GetKey(MouseKey(button));

    public static bool GetMouseButtonDown(int button) => S.GetKeyDown(MouseKey(button));

    public static bool GetMouseButtonUp(int button) => S.GetKeyUp(MouseKey(button));

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    /// <summary>Takes this press of a key: nothing else sees it, its release included (<see cref="InputState.Consume"/>).</summary>
    public static void ConsumeKey(KeyCode key) => S.Consume(key);

    /// <summary>The gamepad: connected or not, its sticks and triggers; its buttons are the Pad key codes.</summary>
    public static GamepadState gamepad => S.Gamepad;

    /// <summary>The device the player used last, for hints that name its buttons.</summary>
    public static InputDevice lastDevice => S.lastDevice;

    public static bool anyKey => S.anyKey;

    public static bool anyKeyDown => S.anyKeyDown;

    public static int touchCount => S.TouchCount;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || S.TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No touch at that index.");
        return S.FirstTouch;
    }

    /// <summary>"Mouse X" and "Mouse Y": pointer travel this frame; "Horizontal" and "Vertical": arrow keys and WASD.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => S.pointerDelta.x * InputState.AxisPerPixel,
        "Mouse Y" => S.pointerDelta.y * InputState.AxisPerPixel,
        "Mouse ScrollWheel" => S.scrollDelta.y * InputState.AxisPerPixel,
        "Horizontal" => Keys(KeyCode.RightArrow, KeyCode.D) - Keys(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Keys(KeyCode.UpArrow, KeyCode.W) - Keys(KeyCode.DownArrow, KeyCode.S),
        _ => UnknownAxis(axisName),
    };

    public static float GetAxisRaw(string axisName) => GetAxis(axisName);

    private static float Keys(KeyCode a, KeyCode b) => S.GetKey(a) || S.GetKey(b) ? 1f : 0f;

    private static float UnknownAxis(string axisName)
    {
        Debug.LogError($"Input axis '{axisName}' is not set up.");
        return 0f;
    }

    private static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => KeyCode.None,
    };
}
