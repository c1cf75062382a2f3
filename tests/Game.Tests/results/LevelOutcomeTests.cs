namespace BottleShoot.Game.Tests.Results;

/// <summary>
/// How a level ends when the things that can end it come together: the last break, a shot, the
/// clock running out and the last bullet landing, each through the part of the scene that does it.
/// </summary>
public class LevelOutcomeTests : GameTest
{
    // B: a bullet breaks the last bottle. S: Shoot is pressed. T: the clock runs out. L: another bullet in flight lands.
    public static TheoryData<string> EveryOrder()
    {
        var orders = new TheoryData<string>();
        foreach (var order in Orders("BSTL")) orders.Add(order);
        return orders;
    }

    private static IEnumerable<string> Orders(string steps)
    {
        if (steps.Length <= 1)
        {
            yield return steps;
            yield break;
        }
        for (int i = 0; i < steps.Length; i++)
            foreach (var rest in Orders(steps.Remove(i, 1)))
                yield return steps[i] + rest;
    }

    [Theory]
    [MemberData(nameof(EveryOrder))]
    public void TheLastBreakWinsOnceWhateverElseHappensInItsFrame(string order)
    {
        var store = new CountingStore();
        var level = new PlayedLevel(Host, 2, store);
        var last = BreakAllButOne(level);
        // A bullet into the sky, still flying; one bullet left for the shot.
        level.Gun.transform.rotation = Quaternion.Euler(-30f, 0f, 0f);
        level.TapShoot();
        Host.Seconds(0.4f);
        var flying = Assert.Single(EngineObject.FindObjectsOfType<playerBullet>(), b => b.canUpdate);
        // The bullet that breaks the last bottle, on its way to it.
        var breaker = level.Gun.BulletPool!.GetPoolObject()!.GetComponent<playerBullet>()!;
        breaker.transform.position = level.Gun.GunPosition1!.position;
        breaker.FireBullet(last.transform.position);
        // The pool hands out one bullet per 0.02 s: let the gun have the next.
        Host.Frames(2);
        Assert.True(breaker.canUpdate && flying.canUpdate && last.enabled, "the frame's pieces are not in place");
        Ace.CurrentBullets = 1;
        int fired = Ace.FiredShotCount, adverts = LevelEndAdverts();
        var ends = new Recorder();
        AceEvents.OnGameEnd += ends.Handle;

        foreach (char step in order)
        {
            switch (step)
            {
                case 'B':
                    // As the breaker's sweep handles its touch of the bottle.
                    breaker.DestroyedBySingleBulletCount += 1;
                    last.OnDestroyed();
                    breaker.isHitedTarget = true;
                    break;
                case 'S': AceButton.RaiseButtonDown(PlayControls.ShootButtonName); break;
                case 'T':
                    Ace.gameTime = 0f;
                    GameController.Static!.RunClock(0f);
                    break;
                case 'L': flying.Reset(); break;
            }
        }
        Host.Frame();
        Host.Seconds(2.5f);

        Assert.True(level.Scorecard.Begun, "the level was not won");
        Assert.False(level.FailedOpen, "the failed panel opened too");
        Assert.Empty(ends.Senders);
        Assert.Equal(LevelOutcome.Phase.Won, LevelOutcome.Current.State);
        // A shot counts only while the level is still being played: before the break and the time-out.
        bool shotInPlay = order.IndexOf('S') < order.IndexOf('B') && order.IndexOf('S') < order.IndexOf('T');
        Assert.Equal(fired + (shotInPlay ? 1 : 0), Ace.FiredShotCount);
        Assert.Equal(shotInPlay ? 0 : 1, Ace.CurrentBullets);
        Assert.Equal(1, store.Writes(SavedKeys.UnlockLevel));
        Assert.Equal(1, store.Writes(SavedKeys.TotalCurrency));
        Assert.Equal(adverts + 1, LevelEndAdverts());
    }

    [Fact]
    public void AShotInTheSecondBeforeTheScorecardIsNeitherFiredNorCountedAndTheWinIsTakenOnce()
    {
        var store = new CountingStore();
        var level = new PlayedLevel(Host, 2, store);
        var last = BreakAllButOne(level);
        AimAt(level, last);
        level.TapShoot();
        Assert.True(Host.RunUntil(() => Ace.TargetDestroyed == Ace.TotalTargets, 1f), "the last bottle did not break");
        int bullets = Ace.CurrentBullets, fired = Ace.FiredShotCount, adverts = LevelEndAdverts();

        level.TapShoot();
        Host.TapKey(KeyCode.Space);
        Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the scorecard did not open");
        Host.Seconds(1f);

        Assert.Equal((bullets, fired), (Ace.CurrentBullets, Ace.FiredShotCount));
        Assert.Equal(1, store.Writes(SavedKeys.UnlockLevel));
        Assert.Equal(adverts + 1, LevelEndAdverts());
        Assert.Equal(GameEnd.EarnedCoins(Ace.TargetDestroyed, Ace.GameScore, bullets, fired, level.Scorecard.Timetaken), level.Scorecard.CoinsEarned);
    }

    [Fact]
    public void TheClockRunningOutWithBottlesStandingLosesOnceAndAContinueCanLoseAgain()
    {
        var level = new PlayedLevel(Host, 2);
        Host.Seconds(1.1f);
        var ends = new Recorder();
        AceEvents.OnGameEnd += ends.Handle;
        Ace.gameTime = 0.01f;
        Host.Frames(30);

        Assert.Equal(new object?[] { LevelOutcome.TimeUpSender }, ends.Senders);
        Assert.True(level.FailedOpen);
        Assert.False(LevelOutcome.Current.ShotsAllowed);

        AceEvents.RaiseOnPlayerRespawn();
        Assert.Equal(LevelOutcome.Phase.Running, LevelOutcome.Current.State);
        Assert.True(Ace.gameTime > 0f);
        Ace.gameTime = 0.01f;
        Host.Frames(30);
        Assert.Equal(2, ends.Count);
        Assert.False(level.ScorecardOpen);
    }

    [Fact]
    public void AHudLeftBehindByAnotherEngineTakesNoPartInThisOnesWin()
    {
        // An engine that was never closed, its level still on, as a second host can leave one.
        var earlier = new TestHost();
        Host.World.MakeCurrent();
        var now = new TestHost();
        _ = new PlayedLevel(earlier, 1);

        var level = new PlayedLevel(now, 1);
        now.Seconds(1.1f);
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();

        Assert.True(now.RunUntil(() => level.Scorecard.Begun, 2.5f), "this engine's scorecard did not open");
    }

    private Target BreakAllButOne(PlayedLevel level)
    {
        Host.Seconds(1.1f);
        level.RememberShootButton();
        var bottles = level.Standing();
        Assert.True(bottles.Count > 1);
        for (int i = 0; i < bottles.Count - 1; i++) level.ShootAt(bottles[i]);
        return bottles[^1];
    }

    private static void AimAt(PlayedLevel level, Target bottle)
    {
        var eye = level.Gun.playerCam!.transform.position;
        var middle = bottle.transform.position + Vector3.up * 0.12f * bottle.transform.lossyScale.y;
        level.Gun.transform.rotation = Quaternion.LookRotation(middle - eye);
    }

    private int LevelEndAdverts() => Log.Lines.Count(l => l.Contains("Advert request at LevelEnd", StringComparison.Ordinal));
}
