namespace BottleShoot.Game;

/// <summary>
/// The gamepad's aim as pointer travel (pixels this frame, y up), so the gun applies the same sensitivity
/// and inversion to it as to the mouse. The right stick aims, or the left while the right
/// rests; past the dead zone the response curve gives fine aim near the centre and a full turn rate at the rim.
/// </summary>
public static class PadAim
{
    /// <summary>Window heights of travel a second at full deflection: about 70 degrees a second at the default sensitivity.</summary>
    public const float FullDeflectionRate = 1.25f;

    /// <summary>This frame's aim from the pad; zero with none, or while it rests.</summary>
    public static Vector2 Axis()
    {
        var pad = Input.gamepad;
        if (!pad.connected) return Vector2.zero;
        var stick = StickResponse.Shape(pad.rightStick);
        if (stick.x == 0f && stick.y == 0f) stick = StickResponse.Shape(pad.leftStick);
        return stick * (FullDeflectionRate * Screen.height * Time.deltaTime);
    }

    /// <summary>Whether the pad fires this frame: the right trigger or A.</summary>
    public static bool FireDown() => Input.GetKeyDown(KeyCode.PadRightTrigger) || Input.GetKeyDown(KeyCode.PadA);
}
