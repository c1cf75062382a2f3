namespace BottleShoot.Game;

/// <summary>
/// The keyboard keys of fire, pause, restart and screenshot, kept in the save. A key does one of them at a
/// time: binding a key that another action holds is refused with a message, and the keys the menus and the
/// window need (Enter, Tab, the arrows, F11, the modifiers) cannot be taken. A damaged entry, or one that
/// names a key that cannot be bound, reads as the default.
/// </summary>
public static class KeyBindings
{
    public static readonly BoundAction[] Actions = [BoundAction.Fire, BoundAction.Pause, BoundAction.Restart, BoundAction.Screenshot];

    private static readonly SavedInt[] Saved =
    [
        new(SavedKeys.SettingKeyFire, (int)KeyCode.Space, 1, (int)KeyCode.RightAlt),
        new(SavedKeys.SettingKeyPause, (int)KeyCode.Escape, 1, (int)KeyCode.RightAlt),
        new(SavedKeys.SettingKeyRestart, (int)KeyCode.R, 1, (int)KeyCode.RightAlt),
        new(SavedKeys.SettingKeyScreenshot, (int)KeyCode.F12, 1, (int)KeyCode.RightAlt),
    ];

    /// <summary>The saved entries, for keeping them when progress is reset.</summary>
    public static IReadOnlyList<SavedInt> Entries => Saved;

    public static KeyCode Key(BoundAction action)
    {
        var entry = Saved[(int)action];
        var key = (KeyCode)entry.Read();
        if (Reserved(key) is null) return key;
        SavedValueWarnings.Report(entry.Key, $"names the key {Name(key)}, which cannot be bound");
        return (KeyCode)entry.Default;
    }

    public static bool Down(BoundAction action) => Input.GetKeyDown(Key(action));

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; null when done, else why not, in a line for the player.</summary>
    public static string? TryBind(BoundAction action, KeyCode key)
    {
        if (Reserved(key) is { } why) return why;
        foreach (var other in Actions)
            if (other != action && Key(other) == key) return $"{Name(key)} is already the key for {Caption(other)}";
        Saved[(int)action].Write((int)key);
        return null;
    }

    /// <summary>Why <paramref name="key"/> cannot be bound; null when it can.</summary>
    public static string? Reserved(KeyCode key) => key switch
    {
        KeyCode.None or >= KeyCode.Mouse0 => "Only a keyboard key can be bound",
        KeyCode.Return => "Enter presses the buttons of the menus",
        KeyCode.Tab or KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow => $"{Name(key)} moves between the buttons of the menus",
        KeyCode.F11 => "F11 switches fullscreen",
        >= KeyCode.LeftShift and <= KeyCode.RightAlt => $"{Name(key)} is kept for key combinations",
        _ => null,
    };

    public static string Caption(BoundAction action) => action switch
    {
        BoundAction.Fire => "Fire",
        BoundAction.Pause => "Pause",
        BoundAction.Restart => "Restart",
        _ => "Screenshot",
    };

    /// <summary>The key as a player knows it from the keycap.</summary>
    public static string Name(KeyCode key) => key switch
    {
        KeyCode.Space => "Space",
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.Backspace => "Backspace",
        KeyCode.Delete => "Delete",
        KeyCode.Tab => "Tab",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => Digits[key - KeyCode.Alpha0],
        >= KeyCode.A and <= KeyCode.Z => Letters[key - KeyCode.A],
        >= KeyCode.F1 and <= KeyCode.F12 => FunctionKeys[key - KeyCode.F1],
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        _ => key.ToString(),
    };

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly string[] Letters = [.. Enumerable.Range('A', 26).Select(c => ((char)c).ToString())];
    private static readonly string[] FunctionKeys = [.. Enumerable.Range(1, 12).Select(n => "F" + n)];
}
