/*
 * Checks what a locked level tile shows and says when clicked, and that a progress reset reports
 * itself. Each test opens the menu, presses widgets by name and reads the outcome from the live
 * scene: the toast's text, the saved keys or the list of drawn graphics. The tile tests go through
 * OpenLevels first.
 */
namespace BottleShoot.Game.Tests;

/// <summary>A locked level on the level selection: a clean padlock, and a click that says why it is locked.</summary>
public class LockedLevelTests : MenuTest
{
    private void OpenLevels()
    {
        OpenMenu();
        Press("Play");
        Press("Select");
    }

    /// <summary>
    /// Gives null both for a missing panel and for an inactive one, so a match with a note also
    /// proves that the toast is up.
    /// </summary>
    private static string? ToastText() =>
        GameObject.Find("ToastPanel") is { } panel && panel.activeInHierarchy ? panel.GetComponentInChildren<Text>()!.text : null;

    [Theory]
    [InlineData(3, "Level 3 is locked: win level 2 to open it")]
    [InlineData(9, "Level 9 is locked: win level 8 to open it")]
    public void A_click_on_a_locked_level_says_why_and_starts_nothing(int level, string note)
    {
        OpenLevels();
        Host.ClickWidget(SavedKeys.LevelStarsPrefix + level);
        // One frame instead of the settle time of Press: the note must show at once.
        Host.Frame();
        Assert.Equal(note, ToastText());
        Assert.NotEqual(MenuStates.loading, Menus.currentMenu);
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.Level, 0));
    }

    [Fact]
    public void A_reset_says_what_it_did()
    {
        Saved(SavedKeys.TotalCurrency, 900);
        OpenMenu();
        Press("Setting");
        Press("ResetProgress");
        Press("ResetYes");
        // The 900 coins saved first make the 0 below a real reset.
        Assert.Equal(SettingsMenu.ResetDoneNote, ToastText());
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.TotalCurrency, 0));
    }

    [Fact]
    public void A_locked_tile_draws_its_padlock_with_no_number_or_stars_under_it()
    {
        OpenLevels();
        var ui = EventSystem.current;
        ui.RefreshDrawList();
        // With no progress saved, level 2 is locked and level 1 open, so the open tile serves as
        // the control.
        var locked = GameObject.Find(SavedKeys.LevelStarsPrefix + 2)!.transform;
        var open = GameObject.Find(SavedKeys.LevelStarsPrefix + 1)!.transform;
        var drawn = ui.drawList.ToArray();
        var lockedParts = drawn.Where(i => i.graphic.transform.IsChildOf(locked)).Select(i => i.graphic.name).ToList();
        var openParts = drawn.Where(i => i.graphic.transform.IsChildOf(open)).Select(i => i.graphic.name).ToList();

        Assert.Contains("LockIcon", lockedParts);
        Assert.DoesNotContain("Number", lockedParts);
        Assert.DoesNotContain(lockedParts, n => n.StartsWith("StarSlot", StringComparison.Ordinal));
        Assert.Contains("Number", openParts);
        Assert.Contains(openParts, n => n.StartsWith("StarSlot", StringComparison.Ordinal));
    }
}
