namespace BottleShoot.Game;

/// <summary>
/// The handling of one gun: how fast it fires, how far and fast it turns, how much it sways and
/// what its bullets do; and what the store shows of it. The rig builder authors these on the gun's
/// behaviours.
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
    /// <summary>Price in coins; the first gun is free.</summary>
    public int Price { get; init; }

    /// <summary>One line that tells the guns apart in the store.</summary>
    public string Blurb { get; init; } = "";

    /// <summary>Calibre of its synthesized "Shoot" sound: below 1 a bigger, lower, longer report.</summary>
    public float ShotPitch { get; init; } = 1f;

    public GunModel Model { get; init; } = GunModels.Pistol;

    /// <summary>Farthest a bullet gets within its one-second flight.</summary>
    public float Range => BulletSpeed * 1f;
}
