/*
 * Checks the controls page through real presses and key taps, then compares three things that must
 * agree: the key held in KeyBindings, the caption on the page and the page's message. Each test
 * reaches the page through OpenControls and reads captions through Caption. Pressing a row's
 * button makes the page wait for a key, and the next key is then taken, refused or, for Escape,
 * treated according to the action being bound.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The controls page: its table of bindings and changing the keys of fire, pause, restart and screenshot.</summary>
public class ControlsPageTests : MenuTest
{
    /// <summary>
    /// Confirms that the controls page is the one in front before handing back its KeyRebinder, so
    /// a broken path to the page fails here and not in a later caption check.
    /// </summary>
    private KeyRebinder OpenControls()
    {
        OpenMenu();
        Press("Setting");
        Press("Controls");
        Assert.Equal([MenuNames.Controls], InFront());
        return EngineObject.FindObjectOfType<KeyRebinder>()!;
    }

    /// <summary>
    /// The enum's number is the index, so keyCaptions has to be filled in the order of BoundAction.
    /// </summary>
    private static string Caption(KeyRebinder page, BoundAction action) => page.keyCaptions[(int)action].text;

    [Fact]
    public void The_page_shows_every_bound_key_and_both_devices()
    {
        // Screenshot is moved off its default F12 first, so the page has to show a changed binding
        // as well as the defaults.
        KeyBindings.TryBind(BoundAction.Screenshot, KeyCode.P);
        var page = OpenControls();
        Assert.Equal(["Space", "Esc", "R", "P"], KeyBindings.Actions.Select(a => Caption(page, a)).ToArray());
        var texts = EngineObject.FindObjectsOfType<Text>().Select(t => t.text).ToArray();
        Assert.Contains("GAMEPAD", texts);
        Assert.Contains("RT or A", texts);
        Assert.Contains("Start or B", texts);
    }

    [Fact]
    public void A_key_button_takes_the_next_key_refuses_one_in_use_and_Escape_keeps_the_old_key()
    {
        var page = OpenControls();
        Press(KeyRebinder.ButtonPrefix + "Fire");
        Assert.Contains("Press a key for Fire", page.message!.text);
        Host.TapKey(KeyCode.T);
        Assert.Equal(KeyCode.T, KeyBindings.Key(BoundAction.Fire));
        Assert.Equal("T", Caption(page, BoundAction.Fire));
        Assert.Equal("Fire is now T.", page.message.text);

        Press(KeyRebinder.ButtonPrefix + "Restart");
        // F12 still belongs to Screenshot, so the page names the owner and Restart keeps R in both
        // the binding and the caption.
        Host.TapKey(KeyCode.F12);
        Assert.Equal("F12 is already the key for Screenshot.", page.message.text);
        Assert.Equal(KeyCode.R, KeyBindings.Key(BoundAction.Restart));
        Assert.Equal("R", Caption(page, BoundAction.Restart));

        Press(KeyRebinder.ButtonPrefix + "Restart");
        // While the page waits for a Restart key, Escape only ends the wait: the page stays in
        // front, R remains and the message is emptied.
        Escape();
        Assert.Equal([MenuNames.Controls], InFront());
        Assert.Equal(KeyCode.R, KeyBindings.Key(BoundAction.Restart));
        Assert.Equal("", page.message.text);

        // Waiting for nothing, Escape is the back key again.
        Escape();
        Assert.Equal([MenuNames.Settings], InFront());
    }

    [Fact]
    public void Pause_takes_Escape_as_a_key_and_the_page_stays()
    {
        // Pause starts on Escape, so it is moved to P first; otherwise finding Escape at the end
        // would prove nothing.
        KeyBindings.TryBind(BoundAction.Pause, KeyCode.P);
        var page = OpenControls();
        Press(KeyRebinder.ButtonPrefix + "Pause");
        // For Pause, Escape is a valid choice and is bound, whereas for Restart the same key
        // cancels the wait.
        Escape();
        Assert.Equal([MenuNames.Controls], InFront());
        Assert.Equal(KeyCode.Escape, KeyBindings.Key(BoundAction.Pause));
        Assert.Equal("Esc", Caption(page, BoundAction.Pause));
    }

    // Escape always pauses, so the pause row adds it beside the bound key, and only when that key is another one.
    [Fact]
    public void The_pause_row_names_Escape_once()
    {
        var page = OpenControls();
        Assert.Equal("Esc", Caption(page, BoundAction.Pause));
        Assert.Equal(1, PauseRowMentionsOfEsc(page));

        // With P bound, the caption holds no "Esc" and the extra "or Esc" text supplies the one
        // mention. Once Escape is bound again the caption supplies it, so the extra text must be
        // gone or the count would be two.
        Press(KeyRebinder.ButtonPrefix + "Pause");
        Host.TapKey(KeyCode.P);
        Assert.Equal("P", Caption(page, BoundAction.Pause));
        Assert.Equal(1, PauseRowMentionsOfEsc(page));
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "or Esc");

        Press(KeyRebinder.ButtonPrefix + "Pause");
        Escape();
        Assert.Equal("Esc", Caption(page, BoundAction.Pause));
        Assert.Equal(1, PauseRowMentionsOfEsc(page));
    }

    // The pause row's key button and the texts of its row, as a player reads them for Escape.
    private static int PauseRowMentionsOfEsc(KeyRebinder page) =>
        EngineObject.FindObjectsOfType<Text>()
            .Where(t => t.name.StartsWith("Pause", StringComparison.Ordinal) || ReferenceEquals(t, page.keyCaptions[(int)BoundAction.Pause]))
            .Count(t => t.text.Contains("Esc", StringComparison.Ordinal));

    [Fact]
    public void A_menu_key_is_refused_and_the_choice_survives_a_new_start()
    {
        var page = OpenControls();
        Press(KeyRebinder.ButtonPrefix + "Screenshot");
        // The focus is noted before the tap because Tab normally moves it; the comparison below
        // would otherwise have nothing to hold against.
        string? focused = ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name;
        Host.TapKey(KeyCode.Tab);
        Assert.Equal("Tab moves between the buttons of the menus.", page.message!.text);
        // The refused key answered the page; it did not also move the focus.
        Assert.Equal(focused, ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name);
        Press(KeyRebinder.ButtonPrefix + "Screenshot");
        // The caption for this key is the bare digit "5", not the enum name Alpha5.
        Host.TapKey(KeyCode.Alpha5);
        Assert.Equal(KeyCode.Alpha5, KeyBindings.Key(BoundAction.Screenshot));

        // The menu is opened again and the page looked up anew, so the caption is read from the
        // reopened page and not from the one that took the key.
        page = OpenControls();
        Assert.Equal("5", Caption(page, BoundAction.Screenshot));
    }
}
