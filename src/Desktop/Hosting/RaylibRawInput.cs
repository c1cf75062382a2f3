using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// The window's input as Raylib and GLFW report it. Mouse buttons come from GLFW's own events where
/// they can be reached (see <see cref="GlfwMouseButtons"/>); elsewhere from Raylib's per-frame
/// states, which miss a click that is over between two frames. Keys come from Raylib's queue of
/// presses, which keeps every press however short.
/// </summary>
public sealed class RaylibRawInput : IRawInput
{
    private static readonly MouseButton[] PolledButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly bool buttonEvents;

    /// <summary>Call once the window is open.</summary>
    public RaylibRawInput()
    {
        buttonEvents = GlfwMouseButtons.TryInstall(out string problem);
        if (!buttonEvents) Debug.Log($"Mouse buttons are read once a frame ({problem}); a click shorter than a frame may be missed.");
    }

    public Vector2 MousePosition
    {
        get
        {
            var p = Raylib.GetMousePosition();
            return new Vector2(p.X, p.Y);
        }
    }

    public int WindowHeight => Raylib.GetScreenHeight();

    public Vector2 MouseDelta
    {
        get
        {
            var d = Raylib.GetMouseDelta();
            return new Vector2(d.X, d.Y);
        }
    }

    public void CaptureMouse(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public void MoveMouse(Vector2 topLeftPoint) => Raylib.SetMousePosition((int)MathF.Round(topLeftPoint.x), (int)MathF.Round(topLeftPoint.y));

    public Vector2 WheelMove
    {
        get
        {
            var w = Raylib.GetMouseWheelMoveV();
            return new Vector2(w.X, w.Y);
        }
    }

    public bool IsWindowFocused => Raylib.IsWindowFocused();

    public void TakeButtonEdges(List<ButtonEdge> into)
    {
        if (buttonEvents)
        {
            while (GlfwMouseButtons.TryTake(out int button, out bool down)) into.Add(new ButtonEdge((MouseButton)button, down));
            return;
        }
        foreach (var button in PolledButtons)
        {
            if (Raylib.IsMouseButtonPressed(button)) into.Add(new ButtonEdge(button, true));
            if (Raylib.IsMouseButtonReleased(button)) into.Add(new ButtonEdge(button, false));
        }
    }

    public KeyboardKey TakePressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
}
