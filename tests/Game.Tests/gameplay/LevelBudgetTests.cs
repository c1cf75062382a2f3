/*
 * Checks LevelBudget, which turns a level number and a target count into seconds and bullets.
 * Tuned levels are pinned by literal rows, the remaining levels up to 45 by a formula, and numbers
 * outside 1 to 45 must be refused.
 */
namespace BottleShoot.Game.Tests;

public class LevelBudgetTests
{
    // Level, targets, bullets, seconds: the tuned levels and a few ordinary ones.
    public static TheoryData<int, int, int, float> Budgets() => new()
    {
        { 9, 4, 29, 40f },
        { 27, 6, 11, 42f },
        { 36, 5, 15, 50f },
        { 1, 4, 12, 40f },
        { 31, 2, 6, 20f },
        { 37, 7, 21, 70f },
        { 11, 3, 13, 30f },
        { 21, 2, 7, 40f },
        { 43, 6, 11, 30f },
        { 2, 0, 5, 0f },
        { 45, 10, 15, 100f },
    };

    /// <summary>
    /// The formula test skips these, and each has a row in Budgets instead. A newly tuned level
    /// needs an entry in both places, or the formula test fails on it.
    /// </summary>
    private static readonly HashSet<int> TunedLevels = new() { 1, 9, 11, 21, 27, 31, 36, 37, 43 };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void A_level_grants_its_bullets_and_seconds_for_its_targets(int level, int targets, int bullets, float seconds)
    {
        Assert.True(LevelBudget.TryGet(level, targets, out float gotSeconds, out int gotBullets));
        Assert.Equal(bullets, gotBullets);
        Assert.Equal(seconds, gotSeconds);
    }

    [Fact]
    public void Every_other_level_gives_ten_seconds_a_target_and_five_spare_bullets()
    {
        for (int level = 1; level <= 45; level++)
        {
            if (TunedLevels.Contains(level)) continue;
            Assert.True(LevelBudget.TryGet(level, 7, out float seconds, out int bullets));
            // Seven targets give 7 * 10 = 70 seconds and 7 + 5 = 12 bullets.
            Assert.Equal((70f, 12), (seconds, bullets));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(46)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_number_outside_the_levels_grants_nothing(int level)
    {
        Assert.False(LevelBudget.IsLevel(level));
        Assert.False(LevelBudget.TryGet(level, 5, out float seconds, out int bullets));
        // A refusal must also zero both out values.
        Assert.Equal((0f, 0), (seconds, bullets));
    }
}
