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

public static class GunCatalog
{
    /// <summary>
    /// The free pistol. The fire interval is shorter than two frames so that every tap fires;
    /// the bullet's sweeps (three radii long) overlap from frame to frame at 60 frames per second.
    /// </summary>
    public static readonly GunProfile Pistol = new(
        Name: "Pistol",
        FireInterval: 0.03f,
        MouseSensitivity: 100f,
        Sway: 0.015f,
        YawLimits: new Vector2(-40f, 40f),
        PitchLimits: new Vector2(-25f, 25f),
        BulletSpeed: 22f,
        BulletRadius: 0.13f,
        FieldOfView: 45f);

    public static IReadOnlyList<GunProfile> Rigs { get; } = new[] { Pistol };
}
