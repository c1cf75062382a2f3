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

    bool IsWindowFocused { get; }

    /// <summary>Adds every mouse button press and release since the last frame to <paramref name="into"/>, in order.</summary>
    void TakeButtonEdges(List<ButtonEdge> into);

    /// <summary>The next key pressed since the last frame, in order; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey TakePressedKey();

    bool IsKeyPressed(KeyboardKey key);

    bool IsKeyDown(KeyboardKey key);

    bool IsKeyReleased(KeyboardKey key);
}
