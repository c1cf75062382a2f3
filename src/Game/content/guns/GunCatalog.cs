namespace BottleShoot.Game;

/// <summary>
/// The guns the game offers, by rig index; gun 0 is free. Every gun's bullet reaches the farthest
/// bottle within its one-second flight, and its per-frame sweeps (three radii long) overlap at 60
/// frames per second, so no bullet can pass a bottle between two frames.
/// </summary>
public static class GunCatalog
{
    /// <summary>The free pistol. Its fire interval is shorter than two frames, so every tap fires.</summary>
    public static readonly GunProfile Pistol = new(
        Name: "Pistol",
        FireInterval: 0.03f,
        MouseSensitivity: 100f,
        Sway: 0.015f,
        YawLimits: new Vector2(-40f, 40f),
        PitchLimits: new Vector2(-25f, 25f),
        BulletSpeed: 22f,
        BulletRadius: 0.13f,
        FieldOfView: 45f)
    {
        Blurb = "Light and quick, a good first gun",
        Model = GunModels.Pistol,
    };

    public static readonly GunProfile Revolver = new("Revolver", 0.35f, 95f, 0.010f,
        new Vector2(-40f, 40f), new Vector2(-25f, 25f), 26f, 0.15f, 45f)
    {
        Price = 600,
        Blurb = "Heavy rounds, slow hammer, steady hand",
        ShotPitch = 0.8f,
        Model = GunModels.Revolver,
    };

    public static readonly GunProfile CompactSmg = new("Compact SMG", 0.03f, 115f, 0.022f,
        new Vector2(-45f, 45f), new Vector2(-28f, 28f), 24f, 0.14f, 47f)
    {
        Price = 1500,
        Blurb = "Turns fast and fires fast, but it shakes",
        ShotPitch = 1.25f,
        Model = GunModels.CompactSmg,
    };

    public static readonly GunProfile Carbine = new("Carbine", 0.15f, 100f, 0.011f,
        new Vector2(-42f, 42f), new Vector2(-26f, 26f), 28f, 0.16f, 42f)
    {
        Price = 3000,
        Blurb = "An all-rounder with a longer reach",
        ShotPitch = 0.95f,
        Model = GunModels.Carbine,
    };

    public static readonly GunProfile MarksmanRifle = new("Marksman Rifle", 0.5f, 80f, 0.005f,
        new Vector2(-40f, 40f), new Vector2(-25f, 25f), 33f, 0.19f, 36f)
    {
        Price = 6000,
        Blurb = "Scoped and rock steady; take your time",
        ShotPitch = 0.75f,
        Model = GunModels.MarksmanRifle,
    };

    public static readonly GunProfile HeavyRifle = new("Heavy Rifle", 0.7f, 85f, 0.008f,
        new Vector2(-40f, 40f), new Vector2(-25f, 25f), 30f, 0.23f, 40f)
    {
        Price = 10000,
        Blurb = "Huge rounds that shatter whatever they brush",
        ShotPitch = 0.6f,
        Model = GunModels.HeavyRifle,
    };

    public static IReadOnlyList<GunProfile> Rigs { get; } = [Pistol, Revolver, CompactSmg, Carbine, MarksmanRifle, HeavyRifle];
}
