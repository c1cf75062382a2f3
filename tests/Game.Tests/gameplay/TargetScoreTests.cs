/*
 * Exercises how a broken target adds to the shared counters and score in Ace, and when a target
 * adds itself to the level's total. Tests create bare targets through MakeTargets, set the
 * counters they depend on, then call OnDestroyed directly instead of firing a bullet. Registration
 * runs on a delay, so those tests advance the host's clock before reading TotalTargets.
 */
namespace BottleShoot.Game.Tests;

public class TargetScoreTests : GameTest
{
    // Bare targets: no mesh, no pieces, so only the counting and the points are at work.
    private List<Target> MakeTargets(int count)
    {
        var targets = new List<Target>();
        Host.Load("Targets", _ =>
        {
            for (int i = 0; i < count; i++) targets.Add(new GameObject("Bottle" + i).AddComponent<Target>());
        });
        // Runs the targets' first frame, which sets their tag and name, before a test touches
        // them.
        Host.Frame();
        return targets;
    }

    /// <summary>
    /// With no misses the points are 100 times the shots fired, so 4 shots give 400. Otherwise they
    /// are 10 divided by the misses in whole numbers: 3 misses give 3, 6 give 1, and 11 give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(0, 4, 400)]
    [InlineData(1, 9, 10)]
    [InlineData(2, 9, 5)]
    [InlineData(3, 9, 3)]
    [InlineData(4, 9, 2)]
    [InlineData(5, 9, 2)]
    [InlineData(6, 9, 1)]
    [InlineData(10, 9, 1)]
    [InlineData(11, 9, 0)]
    public void A_break_scores_by_the_levels_misses_or_else_by_the_shots_fired(int misses, int shotsFired, int points)
    {
        var target = MakeTargets(1)[0];
        Ace.missedShots = misses;
        Ace.FiredShotCount = shotsFired;

        target.OnDestroyed();

        Assert.Equal(points, Ace.GameScore);
        Assert.Equal((1, 1), (Ace.TargetDestroyed, Ace.KillStreak));
        Assert.False(target.enabled);
    }

    [Fact]
    public void One_shot_per_bottle_scores_100_200_then_300_plus_the_streak_bonus()
    {
        var targets = MakeTargets(4);
        var gains = new List<int>();
        foreach (var target in targets)
        {
            Ace.FiredShotCount += 1;
            int before = Ace.GameScore;
            target.OnDestroyed();
            gains.Add(Ace.GameScore - before);
        }

        // The third break finds three shots and no misses, worth 300, and brings the streak to 3,
        // which adds 300 more. The fourth is back to 4 x 100, so the bonus is not repeated on it.
        Assert.Equal(new[] { 100, 200, 600, 400 }, gains);
    }

    [Fact]
    public void A_streak_carried_from_the_last_level_earns_the_bonus_on_the_first_break()
    {
        var target = MakeTargets(1)[0];
        Ace.KillStreak = 2;
        Ace.missedShots = 1;

        target.OnDestroyed();

        // The carried streak of 2 becomes 3 and earns the 300 bonus; the single miss makes the
        // break itself worth 10 / 1 = 10.
        Assert.Equal(300 + 10, Ace.GameScore);
    }

    [Fact]
    public void Targets_register_a_second_after_they_are_enabled_even_when_already_broken()
    {
        var targets = MakeTargets(3);
        var refreshes = new Recorder();
        AceEvents.AceActionCall += refreshes.Handle;
        targets[0].OnDestroyed();
        Host.Seconds(0.9f);
        Assert.Equal(0, Ace.TotalTargets);

        Host.Seconds(0.15f);

        Assert.Equal(3, Ace.TotalTargets);
        // One refresh comes from the break and one from each of the three registrations.
        Assert.Equal(4, refreshes.Count);
        Assert.All(refreshes.Senders, s => Assert.Equal("UpdateUi", s));
    }

    [Fact]
    public void A_target_deactivated_before_its_second_is_up_never_registers()
    {
        var targets = MakeTargets(2);
        targets[1].gameObject.SetActive(false);

        Host.Seconds(1.5f);

        // Only the target left active counts, so deactivation must cancel the pending
        // registration.
        Assert.Equal(1, Ace.TotalTargets);
    }

    [Fact]
    public void A_target_without_its_mesh_can_be_broken_and_counted_twice()
    {
        var target = MakeTargets(1)[0];

        target.OnDestroyed();
        target.OnDestroyed();

        Assert.Equal(2, Ace.TargetDestroyed);
    }

    [Fact]
    public void At_its_first_frame_a_target_tags_and_renames_its_object()
    {
        var target = MakeTargets(1)[0];

        Assert.Equal("Target", target.tag);
        Assert.Equal("Bottle0_TARGET", target.name);
    }
}
