/*
 * Covers three smaller pieces that work from PlayerPrefs. Manage_Level activates one of five
 * contents, GameManager spawns a gun, and tryCountData reads counters into a list. Stored values
 * are written before the component runs, because they are its input.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The five-level controller, the player-only manager and the attempt-counter record.</summary>
public class LevelVariantsTests : GameTest
{
    [Theory]
    [InlineData(1, 0, 60f, 5)]
    [InlineData(3, 2, 25f, 6)]
    [InlineData(5, 4, 25f, 6)]
    [InlineData(6, -1, 25f, 6)]
    [InlineData(0, -1, 25f, 6)]
    public void The_five_level_controller_activates_the_chosen_level_and_budgets_only_level_1(int level, int activated, float time, int maxBullets)
    {
        PlayerPrefs.SetInt("Level", level);
        // Planted so that an untouched budget is visible: level 1 replaces 25 with 60, the other
        // rows keep it.
        Ace.gameTime = Ace.MaxGameTime = 25f;
        var contents = new GameObject[5];
        Host.Load("FiveLevels", _ =>
        {
            for (int i = 0; i < contents.Length; i++)
            {
                contents[i] = new GameObject("Level" + (i + 1));
                // Contents start inactive, so an active one can only be the controller's choice.
                // The rows with -1 expect none, as -1 matches no index.
                contents[i].SetActive(false);
            }
            new GameObject("Manager").AddComponent<Manage_Level>().Level = contents;
        });
        Host.Frame();

        for (int i = 0; i < contents.Length; i++) Assert.Equal(i == activated, contents[i].activeSelf);
        Assert.Equal((time, time, maxBullets), (Ace.gameTime, Ace.MaxGameTime, Ace.MaxBullets));
    }

    [Theory]
    [InlineData(1, "Second")]
    [InlineData(7, "First")]
    public void The_manager_spawns_the_stored_gun_or_gun_0_for_a_bad_index(int stored, string spawned)
    {
        PlayerPrefs.SetInt("PlayerIndex", stored);
        // The gun is marked as owned, so for index 7 the fallback comes from there being only two
        // prefabs, not from ownership.
        PlayerPrefs.SetInt(SavedKeys.GunOwned(stored), 1);
        GameManager? manager = null;
        Host.Load("Managed", _ =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            manager.playerPrefabs = new[]
            {
                new Prefab("First", root => root.tag = "Player"),
                new Prefab("Second", root => root.tag = "Player"),
            };
        });

        Assert.Equal(spawned + "(Clone)", manager!.Player!.name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
    }

    [Fact]
    public void The_attempt_record_reads_all_81_counters_in_order()
    {
        PlayerPrefs.SetInt("TryCount_Level_0", 4);
        PlayerPrefs.SetInt("TryCount_Level_80", 9);
        // One past the last key that belongs to the record; reading it would make the count 82.
        PlayerPrefs.SetInt("TryCount_Level_81", 1);
        // The old entries must be replaced, not extended, or the count would be 84.
        var record = new tryCountData { tryCount = { 1, 2, 3 } };

        record.OnValidate();

        Assert.Equal(81, record.tryCount.Count);
        Assert.Equal((4, 0, 9), (record.tryCount[0], record.tryCount[40], record.tryCount[80]));
    }
}
