/*
 * Compares the entries of GunCatalog.Rigs with one another and with the first entry, then passes
 * each one through GunStats.Bars and GunUpgrades.Apply. The first two tests only read the
 * catalogue. The upgrade test writes two saved levels to PlayerPrefs before it calls Apply, which
 * takes just the gun and so must find the levels there.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The guns on sale: each reaches every bottle the free pistol reaches, and they really handle differently.</summary>
public class GunCatalogTests : GameTest
{
    [Fact]
    public void Every_gun_turns_and_reaches_at_least_as_far_as_the_pistol_whose_reach_the_levels_are_checked_against()
    {
        var pistol = GunCatalog.Rigs[0];
        Assert.Equal(0, pistol.Price);
        foreach (var gun in GunCatalog.Rigs)
        {
            // In both limit pairs x is the low end and y the high end, so a gun that turns further
            // has a lower or equal x and a higher or equal y.
            Assert.True(gun.YawLimits.x <= pistol.YawLimits.x && gun.YawLimits.y >= pistol.YawLimits.y, $"{gun.Name} turns less far than the pistol");
            Assert.True(gun.PitchLimits.x <= pistol.PitchLimits.x && gun.PitchLimits.y >= pistol.PitchLimits.y, $"{gun.Name} tilts less far than the pistol");
            Assert.True(gun.Range >= pistol.Range, $"{gun.Name} reaches less far than the pistol");
        }
    }

    [Fact]
    public void The_guns_differ_in_every_handling_trait_and_their_bars_say_so()
    {
        var guns = GunCatalog.Rigs;
        Assert.True(guns.Count >= 6);
        Assert.Equal(guns.Count, guns.Select(g => g.Name).Distinct().Count());
        Assert.True(guns.Select(g => g.FireInterval).Distinct().Count() >= 4);
        Assert.True(guns.Select(g => g.Sway).Distinct().Count() >= 4);
        Assert.True(guns.Select(g => g.BulletSpeed).Distinct().Count() >= 4);
        Assert.True(guns.Select(g => g.BulletRadius).Distinct().Count() >= 4);
        Assert.True(guns.Select(g => g.Model).Distinct().Count() == guns.Count, "two guns share a model");
        // OrderBy is stable, so guns of equal price pass in either order; a dearer gun listed
        // before a cheaper one fails.
        Assert.Equal(guns.OrderBy(g => g.Price).ToList(), guns);

        foreach (var gun in guns) Assert.All(GunStats.Bars(gun), b => Assert.InRange(b, 0f, 1f));
        // The steadiest gun has the fullest steadiness bar, the fastest bullet the fullest speed bar.
        var steadiest = guns.MinBy(g => g.Sway)!;
        // Compares bar values and not guns, so a tie for the fullest bar still passes.
        Assert.Equal(GunStats.Bars(steadiest)[1], guns.Max(g => GunStats.Bars(g)[1]));
        var fastest = guns.MaxBy(g => g.BulletSpeed)!;
        Assert.Equal(GunStats.Bars(fastest)[2], guns.Max(g => GunStats.Bars(g)[2]));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    [InlineData(9, -4)]
    public void Upgrades_steady_and_quicken_every_gun_by_their_saved_level_held_to_the_maximum(int steady, int quick)
    {
        PlayerPrefs.SetInt(SavedKeys.UpgradeSteadyGrip, steady);
        PlayerPrefs.SetInt(SavedKeys.UpgradeQuickAim, quick);
        // The row (9, -4) covers both ends: 9 is held to MaxLevel and -4 becomes 0, which leaves
        // MouseSensitivity unchanged.
        int s = Math.Clamp(steady, 0, GunUpgrades.MaxLevel), q = Math.Clamp(quick, 0, GunUpgrades.MaxLevel);
        foreach (var gun in GunCatalog.Rigs)
        {
            var upgraded = GunUpgrades.Apply(gun);
            Assert.Equal(gun.Sway * (1f - 0.2f * s), upgraded.Sway, 6);
            Assert.Equal(gun.MouseSensitivity * (1f + 0.125f * q), upgraded.MouseSensitivity, 4);
            Assert.Equal(gun.BulletSpeed, upgraded.BulletSpeed);
        }
    }
}
