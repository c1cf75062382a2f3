/*
 * Pins down how PoolManager hands out objects: it creates until its list is full, then reuses the
 * list as a ring from the start. The limit counts one more than is created, so 30 gives 29
 * objects. Requests closer together than 0.02 s get null, so most tests go through HandOut, which
 * spaces them. Prewarm may build the objects earlier but must not change their order or number.
 */
namespace BottleShoot.Game.Tests;

public class PoolManagerTests : GameTest
{
    /// <summary>
    /// Authored objects go into the list before the first frame and are not counted as created.
    /// </summary>
    private PoolManager MakePool(int limit = 30, int authored = 0)
    {
        PoolManager? pool = null;
        Host.Load("Pool", _ =>
        {
            pool = new GameObject("BulletPool").AddComponent<PoolManager>();
            pool.Prefab = new Prefab("Bullet", _ => { });
            pool.NameToAppend = "PooledBullet";
            pool.NoOfObjectsToBeCreated = limit;
            for (int i = 0; i < authored; i++) pool.AllObjects.Add(new GameObject("Authored" + i));
        });
        Host.Frame();
        return pool!;
    }

    // Requests one object per two frames, so the 0.02 s throttle never refuses.
    private static List<GameObject> HandOut(TestHost host, PoolManager pool, int count)
    {
        var handed = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            host.Frames(2);
            // Fails at the refused request itself, so a null does not surface later as a confusing
            // mismatch.
            handed.Add(pool.GetPoolObject() ?? throw new InvalidOperationException($"Request {i + 1} got nothing."));
        }
        return handed;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(29, 28)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(58, 28)]
    [InlineData(59, 0)]
    public void The_first_29_shots_create_objects_then_the_ring_reuses_them_in_order(int shot, int listPosition)
    {
        var pool = MakePool();

        var handed = HandOut(Host, pool, shot);

        Assert.Equal(Math.Min(shot, 29), pool.AllObjects.Count);
        Assert.Equal(pool.AllObjects.Count, pool.currentObjectGenerattionCount);
        // After creation ends the position is (shot - 1) % 29: shot 31 gives 30 % 29 = 1, shot 58
        // gives 28, and shot 59 wraps to 0.
        Assert.Same(pool.AllObjects[listPosition], handed[^1]);
    }

    [Fact]
    public void A_prewarmed_pool_hands_out_what_it_built_ahead_in_the_same_order_and_builds_nothing_more()
    {
        var pool = MakePool();
        pool.Prewarm();
        // Passing true includes inactive children, which prewarmed objects are; the filter drops
        // the pool's own transform, which the search also returns.
        var ahead = pool.GetComponentsInChildren<Transform>(true).Where(t => t != pool.transform).Select(t => t.gameObject).ToList();
        Assert.Equal(29, ahead.Count);
        Assert.All(ahead, go => Assert.False(go.activeSelf));

        var handed = HandOut(Host, pool, 31);

        Assert.Equal(ahead, handed.Take(29));
        // Requests 30 and 31 wrap round to the first two objects.
        Assert.Equal(new[] { ahead[0], ahead[1] }, handed.Skip(29));
        Assert.Equal(ahead, pool.AllObjects);
        Assert.Equal(29, pool.currentObjectGenerattionCount);
    }

    [Fact]
    public void A_handed_out_object_is_renamed_activated_and_put_under_the_pool()
    {
        var pool = MakePool();
        var first = HandOut(Host, pool, 1)[0];
        // Undoes what the pool set up, as a used object might be left, so the second hand-out has
        // to restore name, activity and parent.
        first.name = "spent";
        first.SetActive(false);
        first.transform.SetParent(null);
        // Brings the total to 29, so the next request wraps round to the first object.
        HandOut(Host, pool, 28);

        var again = HandOut(Host, pool, 1)[0];

        Assert.Same(first, again);
        Assert.Equal("PooledBullet", again.name);
        Assert.True(again.activeSelf);
        Assert.Same(pool.transform, again.transform.parent);
        Assert.Same(again, pool.selected);
    }

    [Fact]
    public void Two_requests_within_two_hundredths_of_a_second_get_one_object()
    {
        var pool = MakePool();
        Host.Frames(2);

        Assert.NotNull(pool.GetPoolObject());
        Assert.Null(pool.GetPoolObject());
        // One frame is shorter than the 0.02 s throttle and two are enough, which is the spacing
        // HandOut relies on.
        Host.Frame();
        Assert.Null(pool.GetPoolObject());
        Host.Frame();
        Assert.NotNull(pool.GetPoolObject());
        Assert.Equal(2, pool.AllObjects.Count);
    }

    [Fact]
    public void Authored_entries_join_the_ring_when_the_pool_creates_nothing()
    {
        // A limit of 1 creates 1 - 1 = 0 objects, so the ring consists of the two authored ones.
        var pool = MakePool(limit: 1, authored: 2);

        var handed = HandOut(Host, pool, 3);

        Assert.Equal(new[] { pool.AllObjects[0], pool.AllObjects[1], pool.AllObjects[0] }, handed);
        Assert.Equal(0, pool.currentObjectGenerattionCount);
    }

    [Fact]
    public void A_pool_with_nothing_to_create_or_reuse_hands_out_nothing()
    {
        var pool = MakePool(limit: 1);
        // Lets the throttle pass, so the null can only mean that the pool is empty.
        Host.Frames(2);

        Assert.Null(pool.GetPoolObject());
    }
}
