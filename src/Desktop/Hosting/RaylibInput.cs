using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Copies what Raylib saw since the last frame into the engine's input: the pointer (turned to a
/// bottom-left origin), the mouse buttons and keys as presses and releases (so a click shorter than a
/// frame is kept), and the scroll wheel. Losing the window's focus forgets everything held.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (MouseButton Raylib, KeyCode Key)[] Buttons =
    [
        (MouseButton.Left, KeyCode.Mouse0),
        (MouseButton.Right, KeyCode.Mouse1),
        (MouseButton.Middle, KeyCode.Mouse2),
    ];

    public void Feed(World world)
    {
        var input = world.Input;
        var mouse = Raylib.GetMousePosition();
        int height = Raylib.GetScreenHeight();
        input.SetPointer(new Vector2(mouse.X, height - mouse.Y));

        foreach (var (button, key) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(button)) input.Press(key);
            if (Raylib.IsMouseButtonReleased(button)) input.Release(key);
        }

        foreach (var (key, raylibKey) in KeyMap.Keyboard)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.Press(key);
            if (Raylib.IsKeyReleased(raylibKey)) input.Release(key);
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) input.AddScroll(new Vector2(wheel.X, wheel.Y));
    }

    /// <summary>Reports focus changes to the game; a window that lost the focus holds no keys.</summary>
    public void TrackFocus(World world)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == world.App.hasFocus) return;
        if (!focused) world.Input.ReleaseAll();
        world.App.SetFocus(focused);
    }
}
