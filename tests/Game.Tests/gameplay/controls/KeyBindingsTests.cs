/*
 * Checks the rules for choosing keys and that the chosen ones work in play. TryBind returns null
 * when it accepts a key and otherwise the sentence that explains the refusal, and Key reads the
 * saved choice back. Choices are kept in PlayerPrefs as the number of the KeyCode, so the tests
 * also plant bad numbers there and look at what is read and logged.
 */
namespace BottleShoot.Game.Tests;

public class KeyBindingsTests : GameTest
{
    /// <summary>
    /// The refusals cover keys taken by another action, keys the menus or the window need, and
    /// anything that is not on the keyboard. The last row gives Fire the key it already has, which
    /// is no conflict.
    /// </summary>
    [Theory]
    [InlineData(BoundAction.Fire, KeyCode.F, null)]
    [InlineData(BoundAction.Fire, KeyCode.R, "R is already the key for Restart")]
    [InlineData(BoundAction.Restart, KeyCode.Space, "Space is already the key for Fire")]
    [InlineData(BoundAction.Screenshot, KeyCode.Escape, "Esc is already the key for Pause")]
    [InlineData(BoundAction.Pause, KeyCode.Return, "Enter presses the buttons of the menus")]
    [InlineData(BoundAction.Pause, KeyCode.Tab, "Tab moves between the buttons of the menus")]
    [InlineData(BoundAction.Fire, KeyCode.DownArrow, "Down moves between the buttons of the menus")]
    [InlineData(BoundAction.Screenshot, KeyCode.F11, "F11 switches fullscreen")]
    [InlineData(BoundAction.Fire, KeyCode.LeftShift, "Shift is kept for key combinations")]
    [InlineData(BoundAction.Fire, KeyCode.Mouse0, "Only a keyboard key can be bound")]
    [InlineData(BoundAction.Fire, KeyCode.PadA, "Only a keyboard key can be bound")]
    [InlineData(BoundAction.Fire, KeyCode.Space, null)]
    public void A_key_is_bound_to_one_action_and_the_menus_keys_are_kept(BoundAction action, KeyCode key, string? refusal)
    {
        // All bindings are noted, not just the one being changed, so a refusal that altered
        // another action would show too.
        var before = KeyBindings.Actions.Select(KeyBindings.Key).ToArray();
        Assert.Equal(refusal, KeyBindings.TryBind(action, key));
        if (refusal is null)
        {
            Assert.Equal(key, KeyBindings.Key(action));
            // The entries are looked up by the action's number, so their order has to follow
            // BoundAction. The fallback of -1 matches no key and shows up a choice that was not
            // saved.
            Assert.Equal((int)key, PlayerPrefs.GetInt(KeyBindings.Entries[(int)action].Key, -1));
        }
        else Assert.Equal(before, KeyBindings.Actions.Select(KeyBindings.Key).ToArray());
    }

    /// <summary>
    /// Two of the values are real keys that may not be bound, the other two lie outside the key
    /// codes; all four must give Space.
    /// </summary>
    [Theory]
    [InlineData((int)KeyCode.Mouse0)]
    [InlineData((int)KeyCode.Return)]
    [InlineData(-5)]
    [InlineData(100000)]
    public void A_damaged_or_hand_edited_key_reads_as_the_default_with_one_warning(int saved)
    {
        PlayerPrefs.SetInt(SavedKeys.SettingKeyFire, saved);
        Assert.Equal(KeyCode.Space, KeyBindings.Key(BoundAction.Fire));
        // The second read is there for the warning: the key may be asked for again and again, but
        // the log must hold one line.
        Assert.Equal(KeyCode.Space, KeyBindings.Key(BoundAction.Fire));
        Assert.Single(Log.Lines, l => l.Contains(SavedKeys.SettingKeyFire));
    }

    [Fact]
    public void Resetting_progress_keeps_the_chosen_keys()
    {
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        KeyBindings.TryBind(BoundAction.Restart, KeyCode.T);
        // Gives the reset some progress to wipe, so that the zero below proves it ran while the
        // key stayed.
        SavedProgress.TotalCurrency.Write(500);
        SettingsMenu.ResetProgress();
        Assert.Equal(0, SavedProgress.TotalCurrency.Read());
        Assert.Equal(KeyCode.T, KeyBindings.Key(BoundAction.Restart));
    }

    [Fact]
    public void The_chosen_keys_fire_restart_and_pause_in_play()
    {
        // The keys are chosen before the level is loaded, as a player would do in the settings.
        KeyBindings.TryBind(BoundAction.Fire, KeyCode.F);
        KeyBindings.TryBind(BoundAction.Pause, KeyCode.P);
        var level = new Results.PlayedLevel(Host, 3);
        Host.Seconds(1.1f);
        int bullets = Ace.CurrentBullets;
        // Space was the key for Fire until it was rebound; it must no longer cost a bullet.
        Host.TapKey(KeyCode.Space);
        Assert.Equal(bullets, Ace.CurrentBullets);
        Host.TapKey(KeyCode.F);
        Assert.Equal(bullets - 1, Ace.CurrentBullets);
        Host.TapKey(KeyCode.P);
        Assert.True(level.Hud.ResumeMenu!.activeSelf);
        // Escape stays the back key: it resumes.
        Host.TapKey(KeyCode.Escape);
        Assert.False(level.Hud.ResumeMenu.activeSelf);
    }
}
