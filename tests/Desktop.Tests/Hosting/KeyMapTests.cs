/*
 * Checks the table that translates the game's key codes into raylib's keyboard keys, first for
 * completeness over the whole enum and then for a sample of individual pairs.
 */
using Raylib_cs;

namespace BottleShoot.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyboardKeyHasItsOwnRaylibKey()
    {
        // Leaves the keyboard keys only, which relies on PadA and the pad codes after it being
        // numbered above them.
        var keyboard = Enum.GetValues<KeyCode>()
            .Where(k => k is not (KeyCode.None or KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2) && k < KeyCode.PadA)
            .ToArray();
        // The order counts too: the table has to list its keys in the enum's value order.
        Assert.Equal(keyboard, KeyMap.Keyboard.Select(p => p.Key).ToArray());
        Assert.DoesNotContain(KeyMap.Keyboard, p => p.Raylib == KeyboardKey.Null);
        Assert.Equal(keyboard.Length, KeyMap.Keyboard.Select(p => p.Raylib).Distinct().Count());
    }

    /// <summary>
    /// Mouse and pad codes have no keyboard key, so they map to Null.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.F1, KeyboardKey.F1)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.RightAlt, KeyboardKey.RightAlt)]
    [InlineData(KeyCode.Mouse0, KeyboardKey.Null)]
    [InlineData(KeyCode.PadA, KeyboardKey.Null)]
    public void KeysMapByMeaning(KeyCode key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));
}
