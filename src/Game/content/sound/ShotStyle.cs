namespace BottleShoot.Game;

/// <summary>
/// How a gun sounds: <see cref="Body"/> is the centre of the blast's noise (lower is bigger),
/// <see cref="Thump"/> the weight of the low punch, <see cref="Tail"/> how long the report rolls
/// away, <see cref="Mechanism"/> the loudness of the action cycling after the shot.
/// </summary>
public sealed record ShotStyle(string Label, float Body, float Thump, float Tail, float Mechanism)
{
    public static readonly ShotStyle Pistol = new("pistol", Body: 1500f, Thump: 0.7f, Tail: 0.45f, Mechanism: 0.25f);
    public static readonly ShotStyle Revolver = new("revolver", Body: 1150f, Thump: 0.85f, Tail: 0.6f, Mechanism: 0.12f);
    public static readonly ShotStyle Smg = new("SMG", Body: 1900f, Thump: 0.5f, Tail: 0.3f, Mechanism: 0.15f);
    public static readonly ShotStyle Carbine = new("carbine", Body: 1300f, Thump: 0.8f, Tail: 0.6f, Mechanism: 0.3f);
    public static readonly ShotStyle Marksman = new("marksman rifle", Body: 1000f, Thump: 0.9f, Tail: 0.9f, Mechanism: 0.4f);
    public static readonly ShotStyle Heavy = new("heavy rifle", Body: 720f, Thump: 1f, Tail: 1f, Mechanism: 0.5f);

    /// <summary>Every style the sound bank renders.</summary>
    public static IReadOnlyList<ShotStyle> All { get; } = [Pistol, Revolver, Smg, Carbine, Marksman, Heavy];

    private static readonly Dictionary<string, ShotStyle> ByGunName = new(StringComparer.Ordinal)
    {
        [GunCatalog.Pistol.Name] = Pistol,
        [GunCatalog.Revolver.Name] = Revolver,
        [GunCatalog.CompactSmg.Name] = Smg,
        [GunCatalog.Carbine.Name] = Carbine,
        [GunCatalog.MarksmanRifle.Name] = Marksman,
        [GunCatalog.HeavyRifle.Name] = Heavy,
    };

    /// <summary>The sound of a gun: its own style, or for a gun the table does not know, one chosen by how fast it fires.</summary>
    public static ShotStyle For(GunProfile gun)
    {
        if (ByGunName.TryGetValue(gun.Name, out var style)) return style;
        return gun.FireInterval < 0.1f ? Smg : gun.FireInterval > 0.45f ? Heavy : Pistol;
    }

    /// <summary>The style of the gun at <paramref name="gunIndex"/> of the catalogue; the free pistol's for an index outside it.</summary>
    public static ShotStyle ForGun(int gunIndex) =>
        gunIndex >= 0 && gunIndex < GunCatalog.Rigs.Count ? For(GunCatalog.Rigs[gunIndex]) : Pistol;
}
