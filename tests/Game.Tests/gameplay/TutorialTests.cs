/*
 * Covers the choice made when a level starts: show the tutorial panel and wait for a tap, or go
 * straight into play. The choice depends on a start counter kept in PlayerPrefs and on the static
 * flag Ace.GameRestart, so tests set these before calling Load. Load builds the scene and runs one
 * frame, after which the choice can be read from the active objects, GameController.StartTime and
 * the number of OnGameStart events.
 */
namespace BottleShoot.Game.Tests;

public class TutorialTests : GameTest
{
    private sealed class TutorialScene
    {
        public GameObject Panel = null!;
        public GameObject Hud = null!;
        public GameObject Tutorial = null!;
    }

    private TutorialScene Load()
    {
        var scene = new TutorialScene();
        Host.Load("Tutorial", _ =>
        {
            scene.Hud = new GameObject("HudMenu");
            // HUD and panel both begin hidden, so whichever is active afterwards was switched on
            // by the tutorial.
            scene.Hud.SetActive(false);
            scene.Tutorial = new GameObject("Tutorial");
            scene.Panel = new GameObject("TutoContainer", scene.Tutorial.transform);
            scene.Panel.SetActive(false);
            var tutorial = scene.Tutorial.AddComponent<Tutorial>();
            tutorial.HudMenu = scene.Hud;
            tutorial.TutoContainer = scene.Panel;
        });
        Host.Frame();
        return scene;
    }

    /// <summary>
    /// The panel waits while the stored count is below 5 and no restart is flagged: 4 still waits,
    /// 5 does not. The count goes up by one in every row, restarts included, and the restart flag
    /// is cleared once it has been read.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(12, false, false)]
    [InlineData(0, true, false)]
    [InlineData(4, true, false)]
    public void The_panel_waits_for_a_tap_during_the_first_five_starts_unless_restarting(int shownBefore, bool restart, bool waits)
    {
        PlayerPrefs.SetInt("AlreadyShownCount", shownBefore);
        Ace.GameRestart = restart;
        var starts = new Recorder();
        AceEvents.OnGameStart += starts.Handle;

        var scene = Load();

        Assert.Equal(shownBefore + 1, PlayerPrefs.GetInt("AlreadyShownCount", 0));
        Assert.Equal(waits, scene.Panel.activeSelf && scene.Tutorial.activeSelf);
        Assert.Equal(!waits, scene.Hud.activeSelf);
        Assert.Equal(!waits, GameController.StartTime);
        Assert.Equal(waits ? 0 : 1, starts.Count);
        Assert.False(Ace.GameRestart);
    }

    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_start_counter_stops_at_its_largest_value_and_the_panel_stays_away(int shownBefore, int shownAfter)
    {
        PlayerPrefs.SetInt("AlreadyShownCount", shownBefore);

        var scene = Load();
        // The second load takes the first row from its maximum into one more start, which must
        // leave the count unchanged. Wrapping round would give a negative number, which is below 5
        // and would bring the panel back.
        Load();

        Assert.Equal(shownAfter, PlayerPrefs.GetInt("AlreadyShownCount", 0));
        Assert.False(scene.Panel.activeSelf);
    }

    [Fact]
    public void The_first_tap_anywhere_starts_play_once()
    {
        var starts = new Recorder();
        AceEvents.OnGameStart += starts.Handle;
        var scene = Load();
        Host.Seconds(1f);
        Assert.Equal(0, starts.Count);

        Host.Click(new Vector2(900, 100));
        // A second tap at another spot must not raise the start event again.
        Host.Click(new Vector2(300, 500));

        Assert.Equal(1, starts.Count);
        Assert.Null(starts.Senders[0]);
        Assert.True(GameController.StartTime);
        Assert.True(scene.Hud.activeSelf);
        Assert.False(scene.Tutorial.activeSelf);
    }

    [Fact]
    public void A_reload_by_the_R_key_is_a_fresh_start_that_shows_the_panel_again()
    {
        Load();
        new GameObject("Keys").AddComponent<RestartLevel>();

        Host.TapKey(KeyCode.R);

        var panel = Host.Find("Tutorial/TutoContainer");
        Assert.NotNull(panel);
        // Two starts have been counted, the first load and the reload. Play is still waiting,
        // which it would not be had the key flagged a restart.
        Assert.Equal(2, PlayerPrefs.GetInt("AlreadyShownCount", 0));
        Assert.False(GameController.StartTime);
    }
}
