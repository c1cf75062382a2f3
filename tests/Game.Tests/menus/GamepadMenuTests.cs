namespace BottleShoot.Game.Tests;

/// <summary>The menus with a gamepad: the D-pad or the left stick moves the focus, A presses, B goes back.</summary>
public class GamepadMenuTests : MenuTest
{
    private void Pad(Vector2 left = default, params KeyCode[] buttons) =>
        Host.Input.Gamepad.Report("Test pad", left, Vector2.zero, 0f, 0f, buttons);

    private void Tap(KeyCode button)
    {
        Pad(buttons: button);
        Host.Frame();
        Pad();
        Host.Seconds(Settle);
    }

    private static string? Focused => ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name;

    [Fact]
    public void The_D_pad_and_the_stick_move_the_focus_A_presses_it_and_B_comes_back()
    {
        OpenMenu();
        Tap(KeyCode.PadDown);
        string? first = Focused;
        Assert.NotNull(first);
        Tap(KeyCode.PadDown);
        string? second = Focused;
        Assert.NotEqual(first, second);

        // The stick pushed up, as a tap of the D-pad's up.
        Pad(left: new Vector2(0f, 0.9f));
        Host.Frame();
        Pad();
        Host.Seconds(Settle);
        Assert.Equal(first, Focused);

        Tap(KeyCode.PadA);
        Assert.NotEqual([MenuNames.Home], InFront());
        Tap(KeyCode.PadB);
        Assert.Equal([MenuNames.Home], InFront());
        Assert.Equal(InputDevice.Gamepad, Input.lastDevice);
    }
}
