/*
 * Checks easing curves against numbers worked out by hand, both through Equations.ChangeFloat,
 * which picks a curve by its Ease value, and by calling single curves directly. Arguments run in
 * the order time, start, change, duration, so the change is a distance and not an end value. The
 * sample table comes from EaseCases and is scaled here to a shared start, change and duration.
 * Peaks and dips with no simple sample point are found by Extreme, which scans a curve over its
 * whole duration.
 */
namespace BottleShoot.Game.Tests;

public class CurveShapeTests
{
    /// <summary>
    /// A nonzero start, a negative change and a duration other than 1 expose a curve that mixes up
    /// or drops an argument. EaseInQuad at half time must give 3 + (-2 * 0.25) = 2.5.
    /// </summary>
    private const float Start = 3f;
    private const float Change = -2f;
    private const float Duration = 1.6f;

    public static TheoryData<Ease, double, double> UnitSamples() => EaseCases.UnitSamples();

    [Theory]
    [MemberData(nameof(UnitSamples))]
    public void Curves_pass_through_their_worked_values(Ease ease, double fraction, double unitValue)
    {
        float t = (float)fraction * Duration;
        Assert.Equal(Start + Change * unitValue, Equations.ChangeFloat(t, Start, Change, Duration, ease), 1e-5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    [InlineData(7f)]
    public void Quad_at_half_time(float d)
    {
        Assert.Equal(0.75f, Equations.EaseOutQuad(d / 2f, 0f, 1f, d), 1e-6f);
        Assert.Equal(0.5f, Equations.EaseInOutQuad(d / 2f, 0f, 1f, d), 1e-6f);
    }

    /// <summary>
    /// Arc centres are in units of 1/2.75 of the duration. Each later arc is a parabola with its
    /// lowest point at the centre, so 1.5 gives 0.75 there and climbs back to 1 at its ends.
    /// </summary>
    [Theory]
    [InlineData(1.5, 0.75)]
    [InlineData(2.25, 0.9375)]
    [InlineData(2.625, 0.984375)]
    public void Out_bounce_turns_at_the_middle_of_each_later_arc(double arcCentre, double height)
    {
        const float d = 2f;
        float t = (float)(arcCentre / 2.75) * d;
        Assert.Equal(height, Equations.EaseOutBounce(t, 0f, 1f, d), 1e-5);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    [InlineData(2.5)]
    public void Out_bounce_touches_the_end_between_arcs(double arcEnd)
    {
        const float d = 2f;
        float t = (float)(arcEnd / 2.75) * d;
        // Sampling just before and just after the joint covers both neighbouring arcs. The curve
        // is steep there, about 5.5 per unit of duration, so 0.0001 of 2 seconds moves it by
        // roughly 0.0003, within the tolerance.
        Assert.Equal(1.0, Equations.EaseOutBounce(t - 1e-4f, 0f, 1f, d), 1e-3);
        Assert.Equal(1.0, Equations.EaseOutBounce(t + 1e-4f, 0f, 1f, d), 1e-3);
    }

    [Fact]
    public void Out_bounce_never_passes_the_end()
    {
        (_, double highest) = Extreme(Equations.EaseOutBounce, b: 0f, c: 1f, lowest: false);
        Assert.InRange(highest, 0.0, 1.0 + 1e-6);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-4f, 10f, 2.5f)]
    public void Out_in_cubic_is_halfway_at_half_time(float b, float c, float d)
    {
        // The Out half covers c / 2 in d / 2 and the In half starts from there, so -4 and 10 meet
        // at 1.
        Assert.Equal(b + c / 2f, Equations.EaseOutInCubic(d / 2f, b, c, d), 1e-5f);
    }

    [Fact]
    public void In_back_dips_a_tenth_of_the_change_below_the_start()
    {
        (double p, double value) = Extreme(Equations.EaseInBack, b: 3f, c: 2f, lowest: true);
        // The dip of p * p * ((s + 1) * p - s) lies at p = 2s / (3(s + 1)), which is 0.42 for s =
        // 1.70158. The value there is -0.1, so a change of 2 from 3 bottoms out at 2.8.
        Assert.Equal(0.42, p, 0.005);
        Assert.Equal(3 - 0.100 * 2, value, 0.001);
    }

    [Fact]
    public void Out_back_overshoots_the_end_by_a_tenth_of_the_change()
    {
        (double p, double value) = Extreme(Equations.EaseOutBack, b: 3f, c: 2f, lowest: false);
        Assert.Equal(0.58, p, 0.005);
        Assert.Equal(3 + 1.100 * 2, value, 0.001);
    }

    /// <summary>
    /// Time is not clamped: EaseInQuad at twice the duration gives 3 - 2 * 4 = -5, and EaseOutQuad
    /// one duration early gives 3 - 2 * -3 = 9.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 2f, 2.0)]
    [InlineData(Ease.EaseInQuad, 2f, 4.0)]
    [InlineData(Ease.EaseOutQuad, -1f, -3.0)]
    public void Time_outside_the_duration_extrapolates(Ease ease, float fraction, double unitValue)
    {
        Assert.Equal(Start + Change * unitValue, Equations.ChangeFloat(fraction * Duration, Start, Change, Duration, ease), 1e-5);
    }

    /// <summary>
    /// These times make the square root's argument negative. EaseInCirc at 1.5 needs the root of 1
    /// - 2.25, and the result is NaN, not an exception.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseInCirc, 1.5f)]
    [InlineData(Ease.EaseOutCirc, -0.5f)]
    [InlineData(Ease.EaseInOutCirc, 1.6f)]
    public void Circ_beyond_its_range_is_not_a_number(Ease ease, float fraction)
    {
        Assert.True(float.IsNaN(Equations.ChangeFloat(fraction * Duration, Start, Change, Duration, ease)));
    }

    /// <summary>
    /// Samples 2001 evenly spaced points, both ends included, and returns the fraction and value of
    /// the extreme. The step of 0.0005 is far finer than the 0.005 the callers allow, and the
    /// strict comparison keeps the earliest of equal values.
    /// </summary>
    private static (double P, double Value) Extreme(EaseDelegate curve, float b, float c, bool lowest)
    {
        const int steps = 2000;
        double bestP = 0, bestValue = lowest ? double.MaxValue : double.MinValue;
        for (int i = 0; i <= steps; i++)
        {
            double p = (double)i / steps;
            double value = curve((float)p * Duration, b, c, Duration);
            if (lowest ? value < bestValue : value > bestValue)
            {
                bestP = p;
                bestValue = value;
            }
        }

        return (bestP, bestValue);
    }
}
