/*
 * Checks how gamepad state polled from numbered slots becomes the game's input, using a fake set
 * of slots that tests fill and empty at will. Each step passes through Frame, which feeds the pads
 * into the host's input and then runs one game frame, after which the tests read Input.gamepad,
 * the pad key codes and feed.Current. Two of the tests also listen to the log, where connections,
 * losses and unusable joysticks are reported.
 */
using Raylib_cs;

namespace BottleShoot.Desktop.Tests;

public class GamepadFeedTests
{
    /// <summary>Slots a test plugs pads into and pulls them out of, with whatever values a driver might send.</summary>
    private sealed class FakeGamepads : IGamepads
    {
        public readonly Dictionary<int, (string? Name, Dictionary<GamepadAxis, float> Axes, HashSet<GamepadButton> Down)> Plugged = new();

        public int Slots => 4;

        /// <summary>
        /// Both triggers start at -1, their rest position, since an axis value of 0 already means
        /// half pressed.
        /// </summary>
        public void Plug(int slot, string? name = "Fake pad") => Plugged[slot] = (name, new() { [GamepadAxis.LeftTrigger] = -1f, [GamepadAxis.RightTrigger] = -1f }, new());

        public bool IsAvailable(int pad) => Plugged.ContainsKey(pad);

        /// <summary>
        /// Throws for an empty slot, unlike Axis and IsDown, which answer 0 and false there.
        /// </summary>
        public string? Name(int pad) => Plugged[pad].Name;

        public float Axis(int pad, GamepadAxis axis) => Plugged.TryGetValue(pad, out var p) && p.Axes.TryGetValue(axis, out var v) ? v : 0f;

        public bool IsDown(int pad, GamepadButton button) => Plugged.TryGetValue(pad, out var p) && p.Down.Contains(button);

        public readonly Dictionary<int, string?> Joysticks = new();

        /// <summary>
        /// Null means no joystick in the slot, so one that is present but nameless has to answer
        /// with an empty string.
        /// </summary>
        public string? Unmapped(int pad) => Joysticks.TryGetValue(pad, out var n) ? n ?? "" : null;
    }

    private readonly TestHost host = new();
    private readonly FakeGamepads pads = new();
    private readonly GamepadFeed feed;
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so the slots, the feed and the host start fresh
    /// every time.
    /// </summary>
    public GamepadFeedTests() => feed = new GamepadFeed(pads);

    private void Frame()
    {
        // The feed comes first so that the frame run next already sees this state.
        feed.Feed(host.Input);
        host.Frame();
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_is_read_and_one_pulled_out_is_let_go_for_the_next()
    {
        // The sink is registered for the whole process, so it is removed in the finally block even
        // when an assertion fails.
        Debug.AddSink(log);
        try
        {
            Frame();
            Assert.False(Input.gamepad.connected);

            pads.Plug(2, "Second pad");
            pads.Plugged[2].Down.Add(GamepadButton.RightFaceDown);
            Frame();
            Assert.Equal(2, feed.Current);
            Assert.True(Input.GetKeyDown(KeyCode.PadA));

            // A pad arriving in a lower slot does not take over from the one in use.
            pads.Plug(0, "First pad");
            Frame();
            Assert.Equal(2, feed.Current);

            // The pad in hand goes: that is a loss the game hears of, even with another pad there.
            pads.Plugged.Remove(2);
            Frame();
            Assert.True(Input.gamepad.lostThisFrame);
            // Losing the pad also releases its held button, which would otherwise stay down.
            Assert.True(Input.GetKeyUp(KeyCode.PadA));
            // The other pad is taken up one frame later, so the loss and the find are seen in
            // separate frames.
            Frame();
            Assert.Equal(0, feed.Current);
            Assert.True(Input.gamepad.foundThisFrame);
            Assert.Equal("\"First pad\"", Input.gamepad.name);

            pads.Plugged.Remove(0);
            Frame();
            Assert.True(Input.gamepad.lostThisFrame);
            Assert.Equal(-1, feed.Current);
            Assert.Contains(log.Lines, l => l.Contains("Gamepad \"Second pad\" connected (slot 2)"));
            Assert.Contains(log.Lines, l => l.Contains("Gamepad \"First pad\" went away"));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    /// <summary>
    /// The y axis is flipped, and a trigger's -1 to 1 becomes 0 to 1, so 0 gives (0 + 1) / 2 = 0.5.
    /// NaN counts as no movement and 2 is limited to 1. A corner push of (-1, -1) has length 1.414
    /// and is scaled back to length 1, giving 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, 0.5f, -0.5f, 0f)]
    [InlineData(float.NaN, 2f, 1f, 0f, -1f, 1f)]
    [InlineData(-1f, -1f, 0f, -0.7071f, 0.7071f, 0.5f)]
    [InlineData(0f, 0f, float.NaN, 0f, 0f, 0f)]
    public void Sticks_come_through_y_up_and_triggers_as_travel_from_rest(float x, float y, float triggerAxis, float seenX, float seenY, float seenTrigger)
    {
        pads.Plug(0);
        pads.Plugged[0].Axes[GamepadAxis.RightX] = x;
        pads.Plugged[0].Axes[GamepadAxis.RightY] = y;
        pads.Plugged[0].Axes[GamepadAxis.RightTrigger] = triggerAxis;
        Frame();
        Assert.Equal(seenX, Input.gamepad.rightStick.x, 0.001f);
        Assert.Equal(seenY, Input.gamepad.rightStick.y, 0.001f);
        Assert.Equal(seenTrigger, Input.gamepad.rightTrigger, 0.001f);
    }

    [Fact]
    public void A_pad_with_only_a_digital_trigger_still_fires()
    {
        pads.Plug(0);
        pads.Plugged[0].Axes.Remove(GamepadAxis.RightTrigger);
        // The trigger is present only as a button, yet it must arrive as the same key code as an
        // analog one.
        pads.Plugged[0].Down.Add(GamepadButton.RightTrigger2);
        Frame();
        Assert.True(Input.GetKeyDown(KeyCode.PadRightTrigger));
    }

    [Fact]
    public void A_joystick_without_a_known_layout_is_one_warning_while_it_stays_and_is_never_read()
    {
        Debug.AddSink(log);
        try
        {
            pads.Joysticks[1] = "Flight Stick 3000";
            for (int i = 0; i < 120; i++) Frame();
            pads.Joysticks.Remove(1);
            for (int i = 0; i < 60; i++) Frame();
            pads.Joysticks[1] = "Flight Stick 3000";
            for (int i = 0; i < 60; i++) Frame();

            // Collects positions instead of lines, because Levels is indexed in step with Lines.
            // Two are expected: one for each time the stick was plugged in, however many frames it
            // stayed.
            var told = Enumerable.Range(0, log.Lines.Count).Where(i => log.Lines[i].Contains("\"Flight Stick 3000\" has no known gamepad layout")).ToArray();
            Assert.Equal(2, told.Length);
            Assert.All(told, i => Assert.Equal(LogLevel.Warning, log.Levels[i]));
            Assert.False(Input.gamepad.connected);
            Assert.Equal(-1, feed.Current);
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(null, "(with no name)")]
    [InlineData("   ", "(with no name)")]
    [InlineData("Xbox Controller", "\"Xbox Controller\"")]
    [InlineData("Pad\n\u0007name", "\"Pad  name\"")]
    [InlineData("An extremely long gamepad name that a driver made up from a serial number 0123456789", "\"An extremely long gamepad name that a driver made up from a…\"")]
    public void A_pads_name_is_fit_for_one_log_line(string? raw, string shown) => Assert.Equal(shown, GamepadFeed.Describe(raw));
}
