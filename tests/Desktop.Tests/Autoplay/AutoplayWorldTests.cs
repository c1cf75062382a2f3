using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayWorldTests
{
    private static List<LevelResult> Play(string world, int first, int last, BotProfile profile, int seed)
    {
        // Screens of an earlier run stay subscribed to the game's events; they must not score in this one.
        Ace.ResetMatchStateToStartup();
        AceEvents.ResetToStartup();
        GameController.ResetSharedStateToStartup();
        playerBullet.ResetReachPointListeners();
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        var lines = new List<string>();
        using var run = new AutoplayRun(host.World, world, first, last, r => lines.Add(r.ToJsonLine()), profile, seed);
        run.Start();
        for (int frame = 0; frame < 60 * 60 * 60 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }
        Assert.True(run.Finished, $"the run did not get through levels {first} to {last}:\n" + string.Join("\n", lines));
        return run.Results;
    }

    [Theory]
    [InlineData("Forest")]
    [InlineData("Street")]
    [InlineData("Airport")]
    public void The_expert_bot_wins_every_level_of_every_world_through_the_controls_alone(string world)
    {
        var results = Play(world, 1, LevelBudget.LastLevel, BotProfile.For(BotSkill.Expert), 0);

        Assert.Equal(LevelBudget.LastLevel, results.Count);
        for (int i = 0; i < results.Count; i++)
        {
            var r = results[i];
            Assert.True(r.Won, r.ToJsonLine());
            Assert.Equal(i + 1, r.Level);
            Assert.Equal(world, r.World);
            Assert.Equal(LevelCatalog.Embedded.Get(i + 1)!.Targets.Count, r.Targets);
            Assert.Equal(r.Targets, r.Destroyed);
            // A bullet flies on through a bottle it breaks, so two in line can fall to one shot.
            LevelBudget.TryGet(r.Level, r.Targets, out _, out int bullets);
            Assert.InRange(r.Shots, (r.Targets + 1) / 2, Math.Min(bullets, r.Targets + (int)Math.Round(r.Targets / 1.5)));
            Assert.True(r.TimeLeft > 0f, r.ToJsonLine());
            Assert.True(r.Coins >= 0, r.ToJsonLine());
        }
        // The coins on the lines are the scorecards' own: together they are what the wallet holds.
        Assert.Contains(results, r => r.Coins > 0);
        Assert.Equal(results.Sum(r => (long)r.Coins), TotalCurrency.getCurrencyCount());
        // The last level has none after it, so the one before it is the last recorded.
        Assert.Equal(LevelBudget.LastLevel - 1, SavedProgress.UnlockLevel.Read());
    }

    [Fact]
    public void A_novice_misses_more_and_takes_longer_than_the_expert_on_the_same_levels()
    {
        var expert = Play("Forest", 30, 34, BotProfile.For(BotSkill.Expert), 7);
        var novice = Play("Forest", 30, 34, BotProfile.For(BotSkill.Novice), 7);

        Assert.True(novice.Sum(r => r.Misses) >= expert.Sum(r => r.Misses) + 5, string.Join("\n", novice.Select(r => r.ToJsonLine())));
        Assert.Equal(expert.Count, novice.Count);
        for (int i = 0; i < expert.Count; i++)
            if (novice[i].Won)
                Assert.True(novice[i].TimeLeft < expert[i].TimeLeft - 2f, $"{novice[i].ToJsonLine()}\n{expert[i].ToJsonLine()}");
    }

    [Fact]
    public void Repeated_rounds_play_the_range_again_from_its_first_level()
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        var reported = new List<LevelResult>();
        using var run = new AutoplayRun(host.World, "Forest", 2, 3, reported.Add, rounds: 3);
        run.Start();

        for (int frame = 0; frame < 60 * 60 * 8 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }

        Assert.True(run.Finished);
        Assert.Equal([2, 3, 2, 3, 2, 3], reported.Select(r => r.Level));
        Assert.All(reported, r => Assert.True(r.Won));
        Assert.Equal(3, run.Round);
        // A long run holds one round of results, so it cannot grow with the number of rounds.
        Assert.Equal([2, 3], run.Results.Select(r => r.Level));
    }
}
