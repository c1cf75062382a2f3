/*
 * Checks where every curve begins and ends, for several moves made of a start, a change and a
 * duration. Most comparisons allow a tolerance scaled to the move; the expo ends that the curves
 * pin are compared exactly.
 */
namespace BottleShoot.Game.Tests;

public class CurveEndsTests
{
    /// <summary>
    /// The moves include a falling change, a negative start and durations other than 1, so a mix-up
    /// of the three values shows.
    /// </summary>
    private static readonly (float B, float C, float D)[] Moves =
        [(0f, 1f, 1f), (2.5f, -4f, 0.5f), (-10f, 30f, 3f)];

    /// <summary>Every curve, with the share of the change it has covered at the end.</summary>
    public static TheoryData<Ease, double> EndShares()
    {
        var data = new TheoryData<Ease, double>();
        // Listing the enum's values brings a newly added curve into the test, with a full share
        // expected unless it is named below.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // Two expo curves stop just short: for the move from -10 by 30, EaseInExpo ends at -10
            // + 0.999 × 30 = 19.97, not 20.
            double share = ease switch
            {
                Ease.EaseInExpo => 0.999,
                Ease.EaseOutInExpo => 0.9995,
                _ => 1.0,
            };
            data.Add(ease, share);
        }

        return data;
    }

    public static TheoryData<Ease> AllEases() => EaseCases.AllEases();

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_b(Ease ease)
    {
        foreach ((float b, float c, float d) in Moves)
        {
            Assert.Equal(b, Equations.ChangeFloat(0f, b, c, d, ease), Tolerance(b, c));
        }
    }

    [Theory]
    [MemberData(nameof(EndShares))]
    public void Every_curve_ends_at_b_plus_its_share_of_c(Ease ease, double share)
    {
        foreach ((float b, float c, float d) in Moves)
        {
            Assert.Equal(b + share * c, Equations.ChangeFloat(d, b, c, d, ease), Tolerance(b, c));
        }
    }

    [Fact]
    public void Expo_pins_its_ends_exactly()
    {
        foreach ((float b, float c, float d) in Moves)
        {
            Assert.Equal(b, Equations.EaseInExpo(0f, b, c, d));
            Assert.Equal(b + c, Equations.EaseOutExpo(d, b, c, d));
            Assert.Equal(b, Equations.EaseInOutExpo(0f, b, c, d));
            Assert.Equal(b + c, Equations.EaseInOutExpo(d, b, c, d));
        }
    }

    /// <summary>
    /// Grows with the size of the numbers, as float rounding does. For -10 and 30 it is 0.00041,
    /// still far below the 0.015 that EaseOutInExpo falls short.
    /// </summary>
    private static double Tolerance(float b, float c) => 1e-5 * (1 + Math.Abs(b) + Math.Abs(c));
}
