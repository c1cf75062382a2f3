namespace BottleShoot.Game;

/// <summary>
/// The handling of one gun: how fast it fires, how far and fast it turns, how much it sways and
/// what its bullets do. The rig builder authors these on the gun's behaviours.
/// </summary>
public sealed record GunProfile(
    string Name,
    float FireInterval,
    float MouseSensitivity,
    float Sway,
    Vector2 YawLimits,
    Vector2 PitchLimits,
    float BulletSpeed,
    float BulletRadius,
    float FieldOfView)
{
    /// <summary>Farthest a bullet gets within its one-second flight.</summary>
    public float Range => BulletSpeed * 1f;
}
