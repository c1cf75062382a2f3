using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>The gamepads the window can see, by slot, as Raylib reports them (a fake in tests).</summary>
public interface IGamepads
{
    /// <summary>How many slots there are to look at.</summary>
    int Slots { get; }

    bool IsAvailable(int pad);

    /// <summary>The name the system gives the pad; may be empty, or anything at all.</summary>
    string? Name(int pad);

    /// <summary>An axis: sticks -1 to 1 with y down, triggers -1 (rest) to 1; may be anything a driver sends.</summary>
    float Axis(int pad, GamepadAxis axis);

    bool IsDown(int pad, GamepadButton button);

    /// <summary>The name of a joystick in the slot that is there without a known gamepad layout, so it cannot be used; null when there is none (or it cannot be known).</summary>
    string? Unmapped(int pad);
}
