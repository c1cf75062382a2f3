/*
 * Feeds made-up pad states to the input system and checks what game code reads back: shaped
 * sticks, buttons that double as menu keys, triggers, stick repeat and the last used device.
 * Report hands in a state and host.Frame turns it into key and pad values, so a step is a report
 * followed by a frame. A reported state stays in force over later frames until another one
 * replaces it.
 */
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Input;

public class GamepadTests
{
    private static readonly KeyCode[] None = [];

    /// <summary>
    /// Replaces the whole state, and arguments left out mean centred or released. Called with the
    /// host alone, it lets go of everything while the pad stays connected.
    /// </summary>
    private static void Report(TestHost host, Vector2 left = default, Vector2 right = default, float lt = 0f, float rt = 0f, params KeyCode[] buttons) =>
        host.Input.Gamepad.Report("Test pad", left, right, lt, rt, buttons);

    /// <summary>
    /// NaN and infinity come out as zero, and (0.1, 0.1), only 0.14 long, lies in the dead zone.
    /// Lengths above one are cut to one with the direction kept, so (3, 3) gives 0.7071 on each
    /// axis. 0.59 giving 0.25 shows that the response is gentler than a straight line.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(5f, 0f, 1f, 0f)]
    [InlineData(0.59f, 0f, 0.25f, 0f)]
    [InlineData(0.7071f, 0.7071f, 0.7071f, 0.7071f)]
    [InlineData(3f, 3f, 0.7071f, 0.7071f)]
    public void A_stick_is_made_safe_then_shaped_by_its_dead_zone_and_curve(float x, float y, float shapedX, float shapedY)
    {
        var shaped = StickResponse.Shape(new Vector2(x, y));
        Assert.Equal(shapedX, shaped.x, 0.01f);
        Assert.Equal(shapedY, shaped.y, 0.01f);
    }

    [Theory]
    [InlineData(KeyCode.PadA, KeyCode.Return)]
    [InlineData(KeyCode.PadB, KeyCode.Escape)]
    [InlineData(KeyCode.PadStart, KeyCode.Escape)]
    [InlineData(KeyCode.PadUp, KeyCode.UpArrow)]
    [InlineData(KeyCode.PadDown, KeyCode.DownArrow)]
    [InlineData(KeyCode.PadLeft, KeyCode.LeftArrow)]
    [InlineData(KeyCode.PadRight, KeyCode.RightArrow)]
    public void A_button_is_a_key_of_its_own_and_stands_for_its_menu_key(KeyCode button, KeyCode menuKey)
    {
        var host = new TestHost();
        Report(host, buttons: button);
        host.Frame();
        Assert.True(Engine.Input.GetKeyDown(button));
        Assert.True(Engine.Input.GetKeyDown(menuKey));
        Assert.Equal(InputDevice.Gamepad, Engine.Input.lastDevice);
        // Nothing new is reported, so the button still counts as held, but the down edge is over
        // after its one frame.
        host.Frame();
        Assert.True(Engine.Input.GetKey(menuKey));
        Assert.False(Engine.Input.GetKeyDown(menuKey));

        Report(host);
        host.Frame();
        Assert.True(Engine.Input.GetKeyUp(button));
        Assert.True(Engine.Input.GetKeyUp(menuKey));
    }

    [Fact]
    public void Two_buttons_standing_for_one_key_hold_it_until_both_are_let_go()
    {
        var host = new TestHost();
        Report(host, buttons: [KeyCode.PadB, KeyCode.PadStart]);
        host.Frame();
        Report(host, buttons: KeyCode.PadStart);
        host.Frame();
        // PadB is up but PadStart still holds Escape, so no up edge may appear until the second
        // button goes too.
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));
        Report(host);
        host.Frame();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    /// <summary>
    /// Between the two thresholds the trigger keeps its former state: 0.4 stays held after 0.6,
    /// while 0.45 coming from rest is no press. 0.5 itself already presses and 0.31 still holds.
    /// NaN reads as released, and 7 and -3 are brought into the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.4f, 0.2f }, new[] { true, true, false })]
    [InlineData(new[] { 0.45f, 0.5f, 0.31f }, new[] { false, true, true })]
    [InlineData(new[] { 1f, float.NaN }, new[] { true, false })]
    [InlineData(new[] { 7f, -3f }, new[] { true, false })]
    public void A_trigger_presses_past_half_and_lets_go_below_a_third(float[] travel, bool[] held)
    {
        var host = new TestHost();
        for (int i = 0; i < travel.Length; i++)
        {
            Report(host, rt: travel[i]);
            host.Frame();
            Assert.Equal(held[i], Engine.Input.GetKey(KeyCode.PadRightTrigger));
            Assert.InRange(Engine.Input.gamepad.rightTrigger, 0f, 1f);
        }
    }

    [Fact]
    public void The_left_stick_held_over_steps_the_menu_focus_once_then_repeats()
    {
        var host = new TestHost();
        int downs = 0;
        // Mostly down with a slight lean to the right. The larger axis wins, so no RightArrow may
        // come with it.
        Report(host, left: new Vector2(0.1f, -0.9f));
        for (int frame = 0; frame < 60; frame++)
        {
            host.Frame();
            if (Engine.Input.GetKeyDown(KeyCode.DownArrow)) downs++;
            Assert.False(Engine.Input.GetKeyDown(KeyCode.RightArrow));
        }
        // At 0 s, then at 0.4 s and every 0.15 s after: 0.55, 0.7 and 0.85 within the second.
        Assert.Equal(5, downs);

        // Not quite centred on purpose: the key has to be let go near rest, not just at exact
        // zero.
        Report(host, left: new Vector2(0.2f, 0.1f));
        host.Frame();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.DownArrow));
        Assert.False(Engine.Input.GetKey(KeyCode.DownArrow));
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_everything_and_says_so_for_one_frame()
    {
        var host = new TestHost();
        // The NaN on x must reach game code as 0.
        Report(host, right: new Vector2(float.NaN, 0.5f), buttons: [KeyCode.PadA]);
        host.Frame();
        Assert.True(Engine.Input.gamepad.connected);
        Assert.True(Engine.Input.gamepad.foundThisFrame);
        Assert.Equal(0f, Engine.Input.gamepad.rightStick.x);
        Assert.Equal("Test pad", Engine.Input.gamepad.name);

        // Unlike a report with nothing pressed, this disconnects the pad. The held button and its
        // menu key still get their up edge, so nothing stays stuck down.
        host.Input.Gamepad.ReportNone();
        host.Frame();
        Assert.True(Engine.Input.gamepad.lostThisFrame);
        Assert.False(Engine.Input.gamepad.connected);
        Assert.True(Engine.Input.GetKeyUp(KeyCode.PadA));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Return));
        Assert.Equal(Vector2.zero, Engine.Input.gamepad.rightStick);
        host.Frame();
        Assert.False(Engine.Input.gamepad.lostThisFrame);
    }

    [Fact]
    public void The_last_device_follows_the_players_hands_not_a_resting_sticks_drift()
    {
        var host = new TestHost();
        host.MovePointer(new Vector2(100f, 100f));
        host.Frame();
        // A tilt of 0.1 is taken as drift and leaves the device alone, while the 0.8 below counts
        // as use.
        Report(host, right: new Vector2(0.1f, 0f));
        host.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, Engine.Input.lastDevice);
        Report(host, right: new Vector2(0.8f, 0f));
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, Engine.Input.lastDevice);
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, Engine.Input.lastDevice);
        Report(host);
        // The pointer moves by just (2, 1), too little to count as a hand on the mouse. The later
        // move by (58, 39) does switch the device.
        host.MovePointer(new Vector2(102f, 101f));
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, Engine.Input.lastDevice);
        host.TapKey(KeyCode.Space);
        Assert.Equal(InputDevice.KeyboardMouse, Engine.Input.lastDevice);
        // Makes the pad the last device again, so that the pointer move below has something to
        // switch away from.
        Report(host, buttons: KeyCode.PadX);
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, Engine.Input.lastDevice);
        host.MovePointer(new Vector2(160f, 140f));
        host.Frame();
        Assert.Equal(InputDevice.KeyboardMouse, Engine.Input.lastDevice);
    }
}
