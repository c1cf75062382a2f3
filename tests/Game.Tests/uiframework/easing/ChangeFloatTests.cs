/*
 * Checks that ChangeFloat picks the right curve for a single number, leaves the results of a zero
 * duration as they are, and treats unknown curve values as linear.
 */
namespace BottleShoot.Game.Tests;

public class ChangeFloatTests
{
    [Theory]
    [InlineData(Ease.EaseOutQuad, 0.75f)]
    [InlineData(Ease.EaseInCubic, 0.125f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f)]
    public void Passes_its_arguments_to_the_chosen_curve_in_order(Ease ease, float unitValue)
    {
        // Time 1 of 2 is the halfway point, so EaseOutQuad gives 10 + 4 × 0.75 = 13. Four
        // different arguments make a swapped pair visible.
        Assert.Equal(10f + 4f * unitValue, Equations.ChangeFloat(1f, 10f, 4f, 2f, ease), 1e-5f);
    }

    [Fact]
    public void Zero_duration_results_are_passed_through()
    {
        // Here 0 / 0 is not a number, while 0.5 / 0 is infinite.
        Assert.True(float.IsNaN(Equations.ChangeFloat(0f, 1f, 2f, 0f, Ease.Linear)));
        Assert.Equal(float.PositiveInfinity, Equations.ChangeFloat(0.5f, 1f, 2f, 0f, Ease.Linear));
        Assert.False(float.IsFinite(Equations.ChangeFloat(0.5f, 1f, 2f, 0f, Ease.EaseOutQuad)));
    }

    [Theory]
    [InlineData(41)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void An_unknown_curve_moves_linearly(int stored)
    {
        Assert.Equal(1f + 4f * 0.25f, Equations.ChangeFloat(0.5f, 1f, 4f, 2f, (Ease)stored), 1e-6f);
    }
}
