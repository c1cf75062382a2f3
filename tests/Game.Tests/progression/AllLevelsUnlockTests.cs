namespace BottleShoot.Game.Tests;

/// <summary>The all-levels build switch on the main menu: only a build marked "allLevels" writes its keys.</summary>
public class AllLevelsUnlockTests : MenuTest
{
    [Theory]
    [InlineData("Bottle Shoot", 0)]
    [InlineData("Bottle Shoot allLevels", 48)]
    [InlineData("Bottle Shoot AllLevels", 0)]
    public void Only_an_all_levels_build_writes_three_stars_for_levels_0_to_15_of_each_world(string product, int written)
    {
        Host.World.App.productName = product;
        OpenMenu();
        int found = 0;
        foreach (var world in new[] { "AirportLevel", "StreetLevel", "ForestLevel" })
            for (int n = 0; n <= 16; n++)
                if (PlayerPrefs.GetInt(world + n, 0) == 3) found++;
        Assert.Equal(written, found);
        Assert.False(PlayerPrefs.HasKey("ForestLevel16"));
    }
}
