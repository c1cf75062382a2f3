/*
 * Checks that ChangeVector applies a curve to x, y and z independently, and how it differs from
 * the single-number version: a component that is not a number becomes zero, while infinities are
 * kept. The shared samples from EaseCases cover the curves along one axis, and fixed examples
 * cover the rest.
 */
using BottleShoot.Engine;

namespace BottleShoot.Game.Tests;

public class ChangeVectorTests
{
    /// <summary>
    /// MemberData looks for its source in the test class itself, so the shared samples are passed
    /// on from here.
    /// </summary>
    public static TheoryData<Ease, double, double> UnitSamples() => EaseCases.UnitSamples();

    [Theory]
    [MemberData(nameof(UnitSamples))]
    public void A_change_along_x_moves_only_x(Ease ease, double fraction, double unitValue)
    {
        var b = new Vector3(1f, -2f, 5f);
        const float d = 0.8f;

        Vector3 value = Equations.ChangeVector((float)fraction * d, b, new Vector3(2f, 0f, 0f), d, ease);

        Assert.Equal(1 + 2 * unitValue, value.x, 1e-5);
        // With no change of their own, y and z must equal their starts exactly, so no tolerance is
        // given.
        Assert.Equal(-2f, value.y);
        Assert.Equal(5f, value.z);
    }

    [Theory]
    [InlineData(Ease.EaseOutQuad, 0.75f)]
    [InlineData(Ease.EaseInCubic, 0.125f)]
    public void Each_component_follows_the_curve_with_its_own_start_and_change(Ease ease, float unitValue)
    {
        var b = new Vector3(1f, -2f, 5f);
        var c = new Vector3(4f, 8f, -2f);

        Vector3 value = Equations.ChangeVector(1f, b, c, 2f, ease);

        // Halfway through, EaseOutQuad gives x = 1 + 4 × 0.75 = 4, y = -2 + 8 × 0.75 = 4 and z = 5
        // - 2 × 0.75 = 3.5.
        Assert.Equal(1f + 4f * unitValue, value.x, 1e-5f);
        Assert.Equal(-2f + 8f * unitValue, value.y, 1e-5f);
        Assert.Equal(5f - 2f * unitValue, value.z, 1e-5f);
    }

    [Fact]
    public void A_component_that_is_not_a_number_becomes_zero_and_leaves_the_others()
    {
        // At t = 0 the infinite change of y meets a zero progress: 0 · ∞ is not a number.
        Vector3 value = Equations.ChangeVector(0f, new Vector3(1f, 2f, 3f), new Vector3(2f, float.PositiveInfinity, 4f), 1f, Ease.Linear);

        Assert.Equal(1f, value.x);
        Assert.Equal(0f, value.y);
        Assert.Equal(3f, value.z);
    }

    [Fact]
    public void Zero_duration_keeps_infinities_and_zeroes_what_is_not_a_number()
    {
        Vector3 value = Equations.ChangeVector(1f, new Vector3(0f, 0f, 0f), new Vector3(1f, -1f, 0f), 0f, Ease.Linear);

        // The progress 1 / 0 is infinite and takes the sign of each change. For z, a change of 0
        // times infinity is not a number, so it becomes 0.
        Assert.Equal(float.PositiveInfinity, value.x);
        Assert.Equal(float.NegativeInfinity, value.y);
        Assert.Equal(0f, value.z);
    }

    [Fact]
    public void Circ_beyond_its_range_comes_back_as_zero()
    {
        // Time 3 of 2 is a progress of 1.5, and the curve takes the root of 1 - 1.5² = -1.25,
        // which is not a number. The starts are not zero, so the zeros must come from the
        // replacement.
        Vector3 value = Equations.ChangeVector(3f, new Vector3(1f, 2f, 3f), new Vector3(1f, 1f, 1f), 2f, Ease.EaseInCirc);

        Assert.Equal(0f, value.x);
        Assert.Equal(0f, value.y);
        Assert.Equal(0f, value.z);
    }

    [Fact]
    public void An_unknown_curve_moves_linearly()
    {
        Vector3 value = Equations.ChangeVector(0.5f, new Vector3(1f, 0f, -1f), new Vector3(4f, 4f, 4f), 2f, (Ease)41);

        // The progress is 0.5 / 2 = 0.25, so each component moves by 4 × 0.25 = 1 from its start.
        Assert.Equal(2f, value.x, 1e-6f);
        Assert.Equal(1f, value.y, 1e-6f);
        Assert.Equal(0f, value.z, 1e-6f);
    }
}
