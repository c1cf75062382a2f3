using System.Globalization;

namespace BottleShoot.Game;

/// <summary>The texts of small whole numbers, made once, so read-outs can change without building strings.</summary>
public static class NumberText
{
    public const int Cached = 1000;

    private static string[]? table;
    private static string[]? plusTable;

    public static string Get(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        table ??= Build();
        return table[value];
    }

    /// <summary>The number with a leading "+", as coin pops show it.</summary>
    public static string Plus(int value)
    {
        if (value < 0 || value >= Cached) return "+" + value.ToString(CultureInfo.InvariantCulture);
        plusTable ??= Build("+");
        return plusTable[value];
    }

    private static string[] Build(string prefix = "")
    {
        var t = new string[Cached];
        for (int i = 0; i < Cached; i++) t[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return t;
    }
}
