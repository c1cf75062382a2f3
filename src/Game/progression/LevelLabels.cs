namespace BottleShoot.Game;

/// <summary>The level numbers as texts, made once so no button builds a string while the menu runs.</summary>
public static class LevelLabels
{
    private static readonly string[] Labels = Make();

    public static string Of(int level) => level >= 0 && level < Labels.Length ? Labels[level] : level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var labels = new string[LevelProgress.Levels + 1];
        for (int i = 0; i < labels.Length; i++) labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return labels;
    }
}
