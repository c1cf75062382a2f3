/*
 * Checks that steady firing makes no managed allocations once warm: a scene is loaded, one loop
 * fills the pool, and a second, measured loop repeats the same calls.
 */
namespace BottleShoot.Game.Tests;

public class SteadyFiringAllocationTests : GameTest
{
    [Fact]
    public void Firing_as_fast_as_the_pool_allows_allocates_nothing_once_the_pool_is_full()
    {
        var range = new RangeScene { FireInterval = 0f, TargetsInLevel = 6 };
        range.Load(Host);
        Host.Seconds(1.1f);
        // Bullets stop at the wall a few metres out, so every flight ends, scores and parks.
        RangeScene.MakeWall(new Vector3(0f, 1f, 4f), new Vector3(40f, 40f, 0.2f));
        Ace.CurrentBullets = 100000;
        var gun = range.Gun;
        // Objects created and code run for the first time allocate, so these frames must come
        // before the first byte reading.
        for (int frame = 0; frame < 180; frame++)
        {
            gun.Fire();
            Host.Frame();
        }
        int shotsBefore = Ace.FiredShotCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
        {
            gun.Fire();
            Host.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without these two guards a gun that had stopped firing would also pass with zero bytes.
        Assert.True(Ace.FiredShotCount - shotsBefore > 100);
        Assert.True(Ace.missedShots > 100);
        Assert.Equal(0, allocated);
    }
}
