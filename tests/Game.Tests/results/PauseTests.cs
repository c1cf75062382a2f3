/*
 * Checks what starts a pause, what it freezes and how it ends, along with the failed panel's key
 * handling and the look of a pressed button. Most tests call Playing for a running level, act
 * through the host's pointer, keys or window focus, and then read the panels and the static game
 * state. The host must be stepped between an action and its check wherever the game reacts on a
 * later frame.
 */
namespace BottleShoot.Game.Tests.Results;

public class PauseTests : GameTest
{
    /// <summary>
    /// The wait of 1.1 s takes the level past its opening, so that the clock runs and the pause
    /// button works when a test begins.
    /// </summary>
    private PlayedLevel Playing()
    {
        var level = new PlayedLevel(Host, 2);
        Host.Seconds(1.1f);
        level.RememberShootButton();
        return level;
    }

    private bool Paused(PlayedLevel level) => level.Hud.ResumeMenu!.activeSelf;

    [Fact]
    public void ThePauseButtonStopsTheClockAndTheGunUntilResume()
    {
        var level = Playing();
        Host.ClickWidget(HudBar.PauseButtonName);

        Assert.True(Paused(level));
        Assert.Equal(0f, Time.timeScale);
        Assert.False(GameController.StartTime);
        // Both values are read after the pause has begun, so two seconds and a press of the fire
        // key must leave them exactly as they are.
        float left = Ace.gameTime;
        int bullets = Ace.CurrentBullets;
        Host.TapKey(KeyCode.Space);
        Host.Seconds(2f);
        Assert.Equal((left, bullets), (Ace.gameTime, Ace.CurrentBullets));
        Assert.Contains(Log.Lines, l => l.Contains("Advert request at Pause", StringComparison.Ordinal));

        Host.ClickWidget("Resume");
        Assert.False(Paused(level));
        Assert.Equal(1f, Time.timeScale);
        Host.Seconds(1f);
        // One second has been played since Resume; asking for only 0.9 s leaves room for frame
        // rounding.
        Assert.True(Ace.gameTime < left - 0.9f);
        Host.TapKey(KeyCode.Space);
        Assert.Equal(bullets - 1, Ace.CurrentBullets);
    }

    /// <summary>
    /// Time.timeScale is global and outlives a scene change, so a menu loaded from a paused level
    /// would stand still unless the scale is put back to 1 on the way out.
    /// </summary>
    [Fact]
    public void LeavingFromThePausePanelDoesNotTakeTheStoppedClockAlong()
    {
        Playing();
        Host.ClickWidget(HudBar.PauseButtonName);
        Host.ClickWidget("Mainmenu");
        Host.Frames(3);
        Assert.Equal(SceneCatalog.MainMenu, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void LosingTheFocusPausesAndThePanelStaysWhenItComesBack()
    {
        var level = Playing();
        Host.World.App.SetFocus(false);
        Host.Frame();
        Assert.True(Paused(level));

        // Getting the focus back must not resume by itself; the player has to ask for it, here
        // with Escape.
        Host.World.App.SetFocus(true);
        Host.Seconds(1f);
        Assert.True(Paused(level));
        Host.TapKey(KeyCode.Escape);
        Assert.False(Paused(level));
    }

    [Fact]
    public void NothingPausesBeforePlayOrAfterTheEnd()
    {
        // PlayedLevel stores 5 as the already shown count to skip the tutorial. Loading the scene
        // by hand with 0 leaves the tutorial still to come, so Escape arrives before play has
        // begun.
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 0);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        PlayerPrefs.SetInt(SavedKeys.Level, 1);
        Host.Load(ForestLevelScene.Name);
        Host.Frame();
        var hud = EngineObject.FindObjectOfType<INGameUI>()!;
        Host.TapKey(KeyCode.Escape);
        Assert.False(hud.ResumeMenu!.activeSelf);

        var level = Playing();
        // Raising the event ends the level at once, without running the clock down. After that
        // neither the lost focus nor Escape may open the pause panel over the failed one.
        AceEvents.RaiseOnGameEnd("TimeUp");
        Host.Frame();
        Host.World.App.SetFocus(false);
        Host.TapKey(KeyCode.Escape);
        Assert.False(Paused(level));
        Assert.True(level.FailedOpen);
    }

    [Fact]
    public void EnterOnTheFailedPanelRetriesButNotTheKeyThatWasAlreadyDown()
    {
        var level = Playing();
        AceEvents.RaiseOnGameEnd("");
        Host.Frame();
        Assert.True(level.FailedOpen);
        // Space still going down from the last shot, as the panel appears, does not count.
        Host.TapKey(KeyCode.Space);
        Host.Frames(2);
        // The same INGameUI object means that the scene was not loaded again; a retry replaces it,
        // as the check after Return shows.
        Assert.Same(level.Hud, EngineObject.FindObjectOfType<INGameUI>());

        Host.Seconds(0.5f);
        Host.TapKey(KeyCode.Return);
        Host.Frames(2);
        var again = EngineObject.FindObjectOfType<INGameUI>()!;
        Assert.NotSame(level.Hud, again);
        Assert.False(again.GameFailMenu!.activeSelf);
        Assert.True(again.HUDMenu!.activeSelf);
    }

    [Fact]
    public void AButtonLightsUnderThePointerAndDarkensWhilePressed()
    {
        Playing();
        string name = PlayControls.ShootButtonName;
        var button = GameObject.Find(name)!;
        var face = button.GetComponent<Image>()!;
        // Taken before the pointer comes near, since the last checks compare against this colour
        // exactly.
        var rest = face.color;
        var centre = Host.ScreenRectOf(name).center;
        Host.MovePointer(centre);
        Host.Seconds(0.3f);
        var hover = face.color;
        Assert.True(hover.r > rest.r && hover.g > rest.g, "no hover state");

        Host.PointerDown(centre);
        Host.Seconds(0.3f);
        Assert.True(face.color.r < hover.r, "no pressed state");
        Assert.True(button.transform.localScale.x < 1f);

        Host.PointerUp();
        // Releasing is not enough to get the resting look back: the pointer must also leave the
        // button, or the hover colour would stay.
        Host.MovePointer(Vector2.zero);
        Host.Seconds(0.5f);
        Assert.Equal(rest, face.color);
        Assert.Equal(Vector3.one, button.transform.localScale);
    }
}
