using System.Globalization;

namespace BottleShoot.Game;

/// <summary>
/// What the store shows of a gun, worked out from its handling so the bars and lines can never
/// disagree with how it plays: fire rate, steadiness, bullet speed and hit size, each 0 to 1.
/// </summary>
public static class GunStats
{
    public static readonly string[] BarNames = ["Fire rate", "Steadiness", "Bullet speed", "Hit size"];

    public static float[] Bars(GunProfile gun) =>
    [
        Clamp01(0.06f / gun.FireInterval + 0.04f),
        Clamp01(1f - gun.Sway / 0.025f),
        Clamp01((gun.BulletSpeed - 16f) / 18f),
        Clamp01((gun.BulletRadius - 0.08f) / 0.16f),
    ];

    public static string[] Info(GunProfile gun) =>
    [
        gun.Blurb,
        gun.FireInterval <= 0.05f
            ? "Fires as fast as you click"
            : "One shot every " + gun.FireInterval.ToString("0.00", CultureInfo.InvariantCulture) + " s",
        "Bullets fly " + gun.BulletSpeed.ToString("0", CultureInfo.InvariantCulture) + " m/s",
    ];

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
