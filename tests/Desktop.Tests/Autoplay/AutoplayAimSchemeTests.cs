/*
 * Plays Forest levels 4 to 6 with the bot under three pairs of saved aim scheme and invert
 * setting, stepping run and host together until the run finishes, and demands a win on each level
 * played.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayAimSchemeTests
{
    [Theory]
    [InlineData(AimScheme.Tilt, 0)]
    [InlineData(AimScheme.Touch, 1)]
    [InlineData(AimScheme.Tilt, 1)]
    public void The_bot_wins_with_mouse_look_and_with_inverted_aim(int scheme, int invert)
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        // Both settings are saved before the run is built, so they are in place when its first
        // level starts.
        SavedProgress.Controller.Write(scheme);
        SavedProgress.InvertAim.Write(invert);
        using var run = new AutoplayRun(host.World, "Forest", 4, 6, _ => { });
        run.Start();
        for (int frame = 0; frame < 60 * 60 * 5 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }
        Assert.True(run.Finished);
        Assert.All(run.Results, r => Assert.True(r.Won, r.ToJsonLine()));
    }
}
