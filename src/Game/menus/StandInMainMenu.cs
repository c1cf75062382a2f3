namespace BottleShoot.Game;

/// <summary>
/// Stands in for the main menu until the menus are built. Asked by the scorecard's next button to
/// open on the level selection, it picks what a player would: the level after the one last won,
/// but no further than the last level that has a layout. Then, as for any other visit, it goes
/// straight on to the Forest at the saved level.
/// </summary>
public sealed class StandInMainMenu : MonoBehaviour
{
    protected override void Start()
    {
        if (SavedProgress.Next.Read() == 1)
        {
            SavedProgress.Next.Write(0);
            SavedProgress.Level.Write(LevelAfter(SavedProgress.UnlockLevel.Read(), LevelCatalog.Embedded));
        }
        if (SavedProgress.Level.Read() == 0) SavedProgress.Level.Write(1);
        Debug.Log($"The main menu is not built yet; going straight to level {SavedProgress.Level.Read()} in the Forest.");
        SceneManager.LoadScene(ForestLevelScene.Name);
    }

    /// <summary>The level after <paramref name="won"/>, held at the last level that has a layout.</summary>
    public static int LevelAfter(int won, LevelCatalog levels)
    {
        int last = LevelBudget.FirstLevel;
        for (int n = LevelBudget.FirstLevel; n <= LevelBudget.LastLevel; n++)
            if (levels.Get(n) is not null) last = n;
        return Math.Clamp(won + 1, LevelBudget.FirstLevel, last);
    }
}
