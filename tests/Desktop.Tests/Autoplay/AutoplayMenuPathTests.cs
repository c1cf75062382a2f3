/*
 * Follows the bot from a first launch through the menus into Forest level 1 and back. The test
 * resets state that outlives a single host, loads the splash scene, and steps a run that has
 * ViaMenus set while noting the scenes it passes. It then compares those scenes, the buttons
 * pressed, the one result line and the level that was unlocked.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayMenuPathTests
{
    [Fact]
    public void With_no_level_named_the_bot_goes_from_the_splash_through_the_menus_into_level_one_and_back_to_the_level_selection()
    {
        // A first launch: nothing saved, the menus at home, no advert service left by an earlier test.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
        AdScript.adScript = null;
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        host.World.Scenes.LoadNow(SceneCatalog.Splash);
        var lines = new List<string>();
        var scenes = new List<string>();
        using var run = new AutoplayRun(host.World, "Forest", 1, 1, r => lines.Add(r.ToJsonLine())) { ViaMenus = true };
        run.Start();
        for (int frame = 0; frame < 60 * 120 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
            string scene = SceneManager.GetActiveScene().name;
            // A scene is added only when it differs from the last one noted, so many frames in the
            // main menu give one entry, and coming back to it after the level gives another.
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
        }
        host.Seconds(1f);

        Assert.True(run.Finished, string.Join(", ", run.MenuPresses));
        Assert.Equal([SceneCatalog.Splash, SceneCatalog.MainMenu, ForestLevelScene.Name, SceneCatalog.MainMenu], scenes);
        Assert.Equal(["AcceptPrivacy", "Play", "Select", "Level_1", ScorecardPanel.NextButtonName], run.MenuPresses);
        var line = Assert.Single(lines);
        Assert.Contains("\"level\":1,\"won\":true", line, StringComparison.Ordinal);
        Assert.True(MenuFlow.IsShown(MenuNames.Levels), "the run did not end on the level selection");
        // Single throws unless exactly one button stands for level 2, so a missing or doubled
        // button fails the test too.
        Assert.True(EngineObject.FindObjectsOfType<LevelUnLocker>().Single(b => b.level == 2).open, "winning level 1 did not open level 2");
    }
}
