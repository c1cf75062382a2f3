namespace BottleShoot.Game.Tests;

/// <summary>
/// What a run keeps on the managed heap once it is going: the whole sound catalogue and a level of each
/// world. Measured after full collections, so only what is still referenced counts.
/// </summary>
public class MemoryBoundTests : GameTest
{
    // Measured at 68 MB: the catalogue's 16-bit clips (47 MB with the five background tracks, which a
    // plain run renders only when asked) and about 20 MB for the three worlds, the menus and the caches.
    private const long ManagedHeapBound = 80L << 20;

    [Fact]
    public void The_catalogue_and_a_level_of_each_world_stay_under_the_managed_heap_bound()
    {
        Assert.True(SoundBank.Shared.WaitUntilRendered(TimeSpan.FromMinutes(2)));
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, 45);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        foreach (var scene in new[] { ForestLevelScene.Name, StreetLevelScene.Name, AirportLevelScene.Name })
        {
            Host.Load(scene);
            Host.Frames(30);
        }

        long heap = GC.GetTotalMemory(forceFullCollection: true);
        Assert.True(heap <= ManagedHeapBound, $"the managed heap holds {heap >> 20} MB, more than {ManagedHeapBound >> 20} MB");
    }
}
