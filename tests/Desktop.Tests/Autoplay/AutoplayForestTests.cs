/*
 * Drives the bot through Forest levels and checks the results it records. Each test builds its own
 * host, registers the scene list and starts the run, then repeats BeforeFrame, the host frame and
 * AfterFrame in that order. One test compares ten levels with the level catalog, the other asks
 * for three rounds of levels 2 to 3.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayForestTests
{
    [Fact]
    public void The_bot_wins_levels_one_to_ten_of_the_Forest_through_the_controls_alone()
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        var lines = new List<string>();
        using var run = new AutoplayRun(host.World, "Forest", 1, 10, r => lines.Add(r.ToJsonLine()));
        run.Start();

        // The budget of 43,200 frames, 12 minutes at 60 a second, stops a stuck bot from looping
        // forever; the assert on Finished then fails and prints the lines gathered so far.
        for (int frame = 0; frame < 60 * 60 * 12 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }

        Assert.True(run.Finished, "the run did not get through ten levels:\n" + string.Join("\n", lines));
        Assert.Equal(10, run.Results.Count);
        for (int i = 0; i < 10; i++)
        {
            var r = run.Results[i];
            Assert.True(r.Won, lines[i]);
            Assert.Equal(i + 1, r.Level);
            Assert.Equal(LevelCatalog.Embedded.Get(i + 1)!.Targets.Count, r.Targets);
            Assert.Equal(r.Targets, r.Destroyed);
            Assert.True(r.Shots >= r.Targets, lines[i]);
            Assert.True(r.TimeLeft > 0f, lines[i]);
        }
    }

    [Fact]
    public void Repeated_rounds_play_the_range_again_from_its_first_level()
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        using var run = new AutoplayRun(host.World, "Forest", 2, 3, _ => { }, rounds: 3);
        run.Start();

        for (int frame = 0; frame < 60 * 60 * 8 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }

        Assert.True(run.Finished);
        Assert.Equal([2, 3, 2, 3, 2, 3], run.Results.Select(r => r.Level));
        Assert.All(run.Results, r => Assert.True(r.Won));
        Assert.Equal(3, run.Round);
    }
}
