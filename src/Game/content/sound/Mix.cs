namespace BottleShoot.Game;

/// <summary>
/// The balance of the game's sound, as loudness heard in play at full volume settings (LUFS, see
/// <see cref="Loudness"/>), and the volumes the clips are played at. Music and ambience are
/// integrated loudness; short sounds their loudest 400 ms. A level in play comes to about -18 LUFS.
/// </summary>
internal static class Mix
{
    public const float MusicVolume = 0.6f;
    public const float AmbienceVolume = 0.6f;
    public const float ShotVolume = 1f;
    public const float GlassVolume = 0.9f;

    /// <summary>The menu has nothing but its music, so it plays a little louder than a world's.</summary>
    public const float MenuMusic = -19f;

    public const float WorldMusic = -24f;

    /// <summary>Under the music, but heard: the place's own life, on small speakers too.</summary>
    public const float Ambience = -28.5f;

    public const float Click = -24f;

    /// <summary>The free pistol's blast; every other gun's follows from its calibre.</summary>
    public const float PistolBlast = -20f;

    public const float Glass = -21f;

    /// <summary>A few decibels under a shot: a coin is good news, not an explosion.</summary>
    public const float Coin = PistolBlast - 2.5f;

    public const float Jingle = -19f;

    /// <summary>A heavier gun is louder: about 2 LU for each halving of its shot pitch.</summary>
    public static float Shot(ShotStyle style) => PistolBlast + 2f * MathF.Log2(ShotStyle.Pistol.Calibre / style.Calibre);
}
