namespace BottleShoot.Game;

/// <summary>
/// How a gun sounds: <see cref="Body"/> is the centre of the blast's noise (lower is bigger),
/// <see cref="Thump"/> the weight of the low punch, <see cref="Tail"/> how long the report rolls
/// away, <see cref="Mechanism"/> how far under the blast the action clacks after the shot (dB),
/// <see cref="Calibre"/> the gun's shot pitch (below 1 a bigger gun, which is also louder).
/// </summary>
public sealed record ShotStyle(string Label, float Body, float Thump, float Tail, float Mechanism, float Calibre)
{
    public static readonly ShotStyle Pistol = For(GunCatalog.Pistol);

    /// <summary>The style of every gun of the catalogue, in catalogue order; guns that sound alike share one.</summary>
    public static IReadOnlyList<ShotStyle> All { get; } = GunCatalog.Rigs.Select(For).Distinct().ToArray();

    /// <summary>
    /// A gun's sound, from its profile: its shot pitch sets the calibre (below 1 a bigger gun: a lower
    /// blast, a heavier thump, a longer roll), and a slow action clacks nearer the blast than a
    /// quick one, always 10 to 15 dB under it.
    /// </summary>
    public static ShotStyle For(GunProfile gun)
    {
        float calibre = Math.Clamp(gun.ShotPitch, 0.4f, 2f);
        float mechanism = gun.FireInterval >= 0.3f ? -11f : gun.FireInterval <= 0.05f && gun.ShotPitch > 1f ? -14f : -12.5f;
        return new ShotStyle(
            gun.Name.ToLowerInvariant(),
            Body: 1500f * calibre,
            Thump: Math.Clamp(0.7f / calibre, 0.4f, 1f),
            Tail: Math.Clamp(0.45f / calibre, 0.25f, 1.1f),
            Mechanism: mechanism,
            Calibre: calibre);
    }

    /// <summary>The style of the gun at <paramref name="gunIndex"/> of the catalogue; the free pistol's for an index outside it.</summary>
    public static ShotStyle ForGun(int gunIndex) =>
        gunIndex >= 0 && gunIndex < GunCatalog.Rigs.Count ? For(GunCatalog.Rigs[gunIndex]) : Pistol;
}
