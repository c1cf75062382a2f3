/*
 * Checks the settings page reached from the pause panel, driven by clicks and key taps on a loaded
 * level. Both tests start from Paused and then ask Shown which page is up: the pause box and the
 * settings box take turns while ResumeMenu stays active.
 */
namespace BottleShoot.Game.Tests.Results;

/// <summary>The pause panel's settings: the volumes and the aim sensitivity change while paused, and back (or Escape) returns to the pause panel.</summary>
public class PauseSettingsTests : GameTest
{
    private PlayedLevel Paused()
    {
        var level = new PlayedLevel(Host, 5);
        Host.Seconds(1.1f);
        Host.ClickWidget(HudBar.PauseButtonName);
        Host.Seconds(1f);
        return level;
    }

    /// <summary>
    /// False both when no object of that name is found and when one is found but hidden by itself
    /// or by a parent.
    /// </summary>
    private bool Shown(string name) => GameObject.Find(name) is { } go && go.activeInHierarchy;

    [Fact]
    public void Settings_on_the_pause_panel_change_the_volume_and_come_back()
    {
        SavedProgress.MasterVolume.Write(40);
        var level = Paused();
        Host.ClickWidget(PauseSettingsPanel.OpenButton);
        Host.Frame();
        Assert.True(Shown("PauseSettingsBox"));
        Assert.False(Shown("PauseBox"));

        var track = Host.ScreenRectOf("PauseMasterVolume");
        // Half a pixel inside the right end keeps the click on the track and still gives the full
        // 100, up from the stored 40.
        Host.Click(new Vector2(track.xMax - 0.5f, track.center.y));
        Host.Frame();
        Assert.Equal(100, SavedProgress.MasterVolume.Read());
        Assert.Equal(100, GameSettings.MasterVolume);

        Host.ClickWidget(PauseSettingsPanel.BackButton);
        Host.Frame();
        Assert.True(Shown("PauseBox"));
        Assert.False(Shown("PauseSettingsBox"));
        Assert.True(level.Hud.ResumeMenu!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Escape_on_the_settings_page_goes_back_to_the_pause_panel_and_a_second_resumes()
    {
        var level = Paused();
        Host.ClickWidget(PauseSettingsPanel.OpenButton);
        Host.Frame();

        // The first Escape only swaps the settings box for the pause box, so the game is still
        // paused; the second closes the panel.
        Host.TapKey(KeyCode.Escape);
        Host.Frame();
        Assert.True(level.Hud.ResumeMenu!.activeSelf);
        Assert.True(Shown("PauseBox"));

        Host.TapKey(KeyCode.Escape);
        Host.Frame();
        Assert.False(level.Hud.ResumeMenu.activeSelf);

        // The next pause opens on its main page.
        Host.ClickWidget(HudBar.PauseButtonName);
        Host.Frame();
        Assert.True(Shown("PauseBox"));
        Assert.False(Shown("PauseSettingsBox"));
    }
}
