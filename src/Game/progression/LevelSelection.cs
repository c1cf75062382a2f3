namespace BottleShoot.Game;

/// <summary>
/// The carousel of worlds on the level selection: one level list per world, with the world's name;
/// the arrows step through the worlds and round again.
/// </summary>
public class LevelSelection : Ace
{
    public List<GameObject> Levels = new();
    public List<string> LevelNames = new();
    public Text? LevelTypeText;
    public int LevelIndex;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowLevel();
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (!MenuFlow.IsShown(MenuNames.Levels) || Menus.currentMenu == MenuStates.loading) return;
        switch (sender?.ToString())
        {
            case "LNext":
            case "LevelType":
                AceEvents.RaiseAceTweenCall("texttween");
                LevelIndex++;
                ShowLevel();
                break;
            case "LPrevious":
                AceEvents.RaiseAceTweenCall("texttween");
                LevelIndex--;
                ShowLevel();
                break;
        }
    }

    public void ShowLevel()
    {
        if (Levels.Count == 0) return;
        if (LevelIndex > Levels.Count - 1) LevelIndex = 0;
        if (LevelIndex < 0) LevelIndex = Levels.Count - 1;
        for (int k = 0; k < Levels.Count; k++)
            if (Levels[k] != null) Levels[k].SetActive(k == LevelIndex);
        if (LevelTypeText != null && LevelIndex < LevelNames.Count) LevelTypeText.text = LevelNames[LevelIndex];
    }
}
