using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayWindowShapeTests
{
    // The Shoot button sits in its corner at every shape, but only a wide window puts it where a guess
    // from the window's size would land: the bot must press the button itself.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(800, 600)]
    public void The_bot_wins_in_a_window_of_any_shape(int width, int height)
    {
        var host = new TestHost(width, height);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        using var run = new AutoplayRun(host.World, "Forest", 1, 3, _ => { });
        run.Start();
        for (int frame = 0; frame < 60 * 60 * 4 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }
        Assert.True(run.Finished);
        Assert.Equal(3, run.Results.Count);
        Assert.All(run.Results, r => Assert.True(r.Won, r.ToJsonLine()));
    }
}
