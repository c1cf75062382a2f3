/*
 * Checks the in-game HUD by playing levels through PlayedLevel and moving the host's clock by
 * exact amounts. Much of it depends on timing: bottles count themselves in one second after the
 * level starts, the win is decided after that, and the read-outs are refreshed on a timer. The
 * waits are therefore chosen to fall just before or just after such a moment. Results are read
 * from the HUD's texts and panels, the shared Ace counters, the saved progress and the log.
 */
namespace BottleShoot.Game.Tests.Results;

public class HudTests : GameTest
{
    /// <summary>
    /// The extra is two thirds of the targets, and the sum goes to the nearest whole: 1 gives 1.67
    /// and so 2, 2 gives 3.33 and so 3, 5 gives 8.33 and so 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(5, 8)]
    [InlineData(6, 10)]
    [InlineData(9, 15)]
    [InlineData(45, 75)]
    public void PlayGrantsTargetsPlusTwoThirdsRoundedInBullets(int targets, int bullets) =>
        Assert.Equal(bullets, INGameUI.BulletsFor(targets));

    [Fact]
    public void PlayBeginsWithTheBudgetOfTheBottlesStandingAndReadOutsThatFollowTheMatch()
    {
        var level = new PlayedLevel(Host, 5);
        int bottles = LevelCatalog.Embedded.Get(5)!.Targets.Count;
        Host.Seconds(1.1f);

        // Each bottle standing is worth 10 seconds of play on top of its share of bullets.
        Assert.Equal((INGameUI.BulletsFor(bottles), bottles * 10f), (Ace.MaxBullets, Ace.MaxGameTime));
        var hud = level.Hud;
        Assert.Equal((NumberText.Get(Ace.MaxBullets), "0", "0/" + bottles), (hud.BulletText!.text, hud.MissCountText!.text, hud.TargetsCountText!.text));
        // After 1.1 s the clock has already dropped by one whole second.
        Assert.Equal(NumberText.Get(bottles * 10 - 1), hud.TimeText!.text);

        level.ShootIntoTheSky();
        Host.Seconds(1f);
        Assert.Equal((NumberText.Get(Ace.MaxBullets - 1), "1"), (hud.BulletText.text, hud.MissCountText.text));
        int version = hud.BulletText.version;
        Host.Frames(30);
        // The text's version stays the same over 30 frames, so a count that has not changed is not
        // written to the screen again.
        Assert.Equal(version, hud.BulletText.version);
    }

    // The read-outs of every frame the HUD is up during the first 1.5 s of a level, however it was reached.
    [Theory]
    [InlineData("start")]
    [InlineData("R")]
    [InlineData("Retry")]
    public void TheHudShowsTheLevelsOwnCountsFromItsFirstFrame(string how)
    {
        var level = new PlayedLevel(Host, 5);
        int bottles = LevelCatalog.Embedded.Get(5)!.Targets.Count;
        if (how != "start")
        {
            // Plays on and misses once before restarting, so that a count left over from the first
            // try would show up among the texts collected below.
            Host.Seconds(1.5f);
            level.ShootIntoTheSky();
            if (how == "R") Host.PressKey(KeyCode.R);
            else AceButton.RaiseButtonDown("Restart");
            Host.Frame();
            Host.ReleaseKey(KeyCode.R);
        }

        var seen = new HashSet<string>();
        int framesShown = 0;
        for (int frame = 0; frame < 91; frame++)
        {
            // Looked up anew each frame, because a restart may put another HUD in place of the one
            // found before.
            var hud = EngineObject.FindObjectOfType<INGameUI>()!;
            if (hud.HUDMenu!.activeInHierarchy)
            {
                framesShown++;
                seen.Add(hud.TargetsCountText!.text + " " + hud.BulletText!.text + " " + hud.MissCountText!.text);
            }
            Host.Frame();
        }

        // Without this check the test could pass on a HUD that was hardly ever up. At 60 frames a
        // second, 91 frames are about 1.5 s.
        Assert.True(framesShown > 80, $"the HUD was up for {framesShown} of 91 frames");
        // A set with just one entry means that every frame showed the same, correct counts.
        Assert.Equal(new[] { $"0/{bottles} {INGameUI.BulletsFor(bottles)} 0" }, seen);
    }

    [Fact]
    public void TheReadOutsAreRefreshedEveryTwoSecondsWithoutBeingAsked()
    {
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(2.1f);
        // Changed behind the HUD's back just after the refresh at 2 s. At 3.6 s the old number
        // still stands, and at 4.2 s the refresh at 4 s has picked up the new one.
        Ace.missedShots = 7;
        Host.Seconds(1.5f);
        Assert.Equal("0", level.Hud.MissCountText!.text);
        Host.Seconds(0.6f);
        Assert.Equal("7", level.Hud.MissCountText.text);
    }

    [Fact]
    public void BottlesBrokenInTheFirstSecondWinOnlyOnceTheyHaveAllCountedIn()
    {
        var level = new PlayedLevel(Host, 1);
        // Breaks the bottles before any has counted itself in. The total is then still 0, and zero
        // bottles left of zero must not pass for a win.
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Host.Seconds(0.9f);
        Assert.False(Ace.GameWon);
        Assert.Equal(0, Ace.TotalTargets);

        // They count themselves in at 1 s; the win follows a second after that.
        Host.Seconds(0.3f);
        Assert.Equal(3, Ace.TotalTargets);
        Assert.False(level.ScorecardOpen);
        // This brings the clock to about 2.2 s, past the check one second after the count-in.
        Host.Seconds(1f);
        Assert.True(level.ScorecardOpen);
        Assert.True(Ace.GameWon);
        Assert.False(level.Gun.enabled);
        Assert.Null(GameObject.Find(HudBar.Name));
    }

    [Fact]
    public void TheFailedPanelOpensOnceHoweverOftenTheGameEnds()
    {
        var level = new PlayedLevel(Host, 2);
        Host.Seconds(1.2f);
        // The frame after each event gives the panel a chance to open again; the number of advert
        // requests in the log shows whether it did.
        for (int i = 0; i < 5; i++)
        {
            AceEvents.RaiseOnGameEnd("TimeUp");
            Host.Frame();
        }

        Assert.True(level.FailedOpen);
        Assert.False(level.Hud.ads);
        // One level-end request from the HUD as it opens the panel, one from the panel as it begins.
        Assert.Equal(2, Log.Lines.Count(l => l.Contains("Advert request at LevelEnd", StringComparison.Ordinal)));
        Assert.False(level.ScorecardOpen);
    }

    /// <summary>
    /// Level 44 still records itself. Level 45 has no level after it, and its win leaves the saved
    /// value at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(44, 44)]
    [InlineData(45, 0)]
    public void AWinRecordsItsLevelExceptTheLast(int number, int stored)
    {
        var level = new PlayedLevel(Host, number);
        BreakEveryBottle(level);
        Assert.Equal(stored, SavedProgress.UnlockLevel.Read());
    }

    [Fact]
    public void AWinAfterAHigherOneStillOverwritesTheUnlockedLevel()
    {
        PlayerPrefs.SetInt(SavedKeys.UnlockLevel, 20);
        var level = new PlayedLevel(Host, 3);
        BreakEveryBottle(level);
        Assert.Equal(3, SavedProgress.UnlockLevel.Read());
    }

    /// <summary>
    /// Waits past 1 s so that the bottles have counted themselves in, then breaks them without
    /// shooting. The win is not immediate, so it runs on for up to 1.5 s until the scorecard opens.
    /// </summary>
    private void BreakEveryBottle(PlayedLevel level)
    {
        Host.Seconds(1.1f);
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Assert.True(Host.RunUntil(() => level.ScorecardOpen, 1.5f), "the level was not won");
    }

    [Fact]
    public void TheEffectCountdownShowsForTwentySeconds()
    {
        var level = new PlayedLevel(Host, 1);
        var panel = level.Hud.MagnetTimer!.Container!;
        Assert.False(panel.activeSelf);
        level.Hud.magnetTimerExample();
        // 5 s of the 20 leave 15 on the counter; 15.1 s more go just past the end, when the panel
        // must be hidden.
        Host.Seconds(5f);
        Assert.True(panel.activeSelf);
        Assert.Equal("15", level.Hud.MagnetTimer.Count!.text);
        Host.Seconds(15.1f);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void TheSoundPairShowsTheButtonThatChangesTheSound()
    {
        var level = new PlayedLevel(Host, 1);
        var mutes = new Recorder();
        AceEvents.MuteSound += mutes.Handle;
        Assert.True(level.Hud.SpeakerOff!.activeSelf);
        Assert.False(level.Hud.SpeakerOn!.activeSelf);

        Host.ClickWidget("SoundOFF");
        Assert.Equal(1, mutes.Count);
        Assert.True(level.Hud.SpeakerOn.activeSelf);
        Assert.False(level.Hud.SpeakerOff.activeSelf);

        // The click has hidden this button, so its event is raised directly. The sound event goes
        // out again, but the pair must not flip back.
        AceButton.RaiseButtonDown("SoundOFF");
        Assert.Equal(2, mutes.Count);
        Assert.True(level.Hud.SpeakerOn.activeSelf);
    }
}
