/*
 * Checks where the keyboard focus lies after key taps, screen changes and mouse moves, reading it
 * from the enabled ButtonLook objects. Tests open the menu, press their way to a screen, and
 * either compare the focus it starts with or set one with FocusOn before tapping arrows. Focus and
 * ring are separate states: a button can hold the focus while its ring is hidden.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The keyboard focus follows the layout, lands on a screen's first or main button, and its ring gives way to the mouse.</summary>
public class FocusByLayoutTests : MenuTest
{
    /// <summary>
    /// Gives null when nothing has the focus, and SingleOrDefault throws when two buttons claim it,
    /// so each read also checks that the focus is in one place.
    /// </summary>
    private static string? Focused => ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name;

    /// <summary>
    /// Tabs until the named button has the focus, giving up after 40 taps. A name that is not on
    /// the screen therefore fails at the assert instead of looping for ever.
    /// </summary>
    private void FocusOn(string name)
    {
        for (int i = 0; i < 40 && Focused != name; i++) Host.TapKey(KeyCode.Tab);
        Assert.Equal(name, Focused);
    }

    /// <summary>
    /// An empty press list stays on the home screen. In the second row three downs from
    /// MasterVolume go through MusicVolume and on to AimSensitivity, which checks a chain of moves
    /// and not only one step.
    /// </summary>
    public static TheoryData<string[], string, KeyCode[], string> Moves => new()
    {
        // Presses from the home screen, where the focus starts, the keys, and where it then is.
        { ["Setting"], "MasterVolume", [KeyCode.DownArrow], "MusicVolume" },
        { ["Setting"], "MasterVolume", [KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow], "AimSensitivity" },
        { ["Setting"], "InvertAim", [KeyCode.DownArrow], "Fullscreen" },
        { ["Setting"], "MusicVolume", [KeyCode.UpArrow], "MasterVolume" },
        { ["Setting"], "AimSensitivity", [KeyCode.DownArrow], "Controls" },
        { [], "Play", [KeyCode.DownArrow], "GoStore" },
        { [], "FreeCoins", [KeyCode.DownArrow], "Rate" },
        { [], "Credit", [KeyCode.RightArrow, KeyCode.RightArrow], "More" },
        { [], "Share", [KeyCode.UpArrow], "FreeCoins" },
        { [], "Setting", [KeyCode.DownArrow], RecordsMenu.OpenRecords },
        { [], RecordsMenu.OpenRecords, [KeyCode.DownArrow], "FreeCoins" },
        { [RecordsMenu.OpenRecords, RecordsMenu.OpenAchievements], RecordsMenu.PreviousPage, [KeyCode.RightArrow], RecordsMenu.NextPage },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_arrow_keys_go_to_the_nearest_button_that_way(string[] presses, string from, KeyCode[] keys, string to)
    {
        OpenMenu();
        foreach (var press in presses) Press(press);
        // The start is reached with Tab, so it does not depend on the arrow moves being tested.
        FocusOn(from);
        foreach (var key in keys) Host.TapKey(key);
        Assert.Equal(to, Focused);
    }

    [Theory]
    [InlineData(new string[0], "Play")]
    [InlineData(new[] { "Setting" }, "MasterVolume")]
    [InlineData(new[] { "Play" }, "Previous")]
    [InlineData(new[] { "Exit" }, "No")]
    [InlineData(new[] { RecordsMenu.OpenRecords }, RecordsMenu.OpenAchievements)]
    public void A_screen_coming_to_the_front_gives_the_focus_to_its_main_or_first_button(string[] presses, string first)
    {
        OpenMenu();
        foreach (var press in presses) Press(press);
        Host.Seconds(Settle);
        Assert.Equal(first, Focused);
    }

    [Fact]
    public void Closing_a_dialog_puts_the_focus_back_on_the_screen_under_it()
    {
        OpenMenu();
        Press("Exit");
        // The dialog must first have taken the focus, or finding "Play" at the end would not show
        // that it came back.
        Assert.Equal("No", Focused);
        Escape();
        Host.Seconds(Settle);
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void Left_and_right_change_the_gun_on_the_gun_screen()
    {
        OpenMenu();
        Press("Play");
        var guns = EngineObject.FindObjectOfType<PlayerSelectionMenu>()!;
        // The starting index is read, not assumed; right has to change it and left has to undo
        // that change.
        int first = guns.playerIndex;

        Host.TapKey(KeyCode.RightArrow);
        Host.Seconds(Settle);
        Assert.NotEqual(first, guns.playerIndex);
        Host.TapKey(KeyCode.LeftArrow);
        Host.Seconds(Settle);
        Assert.Equal(first, guns.playerIndex);
    }

    [Fact]
    public void The_focus_ring_hides_when_the_mouse_moves_and_returns_with_a_key()
    {
        OpenMenu();
        var play = ButtonLook.Enabled.Single(l => l.name == "Play");
        Assert.True(play.focused);
        // "Play" has the focus from the start, yet its ring stays off until a key is used.
        Assert.False(play.focusRing!.enabled, "the ring shows before any key was pressed");

        Host.TapKey(KeyCode.DownArrow);
        Host.Frame();
        var store = ButtonLook.Enabled.Single(l => l.name == "GoStore");
        Assert.True(store.focusRing!.enabled);

        Host.MovePointer(new Vector2(5f, 5f));
        Host.Frames(2);
        Assert.False(store.focusRing.enabled);
        // A second move to another spot keeps the mouse as the latest input before the key is
        // tapped.
        Host.MovePointer(new Vector2(40f, 30f));
        Host.Frames(2);

        // Up from "GoStore" leads to "Play", so this also shows that the focus stayed on "GoStore"
        // while its ring was hidden.
        Host.TapKey(KeyCode.UpArrow);
        Host.Frame();
        Assert.Equal("Play", Focused);
        Assert.True(play.focusRing.enabled);
    }
}
