namespace BottleShoot.Game.Tests;

/// <summary>Shared case tables for the easing tests.</summary>
internal static class EaseCases
{
    public static readonly string[] Families =
        ["Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Elastic", "Back", "Bounce"];

    public static readonly string[] Kinds = ["In", "Out", "InOut", "OutIn"];

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    /// <summary>
    /// Values of the unit curves (start 0, change 1) at a fraction of the duration, worked out by hand
    /// from the curve formulas. Each family gives In and Out at one half and InOut at one and three
    /// quarters; OutIn follows from them as Out over the first half and In over the second, each
    /// with half the change.
    /// </summary>
    public static TheoryData<Ease, double, double> UnitSamples()
    {
        var data = new TheoryData<Ease, double, double>
        {
            { Ease.Linear, 0.25, 0.25 },
            { Ease.Linear, 0.8, 0.8 },
        };

        Family(data, "Quad", 0.25, 0.75, 0.125, 0.875);
        Family(data, "Cubic", 0.125, 0.875, 0.0625, 0.9375);
        Family(data, "Quart", 0.0625, 0.9375, 0.03125, 0.96875);
        Family(data, "Quint", 0.03125, 0.96875, 0.015625, 0.984375);

        double cosQuarterPi = Math.Cos(Math.PI / 4);
        Family(data, "Sine", 1 - cosQuarterPi, Math.Sin(Math.PI / 4), (1 - cosQuarterPi) / 2, (1 + cosQuarterPi) / 2);

        double twoToMinus5 = Math.Pow(2, -5);
        Family(data, "Expo",
            twoToMinus5 - 0.001,
            1.001 * (1 - twoToMinus5),
            0.5 * twoToMinus5 - 0.0005,
            1.0005 * 0.5 * (2 - twoToMinus5));

        double rootThreeQuarters = Math.Sqrt(0.75);
        Family(data, "Circ", 1 - rootThreeQuarters, rootThreeQuarters, (1 - rootThreeQuarters) / 2, (1 + rootThreeQuarters) / 2);

        // Period 0.3 of the duration (0.45 for InOut) with a quarter-period phase; the duration cancels.
        double period = 0.3, phase = period / 4;
        double inOutPeriod = 0.45, inOutPhase = inOutPeriod / 4;
        Family(data, "Elastic",
            -twoToMinus5 * Math.Sin((-0.5 - phase) * 2 * Math.PI / period),
            twoToMinus5 * Math.Sin((0.5 - phase) * 2 * Math.PI / period) + 1,
            -0.5 * twoToMinus5 * Math.Sin((-0.5 - inOutPhase) * 2 * Math.PI / inOutPeriod),
            0.5 * twoToMinus5 * Math.Sin((0.5 - inOutPhase) * 2 * Math.PI / inOutPeriod) + 1);

        double s = 1.70158, s2 = 2.5949094;
        Family(data, "Back",
            0.25 * ((s + 1) * 0.5 - s),
            0.25 * ((s + 1) * -0.5 + s) + 1,
            0.5 * 0.25 * ((s2 + 1) * 0.5 - s2),
            0.5 * (0.25 * ((s2 + 1) * -0.5 + s2) + 2));

        // Half time falls on the second arc of the bounce.
        double bounceOut = 7.5625 * Math.Pow(0.5 - 1.5 / 2.75, 2) + 0.75;
        double bounceIn = 1 - bounceOut;
        Family(data, "Bounce", bounceIn, bounceOut, bounceIn / 2, bounceOut / 2 + 0.5);

        return data;
    }

    private static void Family(
        TheoryData<Ease, double, double> data, string family,
        double inAtHalf, double outAtHalf, double inOutAtQuarter, double inOutAtThreeQuarters)
    {
        data.Add(Enum.Parse<Ease>("EaseIn" + family), 0.5, inAtHalf);
        data.Add(Enum.Parse<Ease>("EaseOut" + family), 0.5, outAtHalf);
        data.Add(Enum.Parse<Ease>("EaseInOut" + family), 0.25, inOutAtQuarter);
        data.Add(Enum.Parse<Ease>("EaseInOut" + family), 0.75, inOutAtThreeQuarters);
        data.Add(Enum.Parse<Ease>("EaseOutIn" + family), 0.25, outAtHalf / 2);
        data.Add(Enum.Parse<Ease>("EaseOutIn" + family), 0.5, 0.5);
        data.Add(Enum.Parse<Ease>("EaseOutIn" + family), 0.75, 0.5 + inAtHalf / 2);
    }
}
