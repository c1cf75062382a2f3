using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class MonkeyRunTests
{
    private static MonkeyReport RunMonkey(int seed, double seconds, string firstScene = SceneCatalog.Splash)
    {
        // The match state and the event channels outlive a test's engine: screens of an earlier run
        // left subscribed would still answer this run's button presses.
        Ace.ResetMatchStateToStartup();
        AceEvents.ResetToStartup();
        AceButton.ResetChannel();
        GameController.ResetSharedStateToStartup();
        playerBullet.ResetReachPointListeners();
        // Each run starts as a fresh install with the same randomness; the tests after it get the store back.
        var before = PlayerPrefs.Store;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        BottleShoot.Engine.Random.InitState(seed);
        try
        {
            var host = new TestHost();
            host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
            var quit = new HostQuitHandler();
            host.World.App.QuitHandler = quit;
            void Launch() => host.World.Scenes.LoadNow(firstScene);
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
        finally
        {
            PlayerPrefs.Store = before;
            // Process-wide state the run's world left behind; the tests after this one start as at launch.
            Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
            AdScript.adScript = null;
            TotalCurrency.Static = null;
            CoinsUiPunch.TopStreak = 0;
        }
    }

    [Fact]
    public void A_seeded_run_does_every_kind_of_input_and_its_seed_repeats_the_input()
    {
        var first = RunMonkey(seed: 11, seconds: 90);

        Assert.InRange(first.Frames, 90 * 60 - 1, 90 * 60 + 1);
        Assert.True(first.ButtonClicks > 0 && first.Clicks > 0 && first.Drags > 0 && first.Keys > 0 && first.Resizes > 0
            && first.PadEvents > 0 && first.PadConnects > 1, first.ToJsonLine());
        Assert.Contains(SceneCatalog.Splash, first.Scenes);
        Assert.Contains(SceneCatalog.MainMenu, first.Scenes);
        Assert.Equal(0, first.Errors);
        // Random input seldom finds its way through the menus into a level, so a level gets a run of its
        // own; Escape pauses it rather than quitting, so the way out is its panels' main menu.
        var inPlay = RunMonkey(seed: 11, seconds: 60, ForestLevelScene.Name);
        Assert.Contains(ForestLevelScene.Name, inPlay.Scenes);
        Assert.Contains(SceneCatalog.MainMenu, inPlay.Scenes);
        Assert.True(inPlay.ButtonClicks > 0 && inPlay.Drags > 0 && inPlay.PadEvents > 0, inPlay.ToJsonLine());
        Assert.Equal(0, inPlay.Errors);

        // The same seed gives the same input; where it lands (a button or not) is the game's part.
        static object Input(MonkeyReport r) => (r.ButtonClicks + r.Clicks, r.Drags, r.Keys, r.Resizes, r.FullscreenToggles, r.Frames, r.PadEvents, r.PadConnects);
        Assert.Equal(Input(first), Input(RunMonkey(seed: 11, seconds: 90)));
        Assert.NotEqual(Input(first), Input(RunMonkey(seed: 12, seconds: 90)));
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
