/*
 * Checks what GameController makes of a scene as it starts: which level content is active, the
 * budget of bullets and time, which player stands in the scene, which cameras stay and which
 * counters are cleared. LoadRange builds a ready-made range for most tests, while the player and
 * camera tests put together a small scene by hand. Results are read from the static state of Ace
 * and GameController, so values a test presets there must be set before the load. Damaged saves
 * are also judged by the number of log lines they leave.
 */
namespace BottleShoot.Game.Tests;

public class GameControllerSetUpTests : GameTest
{
    /// <summary>
    /// The configure callback runs before the load, because the scene is built from those settings.
    /// The frame afterwards lets the set-up finish before a test looks at it.
    /// </summary>
    private RangeScene LoadRange(Action<RangeScene>? configure = null)
    {
        var range = new RangeScene { WithTutorial = false };
        configure?.Invoke(range);
        range.Load(Host);
        Host.Frame();
        return range;
    }

    /// <summary>
    /// Stray targets count towards the budget like those of the level: in the third row 2 + 2 = 4
    /// targets give 9 bullets and 40 seconds. The time in these rows is ten seconds a target.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 6, 20f)]
    [InlineData(2, 3, 0, 8, 30f)]
    [InlineData(3, 2, 2, 9, 40f)]
    public void The_chosen_level_is_activated_and_budgeted_by_every_active_target(int level, int inLevel, int stray, int bullets, float seconds)
    {
        var range = LoadRange(r =>
        {
            r.LevelNumber = level;
            r.TargetsInLevel = inLevel;
            r.StrayTargets = stray;
        });

        // Level numbers start at 1 and the list at 0, so level 2 must leave just the content at
        // index 1 active.
        for (int i = 0; i < range.LevelContents.Count; i++) Assert.Equal(i == level - 1, range.LevelContents[i].activeSelf);
        Assert.Equal((bullets, seconds, seconds), (Ace.CurrentBullets, Ace.gameTime, Ace.MaxGameTime));
        Assert.Equal(inLevel + stray, range.Controller.target);
        Assert.Equal(level, GameController.Check);
        Assert.True(Logged("Activated Level :" + level));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(46)]
    [InlineData(-7)]
    [InlineData(4)]
    public void A_level_number_without_content_activates_nothing_and_keeps_the_budget(int level)
    {
        // Set to values that a computed budget would overwrite; finding 3 and 12 afterwards shows
        // that none was worked out.
        Ace.CurrentBullets = 3;
        Ace.gameTime = 12f;

        var range = LoadRange(r => r.LevelNumber = level);
        Host.Seconds(0.5f);

        Assert.All(range.LevelContents, content => Assert.False(content.activeSelf));
        Assert.Equal((3, 12f), (Ace.CurrentBullets, Ace.gameTime));
        Assert.NotNull(GameController.currentPlayer);
        // A number no level can have is a damaged save: it reads as "none chosen", with a warning.
        bool possible = level is >= 0 and <= 45;
        // 46 and -7 lie outside 0 to 45 and are logged as 0. 4 is a possible level that merely has
        // no content in this range, so it is logged as 4.
        Assert.True(Logged("Activated Level :" + (possible ? level : 0)));
        // The "holds" warning belongs to impossible numbers: one line for 46 and -7, none for 0
        // and 4.
        Assert.Equal(possible ? 0 : 1, Log.Lines.Count(line => line.Contains("\"Level\" holds", StringComparison.Ordinal)));
        // Whatever is wrong with it, a stored number that is no level leaves exactly one line naming the entry.
        Assert.Equal(level is >= 1 and <= 45 ? 0 : 1, Log.Lines.Count(line => line.Contains("\"Level\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, "Rig1")]
    [InlineData(0, "Rig0")]
    [InlineData(2, "Rig0")]
    [InlineData(-1, "Rig0")]
    [InlineData(99, "Rig0")]
    public void The_stored_gun_is_spawned_at_the_spawn_point_and_a_bad_index_falls_back_to_gun_0(int stored, string spawned)
    {
        // Ownership is granted even for the bad indices, so that a fall back to gun 0 comes from
        // the index and not from a gun that was never bought.
        PlayerPrefs.SetInt(SavedKeys.GunOwned(stored), 1);
        LoadRange(r =>
        {
            r.Rigs = 2;
            r.StoredGunIndex = stored;
        });

        var player = GameController.currentPlayer;
        Assert.NotNull(player);
        Assert.Equal(spawned, player.name);
        Assert.Equal(new Vector3(0f, 1f, 0f), player.transform.position);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"), go => go.GetComponent<PlayerGunController>() is not null);
        // A negative index is caught as a damaged save, one beyond the rigs by the spawner; either way one line.
        Assert.Equal(stored is 0 or 1 ? 0 : 1, Log.Lines.Count(line =>
            line.Contains("using gun 0", StringComparison.Ordinal) || line.Contains("\"PlayerIndex\" holds", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_that_already_has_a_player_gets_none_spawned()
    {
        PlayerPrefs.SetInt("Level", 1);
        Host.Load("OwnPlayer", scene =>
        {
            _ = new GameObject("Authored player") { tag = "Player" };
            var controller = new GameObject("GameController").AddComponent<GameController>();
            // The controller does have a rig it could spawn, so finding no second player means it
            // chose not to.
            controller.Players = new[] { new Prefab("Rig", root => root.tag = "Player") };
        });
        Host.Frame();

        Assert.Equal("Authored player", GameController.currentPlayer!.name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
    }

    [Fact]
    public void Cameras_not_tagged_as_the_players_are_removed()
    {
        PlayerPrefs.SetInt("Level", 1);
        Host.Load("Cameras", _ =>
        {
            // One camera has no tag, one the usual MainCamera tag and one PlayerCamera. Only the
            // last may survive: being the main camera does not spare a camera here.
            new GameObject("Overview").AddComponent<Camera>();
            new GameObject("Menu camera") { tag = "MainCamera" }.AddComponent<Camera>();
            new GameObject("Kept") { tag = "PlayerCamera" }.AddComponent<Camera>();
            var controller = new GameObject("GameController").AddComponent<GameController>();
            controller.Players = new[] { new Prefab("Rig", root => root.tag = "Player") };
        });
        Host.Frame();

        Assert.Null(Host.Find("Overview"));
        Assert.Null(Host.Find("Menu camera"));
        Assert.NotNull(Host.Find("Kept"));
    }

    [Fact]
    public void A_new_level_clears_the_level_counters_shots_included_but_keeps_the_streak_and_flags()
    {
        // The counters start away from zero and the flags at true, so that a reset of any of them
        // would be visible.
        Ace.missedShots = 4;
        Ace.TotalTargets = 6;
        Ace.TargetDestroyed = 5;
        Ace.GameScore = 900;
        Ace.FiredShotCount = 12;
        Ace.KillStreak = 2;
        Ace.GameWon = true;
        Ace.GameRestart = true;

        LoadRange();

        Assert.Equal((0, 0, 0, 0, 0), (Ace.missedShots, Ace.TotalTargets, Ace.TargetDestroyed, Ace.GameScore, Ace.FiredShotCount));
        // The streak and the two flags outlive the level change, so code that needs them cleared
        // cannot count on a level load for it.
        Assert.Equal((2, true, true), (Ace.KillStreak, Ace.GameWon, Ace.GameRestart));
    }
}
