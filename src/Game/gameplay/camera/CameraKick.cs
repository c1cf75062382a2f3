namespace BottleShoot.Game;

/// <summary>
/// The player camera's kicks: a short, small one for every shot and a longer, stronger one when one
/// bullet breaks several bottles. The rig's <see cref="CameraShake"/> radius sets their size.
/// </summary>
public static class CameraKick
{
    public const float ShotSeconds = 0.08f;
    public const float BreaksSeconds = 0.35f;
    public const float BreaksStrength = 3f;

    /// <summary>Bottles one bullet must break for the stronger kick.</summary>
    public const int SeveralBottles = 2;

    /// <summary>Shake radius of the player's camera, in units: enough to jolt the gun in view, not the aim.</summary>
    public const float PlayerRadius = 0.004f;

    public static void Shot() => CameraShake.Kick(ShotSeconds, 1f);

    public static void SeveralBroken() => CameraShake.Kick(BreaksSeconds, BreaksStrength);
}
