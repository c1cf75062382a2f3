/*
 * Flies single playerBullet objects through small hand-built scenes, without a gun or a level.
 * LoadBullet builds the scene and subscribes the recorders, FireFrom starts a flight, and the
 * host's frames move it. A flight ends at its target point, at an obstacle or after one second;
 * bottles are broken and passed through. The tests check that the end happens once and that
 * misses, score and level loss follow from it, so Ace's counters are set by hand where they
 * matter.
 */
namespace BottleShoot.Game.Tests;

public class PlayerBulletTests : GameTest
{
    private readonly Recorder gameEnds = new();
    private readonly List<Vector3> endsAt = new();

    /// <summary>
    /// The optional dressing runs while the scene is being built, so its bottles and walls exist
    /// before the first frame. The mask ~0 lets the sweep hit all layers.
    /// </summary>
    private playerBullet LoadBullet(float speed, float radius, Action? dressing = null)
    {
        playerBullet? bullet = null;
        Host.Load("Flight", _ =>
        {
            var go = new GameObject("Bullet");
            bullet = go.AddComponent<playerBullet>();
            bullet.BulletSpeed = speed;
            bullet.radius = radius;
            bullet.mask = ~0;
            dressing?.Invoke();
        });
        Host.Frame();
        AceEvents.OnGameEnd += gameEnds.Handle;
        playerBullet.OnReachPoint += (sender, _) => endsAt.Add((Vector3)sender!);
        return bullet!;
    }

    /// <summary>
    /// Ending a flight deactivates the bullet and moves it to the origin, so a reused bullet has to
    /// be activated and placed again before FireBullet.
    /// </summary>
    private static void FireFrom(playerBullet bullet, Vector3 from, Vector3 to)
    {
        bullet.gameObject.SetActive(true);
        bullet.transform.position = from;
        bullet.FireBullet(to);
    }

    [Fact]
    public void A_bullet_reaches_a_point_1_5_units_away_at_speed_2_after_0_75_s_and_ends_only_once()
    {
        var bullet = LoadBullet(2f, 0.05f);
        var start = new Vector3(0f, 1f, 0f);
        FireFrom(bullet, start, start + new Vector3(0f, 0f, 1.5f));

        // 1.5 units at speed 2 take 0.75 s: still flying at 0.7 s, finished by 0.8 s.
        Host.Seconds(0.7f);
        Assert.True(bullet.canUpdate);
        Host.Seconds(0.1f);

        Assert.False(bullet.canUpdate);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(Vector3.zero, bullet.transform.position);
        // The transform is already back at the origin, so the end point is taken from the event's
        // sender.
        Assert.True(Vector3.Distance(start + new Vector3(0f, 0f, 1.5f), Assert.Single(endsAt)) < 0.01f);
        Host.Seconds(1f);
        Assert.Single(endsAt);
        Assert.Equal(1, Ace.missedShots);
    }

    [Fact]
    public void A_bullet_at_the_sky_ends_by_its_one_second_limit_and_counts_a_miss()
    {
        var bullet = LoadBullet(2f, 0.05f);
        Ace.KillStreak = 4;
        var start = new Vector3(0f, 1f, 0f);
        FireFrom(bullet, start, start + new Vector3(0f, 0f, 10000f));

        Host.Seconds(0.95f);
        Assert.Empty(endsAt);
        Host.Seconds(0.1f);

        // The target is 10000 units off, but one second at speed 2 covers only 2 units.
        Assert.Equal(2f, Vector3.Distance(start, Assert.Single(endsAt)), 1);
        Assert.Equal((1, 0), (Ace.missedShots, Ace.KillStreak));
    }

    [Fact]
    public void A_bullet_breaks_every_bottle_in_its_path_and_a_later_flight_scores_only_its_own_breaks()
    {
        Target? near = null, far = null, third = null;
        var bullet = LoadBullet(20f, 0.2f, () =>
        {
            // The first two bottles stand on the line of the first flight; the third is 3 units to
            // the side and is left for the second.
            near = RangeScene.MakeBottle(null, new Vector3(0f, 1f, 4f));
            far = RangeScene.MakeBottle(null, new Vector3(0f, 1f, 7f));
            third = RangeScene.MakeBottle(null, new Vector3(3f, 1f, 5f));
        });
        // A miss-free break scores 100 for each shot fired so far. FireBullet does not count
        // shots, so the count is set here and both breaks score 100.
        Ace.FiredShotCount = 1;
        var start = new Vector3(0f, 1f, 0f);

        FireFrom(bullet, start, start + new Vector3(0f, 0f, 12f));
        Host.Seconds(1.1f);

        Assert.Equal(2, Ace.TargetDestroyed);
        Assert.False(near!.enabled || far!.enabled);
        Assert.True(bullet.isHitedTarget);
        Assert.Equal(0, Ace.missedShots);
        Assert.Equal(100 + 100 + 2 * 100, Ace.GameScore);

        int before = Ace.GameScore;
        // Without this reset the next break would be the third in the streak and add the bonus of
        // 300.
        Ace.KillStreak = 0;
        FireFrom(bullet, start, new Vector3(3f, 1f, 5f));
        Host.Seconds(1.1f);

        Assert.False(third!.enabled);
        Assert.Equal(100 + 1 * 100, Ace.GameScore - before);
        // The count restarts with each flight. Carried over, it would be 3, and the bullet would
        // add 300 instead of 100.
        Assert.Equal(1, bullet.DestroyedBySingleBulletCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sweep_touching_a_bottle_and_a_wall_at_once_breaks_the_bottle_either_way(bool bottleFirst)
    {
        Target? bottle = null;
        // The bullet hardly moves at this speed, so a single sweep decides the result. With radius
        // 0.6 it already overlaps whatever stands at z = 0.5, whose front face is at 0.3 for the
        // bottle and 0.45 for the wall.
        var bullet = LoadBullet(0.001f, 0.6f, () =>
        {
            // Whatever overlaps the sweep's start comes first; the other is met 0.2 units on.
            float bottleZ = bottleFirst ? 0.5f : 1.6f;
            float wallZ = bottleFirst ? 1.6f : 0.5f;
            bottle = RangeScene.MakeBottle(null, new Vector3(0f, 1f, bottleZ));
            RangeScene.MakeWall(new Vector3(0f, 1f, wallZ), new Vector3(2f, 2f, 0.1f));
        });

        // No shot is counted here, so a miss-free break adds 100 * 0, and in the bottle-first case
        // the whole score is the bullet's own 100.
        FireFrom(bullet, new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 20f));
        Host.Frame();

        Assert.False(bullet.canUpdate);
        Assert.Equal(1, Ace.TargetDestroyed);
        Assert.False(bottle!.VisualMesh!.activeSelf);
        Assert.Equal(bottleFirst ? 0 : 1, Ace.missedShots);
        // Bottle first: the flight ends at the wall adding the bullet's 100. Wall first: the miss
        // comes before the break, which then scores 10 for one miss; the bullet's 100 waits for its next flight.
        Assert.Equal(bottleFirst ? 100 : 10, Ace.GameScore);
        Assert.Equal(1, bullet.DestroyedBySingleBulletCount);
    }

    [Fact]
    public void Two_obstacles_in_one_sweep_end_the_flight_once()
    {
        var bullet = LoadBullet(0.001f, 0.6f, () =>
        {
            RangeScene.MakeWall(new Vector3(0f, 1f, 0.5f), new Vector3(2f, 2f, 0.1f));
            RangeScene.MakeWall(new Vector3(0f, 1f, 1.6f), new Vector3(2f, 2f, 0.1f));
        });
        // One target left and no bullets means that the end of a flight loses the level, so ending
        // the flight twice would show up as two game ends.
        Ace.TotalTargets = 1;
        Ace.CurrentBullets = 0;

        FireFrom(bullet, new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 20f));
        Host.Frame();

        Assert.Single(endsAt);
        Assert.Equal(1, Ace.missedShots);
        Assert.Single(gameEnds.Senders);
    }

    [Fact]
    public void A_bullet_ending_with_time_out_and_targets_left_ends_the_level()
    {
        var bullet = LoadBullet(2f, 0.05f);
        Ace.TotalTargets = 2;
        // Bullets remain, so only the spent clock can be what ends the level.
        Ace.CurrentBullets = 4;
        Ace.gameTime = 0f;

        // 0.5 units at speed 2 take 0.25 s, well inside the wait below.
        FireFrom(bullet, Vector3.zero, new Vector3(0f, 0f, 0.5f));
        Host.Seconds(0.5f);

        Assert.Equal(new object?[] { "" }, gameEnds.Senders);
    }
}
