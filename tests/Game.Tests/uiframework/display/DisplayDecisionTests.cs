/*
 * Checks that the monitor's size, not the window's, decides whether effects are on, and that the
 * quality level and the level camera's far plane agree with it. Each test sets the display, loads
 * a scene and steps some frames before reading the results.
 */
namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>The run's display decision as the game makes it: at the splash, or at a level started straight away.</summary>
public class DisplayDecisionTests : MenuTest
{
    [Theory]
    [InlineData(1920, 1080, true, 4000f)]
    [InlineData(2560, 1440, true, 4000f)]
    [InlineData(1280, 720, false, 1000f)]
    [InlineData(1280, 800, false, 1000f)]
    public void The_splash_decides_from_the_display_and_the_level_camera_follows(int monitorWidth, int monitorHeight, bool effects, float far)
    {
        // A small window on a big display still gets the big display's decision.
        Host.World.Display.SetWindowSize(1024, 600);
        Host.World.Display.SetMonitorSize(monitorWidth, monitorHeight);
        // Preset to the wrong answer, so the splash has to write the flag.
        AceEvents.isEffectsEnabled = !effects;
        Host.Load(SceneCatalog.Splash);
        Host.Frame();
        Assert.Equal(effects, AceEvents.isEffectsEnabled);
        Assert.Equal(effects ? 1 : 0, QualitySettings.GetQualityLevel());

        Saved(SavedKeys.Level, 1);
        Host.Load(ForestLevelScene.Name);
        // Two frames pass before the player's camera is read.
        Host.Frames(2);
        Assert.Equal(far, GameController.currentPlayer!.GetComponentInChildren<Camera>()!.farClipPlane);
        Assert.Equal(effects, AceEvents.isEffectsEnabled);
    }

    /// <summary>
    /// No splash is loaded here, so the street level itself must turn the flag from false to true.
    /// </summary>
    [Fact]
    public void A_level_started_straight_away_makes_the_decision_itself()
    {
        Host.World.Display.SetMonitorSize(1920, 1080);
        AceEvents.isEffectsEnabled = false;
        Saved(SavedKeys.Level, 1);
        Host.Load(StreetLevelScene.Name);
        Host.Frames(2);
        Assert.True(AceEvents.isEffectsEnabled);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.Equal(QualityManager.FarWithEffects, GameController.currentPlayer!.GetComponentInChildren<Camera>()!.farClipPlane);
    }
}
