using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>The gamepads GLFW knows a layout for, through Raylib. A joystick without a known layout is not offered as a gamepad.</summary>
public sealed class RaylibGamepads : IGamepads
{
    public int Slots => 4;

    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public string? Name(int pad) => Raylib.GetGamepadName_(pad);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public string? Unmapped(int pad) => GlfwJoysticks.Unmapped(pad);
}
