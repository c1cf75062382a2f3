namespace BottleShoot.Game;

/// <summary>
/// One world's level list: five pages of nine level buttons, the page flipper and the choice of a
/// level, which stores its number, shows the world's loading panel and starts the loader. One
/// choice only: further presses while the level loads are ignored.
/// </summary>
public class LevelLocks : Ace
{
    public int i = 1;
    public List<GameObject> Pages = new();
    public GameObject? Loading;
    public Text? pageText;

    /// <summary>The level buttons of this world, in level order.</summary>
    public List<LevelUnLocker> button = new();

    private bool chosen;

    protected override void Start()
    {
        LevelProgress.RaiseStatus();
        // Opens on the page of the level played last, or of the one after it when that was just won.
        int played = Math.Max(1, SavedProgress.Level.Read());
        ShowPageOf(SavedProgress.UnlockLevel.Read() == played ? LevelProgress.LevelAfter(played, LevelCatalog.Embedded) : played);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() is not { } name || !MenuFlow.IsShown(MenuNames.Levels)) return;
        switch (name)
        {
            case "NExtLevelPenal": NExtLevelPenal(); return;
            case "Previouspanel": Previouspanel(); return;
        }
        if (!name.StartsWith(SavedKeys.LevelStarsPrefix, StringComparison.Ordinal)) return;
        foreach (var b in button)
        {
            if (b == null || !string.Equals(b.name, name, StringComparison.Ordinal)) continue;
            if (!b.gameObject.activeInHierarchy) return;
            if (b.open) SelectLevel(b.level);
            else Toast.Show(LockedNote(b.level));
            return;
        }
    }

    /// <summary>What a click on a locked level says: why it is locked and how to open it.</summary>
    public static string LockedNote(int level) =>
        LevelCatalog.Embedded.IsPlayable(level)
            ? "Level " + level + " is locked: win level " + (level - 1) + " to open it"
            : "Level " + level + " cannot be played in this copy of the game";

    public void SelectLevel(int level)
    {
        if (chosen) return;
        chosen = true;
        SavedProgress.Level.Write(level);
        Debug.Log("Selected Level :" + level);
        Menus.Set(MenuStates.loading, MenuStates.LevelSelection);
        MenuFlow.Hide(MenuNames.Coins);
        if (Loading != null) Loading.SetActive(true);
        if (AdScript.adScript != null) AdScript.adScript.ShowPaced(AdvertMoment.LevelChosen);
    }

    public void NExtLevelPenal() => ShowPage(i >= Pages.Count ? 1 : i + 1);

    public void Previouspanel() => ShowPage(i <= 1 ? Pages.Count : i - 1);

    /// <summary>Shows the page holding a level, e.g. the one after the level just won.</summary>
    public void ShowPageOf(int level) => ShowPage(LevelProgress.PageOf(level));

    private void ShowPage(int page)
    {
        if (Pages.Count == 0) return;
        i = Math.Clamp(page, 1, Pages.Count);
        for (int k = 0; k < Pages.Count; k++)
            if (Pages[k] != null) Pages[k].SetActive(k == i - 1);
        if (pageText != null) pageText.text = PageLabels.Of(i, Pages.Count);
    }
}
