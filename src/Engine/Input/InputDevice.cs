namespace BottleShoot.Engine;

/// <summary>What the player last used, so hints can name its buttons.</summary>
public enum InputDevice
{
    KeyboardMouse = 0,
    Gamepad = 1,
}
