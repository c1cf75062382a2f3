using System.Globalization;

namespace BottleShoot.Game;

/// <summary>The texts of small whole numbers, made once, so read-outs can change without building strings.</summary>
public static class NumberText
{
    public const int Cached = 1000;

    private static string[]? table;

    public static string Get(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        table ??= Build();
        return table[value];
    }

    private static string[] Build()
    {
        var t = new string[Cached];
        for (int i = 0; i < Cached; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }
}
