/*
 * Follows the countdown in Ace.gameTime and the ways a level can end: by time, by the last bullet,
 * or not at all once it is won. LoadRunningLevel starts a range level and hooks two recorders to
 * AceEvents, one for game ends and one for single-shot sounds. The tests then run the host's
 * frames or write Ace's static values directly, and compare the clock and the recorded senders.
 */
namespace BottleShoot.Game.Tests;

public class LevelClockTests : GameTest
{
    private readonly Recorder gameEnds = new();
    private readonly Recorder sounds = new();

    /// <summary>
    /// The recorders are attached after the load and its first frame, so sounds played while the
    /// level starts are not in the counts.
    /// </summary>
    private void LoadRunningLevel()
    {
        new RangeScene().Load(Host);
        Host.Frame();
        AceEvents.OnGameEnd += gameEnds.Handle;
        AceEvents.PlaySingleShotSound += sounds.Handle;
    }

    [Fact]
    public void Time_running_out_ends_the_level_once()
    {
        LoadRunningLevel();
        Assert.True(GameController.StartTime);
        // The level runs for 20 seconds; the limit of 21 leaves a margin and ends the wait if no
        // time-out comes.
        Assert.True(Host.RunUntil(() => gameEnds.Count > 0, 21f));
        Assert.InRange(Time.timeSinceLevelLoad, 19.9f, 20.1f);

        // The clock stays at zero in these frames, so an end raised for each of them would be
        // counted here.
        Host.Frames(10);

        Assert.Equal(1, gameEnds.Count);
        Assert.All(gameEnds.Senders, s => Assert.Equal("TimeUp", s));
        Assert.True(GameController.TimeEnd);
        Assert.Equal(0f, Ace.gameTime);
        Assert.Equal(1, sounds.Senders.Count(s => "GameOver".Equals(s)));

        // The count is taken again once the next scene is loaded; from there on the old level must
        // not raise another end.
        Host.Load("Elsewhere", scene => { _ = new GameObject("Menu"); });
        int atChange = gameEnds.Count;
        Host.Frames(10);
        Assert.Equal(atChange, gameEnds.Count);
    }

    [Fact]
    public void A_won_level_stops_the_clock_and_never_times_out()
    {
        LoadRunningLevel();
        Ace.GameWon = true;
        float left = Ace.gameTime;
        Host.Seconds(2f);
        Assert.Equal(left, Ace.gameTime);

        // An empty clock would end a running level; the win has to hold that back.
        Ace.gameTime = 0f;
        Host.Seconds(1f);

        Assert.Equal(0, gameEnds.Count);
    }

    [Fact]
    public void A_pause_stops_the_countdown_but_not_the_time_out()
    {
        LoadRunningLevel();
        GameController.Static!.Pause();
        float left = Ace.gameTime;
        Host.Seconds(2f);
        Assert.Equal(left, Ace.gameTime);
        Assert.Equal(0, gameEnds.Count);

        // Only the counting down is paused. A clock already at zero is still noticed, and the
        // level ends while paused.
        Ace.gameTime = 0f;
        Host.Frames(5);

        Assert.Equal(1, gameEnds.Count);
        GameController.Static.resume();
        Assert.True(GameController.StartTime);
    }

    [Fact]
    public void A_level_behind_the_tutorial_panel_keeps_its_clock_still_until_play_begins()
    {
        // As a level whose clock was running leaves it.
        GameController.StartTime = true;
        new RangeScene { ShownBefore = 0 }.Load(Host);

        Host.Seconds(3f);
        Assert.Equal(Ace.MaxGameTime, Ace.gameTime);

        // The click leaves the tutorial, and only from here may time be taken off: about one
        // second of the four run.
        Host.Click(new Vector2(640f, 360f));
        Host.Seconds(1f);
        Assert.InRange(Ace.MaxGameTime - Ace.gameTime, 1f, 1.1f);
    }

    [Fact]
    public void A_level_lost_by_its_last_bullet_stops_its_clock_there()
    {
        LoadRunningLevel();
        Host.Seconds(1.1f);
        Ace.CurrentBullets = 1;
        // Aims 30 degrees up, so that the last shot misses and the level is lost.
        GameController.currentPlayer!.transform.eulerAngles = new Vector3(-30f, 0f, 0f);
        Host.Frame();

        AceButton.RaiseButtonDown("Shoot");
        Assert.True(Host.RunUntil(() => gameEnds.Count > 0, 1.5f));
        float left = Ace.gameTime;
        Host.Seconds(2f);

        Assert.Equal(left, Ace.gameTime);
        Assert.Equal(new object?[] { "" }, gameEnds.Senders);
        // TimeEnd tells the two defeats apart: it stays false when the bullets ran out and is true
        // after a time-out.
        Assert.False(GameController.TimeEnd);
    }

    [Fact]
    public void With_the_bullets_gone_the_level_reads_as_lost_by_bullets_until_time_runs_out()
    {
        LoadRunningLevel();
        // Preset to true, so that the false below must come from the empty magazine.
        GameController.TimeEnd = true;
        Ace.CurrentBullets = 0;
        Host.Frame();
        Assert.False(GameController.TimeEnd);

        // 0.05 seconds are three frames at 60 a second; the fourth makes sure that the clock has
        // passed zero.
        Ace.gameTime = 0.05f;
        Host.Frames(4);

        Assert.True(GameController.TimeEnd);
    }

    [Fact]
    public void The_game_end_stops_every_worlds_music_and_plays_the_game_over_sound()
    {
        LoadRunningLevel();
        var stopped = new Recorder();
        AceEvents.StopLoopSound += stopped.Handle;

        AceEvents.RaiseOnGameEnd("");

        // The comparison includes the order. All three loops are stopped whichever level is
        // running.
        Assert.Equal(new object?[] { "ForestLevelBG", "StreetLevelBG", "AirportLevelBG" }, stopped.Senders);
        Assert.Equal(new object?[] { "GameOver" }, sounds.Senders);
    }
}
