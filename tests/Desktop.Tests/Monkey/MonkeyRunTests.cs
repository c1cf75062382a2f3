using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class MonkeyRunTests
{
    private static MonkeyReport RunMonkey(int seed, double seconds)
    {
        // The match state and the event channels outlive a test's engine: screens of an earlier run
        // left subscribed would still answer this run's button presses.
        Ace.ResetMatchStateToStartup();
        AceEvents.ResetToStartup();
        AceButton.ResetChannel();
        GameController.ResetSharedStateToStartup();
        playerBullet.ResetReachPointListeners();
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        var quit = new HostQuitHandler();
        host.World.App.QuitHandler = quit;
        void Launch() => host.World.Scenes.LoadNow(SceneCatalog.Splash);
        Launch();
        using var monkey = new MonkeyRun(host.World, quit, seed, seconds, host.World.Display.SetWindowSize, Launch);
        while (!monkey.Finished)
        {
            monkey.BeforeFrame();
            host.Frame();
            monkey.AfterFrame(1f / 60f);
        }
        return monkey.Report;
    }

    [Fact]
    public void A_seeded_run_does_every_kind_of_input_and_repeats_exactly()
    {
        var first = RunMonkey(seed: 11, seconds: 90);

        Assert.InRange(first.Frames, 90 * 60 - 1, 90 * 60 + 1);
        Assert.True(first.ButtonClicks > 0 && first.Clicks > 0 && first.Drags > 0 && first.Keys > 0 && first.Resizes > 0,
            first.ToJsonLine());
        // Escape pauses a level rather than quitting, so the way out of a level is its panels' main menu.
        Assert.Contains(SceneCatalog.MainMenu, first.Scenes);
        Assert.Contains(ForestLevelScene.Name, first.Scenes);
        Assert.Equal(0, first.Errors);

        var again = RunMonkey(seed: 11, seconds: 90);
        Assert.Equal(first.ToJsonLine(), again.ToJsonLine());
        Assert.NotEqual(first.ToJsonLine(), RunMonkey(seed: 12, seconds: 90).ToJsonLine());
    }

    [Fact]
    public void The_report_is_one_line_of_JSON_with_the_errors_logged()
    {
        var report = new MonkeyReport { Seed = 5, Frames = 3, Errors = 2, FirstError = "bad \"thing\"\\" };
        report.Scenes.Add("Main\"Menu");
        var line = report.ToJsonLine();
        Assert.DoesNotContain('\n', line);
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal("monkey", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal(2, doc.RootElement.GetProperty("errors").GetInt32());
        Assert.Equal("Main\"Menu", doc.RootElement.GetProperty("scenes")[0].GetString());
        Assert.Equal("bad \"thing\"\\", doc.RootElement.GetProperty("first_error").GetString());
    }
}
