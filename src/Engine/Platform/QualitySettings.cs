/*
 * Reads and changes the quality level stored in the current world's application state.
 */
namespace BottleShoot.Engine;

public static class QualitySettings
{
    private static ApplicationState A => World.Current.App;

    public static string[] names => A.qualityNames;

    public static int GetQualityLevel() => A.qualityLevel;

    /// <summary>
    /// Clamps to a valid index into the names: with two names, 5 becomes 1 and -3 becomes 0.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        A.qualityLevel = Math.Clamp(index, 0, A.qualityNames.Length - 1);
}
