namespace BottleShoot.Game.Tests;

/// <summary>
/// What a run keeps on the managed heap once it is going: a whole sound catalogue and what a level of
/// each world leaves behind. Measured as the growth between full collections, so only what is still
/// referenced counts and whatever earlier tests left in this process does not.
/// </summary>
public class MemoryBoundTests : GameTest
{
    // Measured at 54 MB: 47 MB for the catalogue's 16-bit clips (the five background tracks included, which a
    // plain run renders only when asked) and a few MB for the worlds' scenery, levels and caches.
    private const long GrowthBound = 64L << 20;

    [Fact]
    public void A_catalogue_and_a_level_of_each_world_stay_under_the_managed_heap_bound()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var bank = new SoundBank(SoundBank.DefaultSeed);
        Assert.True(bank.WaitUntilRendered(TimeSpan.FromMinutes(2)));
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, 45);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        foreach (var scene in new[] { ForestLevelScene.Name, StreetLevelScene.Name, AirportLevelScene.Name })
        {
            Host.Load(scene);
            Host.Frames(30);
        }

        long growth = GC.GetTotalMemory(forceFullCollection: true) - before;
        GC.KeepAlive(bank);
        Assert.True(growth <= GrowthBound, $"the managed heap grew by {growth >> 20} MB, more than {GrowthBound >> 20} MB");
        Assert.True(growth > 8L << 20, $"the catalogue and the worlds came to only {growth >> 20} MB: the measurement missed them");
    }
}
