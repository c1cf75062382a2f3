using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>Which Raylib key stands for each keyboard <see cref="KeyCode"/> of the engine.</summary>
public static class KeyMap
{
    /// <summary>The Raylib key for <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for None and the mouse buttons.</summary>
    public static KeyboardKey ToRaylib(KeyCode key) => key switch
    {
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Delete => KeyboardKey.Delete,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.A and <= KeyCode.Z => KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.F1 and <= KeyCode.F12 => KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.RightShift => KeyboardKey.RightShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.RightControl => KeyboardKey.RightControl,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };

    /// <summary>Every keyboard key of the engine paired with its Raylib key, built once.</summary>
    public static (KeyCode Key, KeyboardKey Raylib)[] Keyboard { get; } = BuildTable();

    /// <summary>One more than the highest <see cref="KeyCode"/>, for tables indexed by key.</summary>
    public static int KeyCodeCount { get; } = (int)Enum.GetValues<KeyCode>().Max() + 1;

    private static readonly Dictionary<KeyboardKey, KeyCode> FromRaylib = Keyboard.ToDictionary(p => p.Raylib, p => p.Key);

    /// <summary>The engine's key for a Raylib key; false for a key the game does not know.</summary>
    public static bool TryFromRaylib(KeyboardKey raylibKey, out KeyCode key) => FromRaylib.TryGetValue(raylibKey, out key);

    private static (KeyCode, KeyboardKey)[] BuildTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            var r = ToRaylib(key);
            if (r != KeyboardKey.Null) table.Add((key, r));
        }
        return table.ToArray();
    }
}
