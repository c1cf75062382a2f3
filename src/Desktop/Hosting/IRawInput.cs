using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>A mouse button press (<see cref="Down"/>) or release.</summary>
public readonly record struct ButtonEdge(MouseButton Button, bool Down);

/// <summary>What the window saw of the mouse and the keyboard since the last frame.</summary>
public interface IRawInput
{
    /// <summary>The pointer in window pixels, origin at the top-left.</summary>
    Vector2 MousePosition { get; }

    int WindowHeight { get; }

    Vector2 WheelMove { get; }

    /// <summary>Mouse travel since the last frame in window pixels (y down).</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Hides the pointer and holds it in the window (mouse look), or lets it go.</summary>
    void CaptureMouse(bool captured);

    /// <summary>Puts the pointer at a point of the window, in pixels from the top-left.</summary>
    void MoveMouse(Vector2 topLeftPoint);

    bool IsWindowFocused { get; }

    /// <summary>Adds every mouse button press and release since the last frame to <paramref name="into"/>, in order.</summary>
    void TakeButtonEdges(List<ButtonEdge> into);

    /// <summary>The next key pressed since the last frame, in order; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey TakePressedKey();

    bool IsKeyPressed(KeyboardKey key);

    bool IsKeyDown(KeyboardKey key);

    bool IsKeyReleased(KeyboardKey key);
}
