/*
 * Checks the buttons that change or reload a scene, using a three-scene build list in which each
 * scene holds one button named Go. InScene prepares the rig and loads the starting scene; each
 * test then presses Go and reads the active scene.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceButtonSceneTests
{
    /// <summary>
    /// The order matters: a position here is the build index that a next-scene button counts from.
    /// </summary>
    private static readonly string[] BuildList = ["Splash", "MainMenu", "Main_Loading"];

    private static ButtonRig InScene(int index, ButtonType type, string levelToLoad = "")
    {
        var rig = new ButtonRig();
        rig.Host.World.Scenes.SetBuildList(BuildList.Select(n => new SceneDefinition(n, _ =>
        {
            var button = new GameObject("Go", isUI: true).AddComponent<AceButton>();
            button.SelectedButtonType = type;
            button.levelToLoad = levelToLoad;
        })));
        // The scene is loaded after the list is set, and its builder creates the button, so a
        // reload creates a new one too.
        rig.Host.Load(BuildList[index]);
        rig.Host.Seconds(0.2f);
        return rig;
    }

    [Theory]
    [InlineData(0, ButtonType.LoadNextLevel, "", "MainMenu")]
    [InlineData(1, ButtonType.LoadNextLevel, "", "Main_Loading")]
    [InlineData(0, ButtonType.LoadLevel, "Main_Loading", "Main_Loading")]
    public void Scene_buttons_load_in_the_background(int from, ButtonType type, string levelToLoad, string expected)
    {
        using var rig = InScene(from, type, levelToLoad);

        rig.Press("Go");

        Assert.True(rig.Host.RunUntil(() => SceneManager.GetActiveScene().name == expected, 2f));
    }

    [Fact]
    public void Next_scene_from_the_last_one_asks_for_an_index_that_does_not_exist()
    {
        using var rig = InScene(2, ButtonType.LoadNextLevel);
        using var log = new LogCapture();

        rig.Press("Go");
        rig.Host.Seconds(0.5f);

        Assert.Equal("Main_Loading", SceneManager.GetActiveScene().name);
        // The list ends at index 2, so the next one asked for is 2 + 1 = 3; the load fails with an
        // error and the scene stays.
        Assert.Contains(log.Errors, e => e.Contains("build index 3", StringComparison.Ordinal));
    }

    [Fact]
    public void Reloading_builds_the_current_scene_afresh_at_the_end_of_the_frame()
    {
        using var rig = InScene(1, ButtonType.LoadedLevel);
        var before = GameObject.Find("Go");

        rig.Press("Go");

        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        // The == operator is used on purpose: a destroyed engine object compares equal to null
        // while the C# reference is still set, which Assert.Null would not accept.
        Assert.True(before == null);
        Assert.NotNull(GameObject.Find("Go"));
    }
}
