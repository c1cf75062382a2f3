namespace BottleShoot.Desktop;

/// <summary>
/// The sums behind aiming by drag: which way the camera looks, and how far the pointer must move
/// across the touch area to turn it by a given angle.
/// </summary>
public static class AimMath
{
    /// <summary>Yaw (turn right positive) and pitch (down positive) of a direction, in degrees.</summary>
    public static Vector2 YawPitch(Vector3 direction)
    {
        float flat = MathF.Sqrt(direction.x * direction.x + direction.z * direction.z);
        return new Vector2(MathF.Atan2(direction.x, direction.z) * Mathf.Rad2Deg, MathF.Atan2(-direction.y, flat) * Mathf.Rad2Deg);
    }

    /// <summary>
    /// Pointer travel, in pixels, that turns the gun by <paramref name="turn"/> degrees (yaw, pitch),
    /// by the game's own rule for a pixel's angle; dragging up lifts the aim.
    /// </summary>
    public static Vector2 DragFor(Vector2 turn, float sensitivity, int screenHeight) =>
        AimTurn.DragFor(turn, sensitivity, screenHeight);

    /// <summary>The angle turned by a drag of <paramref name="pixels"/>; the inverse of <see cref="DragFor"/>.</summary>
    public static Vector2 TurnFor(Vector2 pixels, float sensitivity, int screenHeight) =>
        AimTurn.TurnFor(pixels, sensitivity, screenHeight);

    /// <summary>
    /// The point to aim the screen centre at so that a bullet leaving <paramref name="muzzle"/> towards
    /// whatever the aim ray meets passes through <paramref name="goal"/>. The aim ray starts at the
    /// eye, the bullet at the muzzle; <paramref name="rayEnd"/> says where a ray from the eye along a
    /// direction ends. A few rounds of correction settle it.
    /// </summary>
    public static Vector3 LeadPoint(Vector3 eye, Vector3 muzzle, Vector3 goal, Func<Vector3, Vector3, Vector3> rayEnd)
    {
        var aim = goal;
        for (int round = 0; round < 4; round++)
        {
            var direction = (aim - eye).normalized;
            var end = rayEnd(eye, direction);
            var path = (end - muzzle).normalized;
            var nearest = muzzle + path * Vector3.Dot(goal - muzzle, path);
            aim += goal - nearest;
        }
        return aim;
    }
}
