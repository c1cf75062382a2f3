namespace BottleShoot.Game.Tests;

/// <summary>With a pop-up open, Tab and the arrows walk only its own buttons, never those under its shade.</summary>
public class PopUpFocusTests : MenuTest
{
    public static TheoryData<int, string[], string> PopUps => new()
    {
        // Coins held, presses from the home screen, and the screen or object holding the pop-up's buttons.
        { 0, ["Play", "Select", VideoUnlockOpener.ButtonName], "VideoUnlockPanel" },
        { 100, ["Play", "Next", "Select"], MenuNames.PoorPopUp },
        { 0, ["Exit"], MenuNames.Exit },
    };

    [Theory]
    [MemberData(nameof(PopUps))]
    public void The_focus_stays_on_the_open_pop_up(int coins, string[] presses, string popUp)
    {
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        foreach (var press in presses) Press(press);
        var root = (EngineObject.FindObjectsOfType<MenuScreen>().FirstOrDefault(m => m.MenuName == popUp)?.gameObject ?? GameObject.Find(popUp))!.transform;

        var seen = new HashSet<string>();
        foreach (var key in new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.Tab, KeyCode.Tab })
        {
            Host.TapKey(key);
            var focused = ButtonLook.Enabled.Single(l => l.focused);
            Assert.True(focused.transform.IsChildOf(root), focused.name + " behind " + popUp + " took the focus");
            seen.Add(focused.name);
        }
        Assert.True(seen.Count >= 2, "the pop-up's buttons are reachable: " + string.Join(", ", seen));
    }
}
