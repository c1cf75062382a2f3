namespace BottleShoot.Game;

/// <summary>
/// How a gun sounds: <see cref="Body"/> is the centre of the blast's noise (lower is bigger),
/// <see cref="Thump"/> the weight of the low punch, <see cref="Tail"/> how long the report rolls
/// away, <see cref="Mechanism"/> the loudness of the action cycling after the shot.
/// </summary>
public sealed record ShotStyle(float Body, float Thump, float Tail, float Mechanism)
{
    public static readonly ShotStyle Pistol = new(Body: 1500f, Thump: 0.7f, Tail: 0.45f, Mechanism: 0.25f);
    public static readonly ShotStyle Rifle = new(Body: 1100f, Thump: 0.9f, Tail: 0.8f, Mechanism: 0.35f);
    public static readonly ShotStyle Shotgun = new(Body: 700f, Thump: 1f, Tail: 0.7f, Mechanism: 0.5f);
    public static readonly ShotStyle Smg = new(Body: 1900f, Thump: 0.5f, Tail: 0.3f, Mechanism: 0.15f);

    private static readonly ShotStyle[] ByGun = [Pistol, Rifle, Shotgun, Smg];

    /// <summary>The style of the gun at <paramref name="gunIndex"/> in the catalogue; guns past the table reuse it in turn.</summary>
    public static ShotStyle ForGun(int gunIndex) => ByGun[((gunIndex % ByGun.Length) + ByGun.Length) % ByGun.Length];
}
