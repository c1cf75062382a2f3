/*
 * Pins the order of the build list and the fallback for a scene that has no content of its own
 * yet.
 */
namespace BottleShoot.Game.Tests;

public class SceneCatalogTests : GameTest
{
    [Fact]
    public void Player_scenes_keep_their_build_positions_and_developer_scenes_come_after()
    {
        var names = SceneCatalog.BuildList().Select(s => s.name).ToArray();
        Assert.Equal(new[] { "Splash", "MainMenu", "ForestLevel", "StreetLevel", "AirportLevel", "Main_Loading" }, names[..6]);
        // Developer scenes may come in any order, provided they stay behind the six fixed
        // positions.
        Assert.Contains("Sandbox", names[6..]);
        Assert.Contains("UIGallery", names[6..]);
    }

    [Fact]
    public void A_scene_not_built_yet_moves_on_to_the_forest_at_level_one_on_a_fresh_save()
    {
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load("NotBuiltYet", StandInScene.Build);
        Host.Frames(2);
        Assert.Equal("ForestLevel", SceneManager.GetActiveScene().name);
        Assert.Equal(1, PlayerPrefs.GetInt("Level", 0));
    }
}
