using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Copies what the window saw since the last frame into the engine's input: the pointer (turned to a
/// bottom-left origin), every mouse button and key press and release in the order they came (so a
/// click or a key tap shorter than a frame still makes both edges), and the scroll wheel. Losing the
/// window's focus forgets everything held. While the game captures the pointer (mouse look) the
/// mouse's travel is passed on as look and the pointer is held on the window's centre; let go, it goes
/// where the game asked (<see cref="InputState.pointerReleasePoint"/>) or back where it was taken. The gamepad is
/// read through <see cref="GamepadFeed"/>.
/// </summary>
public sealed class RaylibInput
{
    private readonly IRawInput raw;
    private readonly GamepadFeed? gamepads;
    private readonly List<ButtonEdge> edges = new(8);
    private readonly bool[] pressedThisFrame = new bool[KeyMap.KeyCodeCount];
    private bool captured;
    private Vector2 takenAt;

    public RaylibInput(IRawInput raw, GamepadFeed? gamepads = null)
    {
        this.raw = raw;
        this.gamepads = gamepads;
    }

    public void Feed(World world)
    {
        var input = world.Input;
        if (input.pointerCaptured != captured)
        {
            captured = input.pointerCaptured;
            if (captured) takenAt = raw.MousePosition;
            raw.CaptureMouse(captured);
            // Let go, the pointer comes back somewhere harmless (the game names the spot, say over Resume),
            // not at the window's centre, where the capture left it and a button may sit.
            if (!captured)
                raw.MoveMouse(input.pointerReleasePoint is { } p ? new Vector2(p.x, raw.WindowHeight - p.y) : takenAt);
        }
        if (captured)
        {
            // Mouse look: the travel aims, and the pointer stays on the cross-hair, away from every button.
            var delta = raw.MouseDelta;
            if (delta.x != 0f || delta.y != 0f) input.AddLook(new Vector2(delta.x, -delta.y));
            input.SetPointer(new Vector2(world.Display.width / 2f, world.Display.height / 2f));
        }
        else
        {
            var mouse = raw.MousePosition;
            input.SetPointer(new Vector2(mouse.x, raw.WindowHeight - mouse.y));
        }

        edges.Clear();
        raw.TakeButtonEdges(edges);
        foreach (var edge in edges)
        {
            var key = ButtonKey(edge.Button);
            if (key == KeyCode.None) continue;
            if (edge.Down) input.Press(key);
            else input.Release(key);
        }

        Array.Clear(pressedThisFrame);
        for (var pressed = raw.TakePressedKey(); pressed != KeyboardKey.Null; pressed = raw.TakePressedKey())
        {
            if (!KeyMap.TryFromRaylib(pressed, out var key)) continue;
            input.Press(key);
            pressedThisFrame[(int)key] = true;
        }
        foreach (var (key, raylibKey) in KeyMap.Keyboard)
        {
            // A key pressed and let go within the frame is in the queue of presses but no longer down.
            if (raw.IsKeyPressed(raylibKey))
            {
                input.Press(key);
                pressedThisFrame[(int)key] = true;
            }
            if (raw.IsKeyReleased(raylibKey) || (pressedThisFrame[(int)key] && !raw.IsKeyDown(raylibKey))) input.Release(key);
        }

        var wheel = raw.WheelMove;
        if (wheel.x != 0f || wheel.y != 0f) input.AddScroll(wheel);
        gamepads?.Feed(input);
    }

    /// <summary>Whether the last <see cref="Feed"/> saw <paramref name="key"/> pressed, however briefly.</summary>
    public bool PressedThisFrame(KeyCode key) => pressedThisFrame[(int)key];

    /// <summary>Reports focus changes to the game; a window that lost the focus holds no keys.</summary>
    public void TrackFocus(World world)
    {
        bool focused = raw.IsWindowFocused;
        if (focused == world.App.hasFocus) return;
        if (!focused) world.Input.ReleaseAll();
        world.App.SetFocus(focused);
    }

    private static KeyCode ButtonKey(MouseButton button) => button switch
    {
        MouseButton.Left => KeyCode.Mouse0,
        MouseButton.Right => KeyCode.Mouse1,
        MouseButton.Middle => KeyCode.Mouse2,
        _ => KeyCode.None,
    };
}
