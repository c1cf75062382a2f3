namespace BottleShoot.Game;

/// <summary>The guns the game offers, by rig index; gun 0 is free.</summary>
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
