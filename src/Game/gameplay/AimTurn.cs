namespace BottleShoot.Game;

/// <summary>
/// How far pointer travel turns the gun. One pixel turns the view by the same angle on both axes,
/// at any window shape: a drag across the width the reference canvas has at this window's height
/// turns the gun by its sensitivity in degrees. The camera's field of view is vertical, so a scale
/// taken from the height keeps the turn in step with what a pixel shows however wide the window is.
/// </summary>
public static class AimTurn
{
    private static readonly float ReferenceAspect = CanvasSpace.ReferenceSize.x / CanvasSpace.ReferenceSize.y;

    /// <summary>Degrees the gun turns for one pixel of pointer travel, on either axis.</summary>
    public static float DegreesPerPixel(float sensitivity, int screenHeight) =>
        sensitivity / (Math.Max(1, screenHeight) * ReferenceAspect);

    /// <summary>
    /// Yaw (right positive) and pitch (down positive) for <paramref name="pixels"/> of travel (x right,
    /// y up); dragging up lifts the aim unless the vertical aim is inverted.
    /// </summary>
    public static Vector2 TurnFor(Vector2 pixels, float sensitivity, int screenHeight, bool invertVertical = false)
    {
        float perPixel = DegreesPerPixel(sensitivity, screenHeight);
        return new Vector2(pixels.x * perPixel, (invertVertical ? pixels.y : -pixels.y) * perPixel);
    }

    /// <summary>Pointer travel that turns the gun by <paramref name="turn"/> (yaw, pitch); the inverse of <see cref="TurnFor"/>.</summary>
    public static Vector2 DragFor(Vector2 turn, float sensitivity, int screenHeight, bool invertVertical = false)
    {
        float perPixel = DegreesPerPixel(sensitivity, screenHeight);
        return new Vector2(turn.x / perPixel, (invertVertical ? turn.y : -turn.y) / perPixel);
    }
}
