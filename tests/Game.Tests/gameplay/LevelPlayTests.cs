/*
 * Drives the gun, bullet, bottle and scoring code together. A test loads the range, sets bullets
 * or aim, raises a button event and advances the host until the bullet has landed. Results are
 * read from the static counters in Ace, and from the OnGameEnd recorder where the test concerns
 * how a level ends. Aim is set on the rig directly and followed by a frame before the shot.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Whole levels on the range, played through the Shoot button as a player would.</summary>
public class LevelPlayTests : GameTest
{
    private readonly RangeScene range = new();
    private readonly Recorder gameEnds = new();

    /// <summary>
    /// Waits until the level has counted its targets, then subscribes, so the recorder holds only
    /// events raised by the play that follows.
    /// </summary>
    private void LoadAndRegister()
    {
        range.Load(Host);
        Host.Seconds(1.1f);
        Assert.Equal(2, Ace.TotalTargets);
        AceEvents.OnGameEnd += gameEnds.Handle;
    }

    [Fact]
    public void A_shot_at_the_bottle_ahead_breaks_it_and_scores()
    {
        LoadAndRegister();
        var sounds = new Recorder();
        AceEvents.PlaySingleShotSound += sounds.Handle;
        var bottle = range.Targets[0];
        var body = bottle.VisualMesh!;
        var pieces = bottle.chuncks!;

        AceButton.RaiseButtonDown("ShootButton");
        Assert.True(Host.RunUntil(() => Ace.TargetDestroyed == 1, 1f));
        Host.Seconds(0.5f);

        // Two bottles on level 1 grant six bullets, and one has been spent.
        Assert.Equal(5, Ace.CurrentBullets);
        Assert.Equal(1, Ace.FiredShotCount);
        Assert.Equal((0, 1), (Ace.missedShots, Ace.KillStreak));
        // The break scores 100 and the bullet adds 100 for its one bottle when its flight ends,
        // which is why the test waits half a second after the break.
        Assert.Equal(100 + 100, Ace.GameScore);
        Assert.Equal(new object?[] { "Shoot", "BottleBreakSound" }, sounds.Senders);
        Assert.True(Logged("played Break BottleBreakSound"));
        Assert.False(body.activeSelf);
        Assert.False(bottle.GetComponent<BoxCollider>()!.enabled);
        Assert.False(bottle.enabled);
        Assert.True(pieces.activeSelf);
        // The pieces leave the bottle's hierarchy when it breaks, so they no longer follow the
        // bottle.
        Assert.Null(pieces.transform.parent);
        // MakeBottle gives the pieces no material, so finding the same instance shows that the
        // break handed over the body's.
        Assert.Same(body.GetComponent<MeshRenderer>()!.material, pieces.GetComponentInChildren<MeshRenderer>()!.sharedMaterial);
        Assert.True(range.Targets[1].VisualMesh!.activeSelf);
        Assert.Empty(gameEnds.Senders);
    }

    [Fact]
    public void The_last_bullet_missing_ends_the_level_with_the_empty_sender()
    {
        LoadAndRegister();
        Ace.CurrentBullets = 1;
        range.Gun.thisTrans.eulerAngles = new Vector3(-30f, 0f, 0f);
        Host.Frame();

        AceButton.RaiseButtonDown("Shoot");
        // A bullet at the sky lives one second. At 0.9 s it is still in the air and the level must
        // not have ended, though no bullets are left; 0.2 s later it has.
        Host.Seconds(0.9f);
        Assert.Empty(gameEnds.Senders);
        Host.Seconds(0.2f);

        Assert.Equal(new object?[] { "" }, gameEnds.Senders);
        Assert.Equal((0, 1, 0), (Ace.CurrentBullets, Ace.missedShots, Ace.KillStreak));
        Assert.False(GameController.TimeEnd);

        // With no bullets left this press must neither count as a shot nor raise a second game
        // end.
        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(1.5f);
        Assert.Equal(1, Ace.FiredShotCount);
        Assert.Single(gameEnds.Senders);
    }

    [Fact]
    public void The_last_bullet_breaking_the_last_bottle_does_not_end_the_level()
    {
        LoadAndRegister();
        // Breaks the side bottle without a shot, leaving only the one straight ahead.
        range.Targets[1].OnDestroyed();
        Ace.CurrentBullets = 1;

        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(1.2f);

        Assert.Equal(Ace.TotalTargets, Ace.TargetDestroyed);
        Assert.Equal(0, Ace.CurrentBullets);
        Assert.Empty(gameEnds.Senders);
    }

    [Fact]
    public void The_last_two_bullets_fired_in_quick_succession_win_when_the_second_breaks_the_last_bottle()
    {
        LoadAndRegister();
        range.Targets[1].OnDestroyed();
        Ace.CurrentBullets = 2;
        // Off to the left, far enough that the first bullet lands only after the second is fired.
        RangeScene.MakeWall(new Vector3(-5f, 1f, 5f), new Vector3(1.5f, 3f, 1.5f));
        var rig = range.Gun.thisTrans;
        rig.eulerAngles = new Vector3(0f, -45f, 0f);
        Host.Frame();

        AceButton.RaiseButtonDown("Shoot");
        Host.Frame();
        rig.eulerAngles = Vector3.zero;
        // Long enough for the gun's 0.1 s interval, yet shorter than the first bullet's trip of
        // about 6 units to the wall, which takes about 0.2 s at speed 30.
        Host.Seconds(0.1f);
        AceButton.RaiseButtonDown("Shoot");
        Host.Seconds(1.2f);

        // The first bullet lands as a miss while no bullets remain and one bottle still stands.
        // The level must not be lost then, because the second bullet is still flying.
        Assert.Equal((0, 1), (Ace.CurrentBullets, Ace.missedShots));
        Assert.Equal(Ace.TotalTargets, Ace.TargetDestroyed);
        Assert.Empty(gameEnds.Senders);
    }

    [Fact]
    public void Miss_free_breaks_score_by_the_shots_of_this_level_however_many_were_fired_before()
    {
        range.TargetsInLevel = 3;
        var scores = new int[2];
        // The second run reloads the range without resetting the counters by hand, so it shows
        // what a load clears and what it keeps.
        for (int run = 0; run < scores.Length; run++)
        {
            range.Load(Host);
            Host.Seconds(1.1f);
            for (int i = 0; i < 3; i++)
            {
                // Bottles stand 1.5 units apart at a distance of 10, so the yaws are 0, about 8.5
                // and about 16.7 degrees.
                float yaw = Mathf.Atan2(1.5f * i, 10f) * Mathf.Rad2Deg;
                range.Gun.thisTrans.eulerAngles = new Vector3(0f, yaw, 0f);
                Host.Frame();
                AceButton.RaiseButtonDown("Shoot");
                Assert.True(Host.RunUntil(() => Ace.TargetDestroyed == i + 1, 1f));
            }
            // Lets the last bullet finish, since its 100 is added at the end of the flight and not
            // at the break.
            Host.Seconds(0.5f);
            scores[run] = Ace.GameScore;
        }

        // Breaks add 100, 200 and 300 plus 300 for a streak of three; each bullet adds 100 for its bottle.
        Assert.Equal(100 + 200 + 300 + 300 + 3 * 100, scores[0]);
        // The streak carries into the replay (4 to 6: no bonus); the shots count from one again.
        Assert.Equal(100 + 200 + 300 + 3 * 100, scores[1]);
        Assert.Equal(3, Ace.FiredShotCount);
    }

    [Fact]
    public void Button_presses_without_Shoot_in_the_name_do_not_fire()
    {
        LoadAndRegister();

        AceButton.RaiseButtonDown("Pause");
        // The match is case-sensitive but accepts longer names: "ShootButton" fires in the first
        // test, "shoot" does not.
        AceButton.RaiseButtonDown("shoot");
        Host.Seconds(0.5f);

        Assert.Equal((6, 0), (Ace.CurrentBullets, Ace.FiredShotCount));
    }
}
