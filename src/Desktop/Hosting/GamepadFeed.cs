using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Reads one gamepad a frame into the engine's input: the one in use while it stays, else the first that
/// is there, so a pad plugged in mid-game is taken up at once and one pulled out is let go (the game
/// pauses a level on that), another one being taken up a frame later. Sticks are passed on with y up, triggers as 0 to 1; the engine makes any
/// value safe. Connections and departures go to the log.
/// </summary>
public sealed class GamepadFeed
{
    private const int LongestName = 60;

    // A joystick without a known layout is looked for about twice a second: it is only to be told about.
    private const int UnmappedLookFrames = 30;

    private static readonly (GamepadButton Button, KeyCode Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, KeyCode.PadA), (GamepadButton.RightFaceRight, KeyCode.PadB),
        (GamepadButton.RightFaceLeft, KeyCode.PadX), (GamepadButton.RightFaceUp, KeyCode.PadY),
        (GamepadButton.LeftTrigger1, KeyCode.PadLeftBumper), (GamepadButton.RightTrigger1, KeyCode.PadRightBumper),
        (GamepadButton.MiddleLeft, KeyCode.PadBack), (GamepadButton.MiddleRight, KeyCode.PadStart),
        (GamepadButton.LeftFaceUp, KeyCode.PadUp), (GamepadButton.LeftFaceDown, KeyCode.PadDown),
        (GamepadButton.LeftFaceLeft, KeyCode.PadLeft), (GamepadButton.LeftFaceRight, KeyCode.PadRight),
        (GamepadButton.LeftThumb, KeyCode.PadLeftStick), (GamepadButton.RightThumb, KeyCode.PadRightStick),
    ];

    private readonly IGamepads pads;
    private readonly KeyCode[] down = new KeyCode[Buttons.Length];
    private readonly bool[] unmappedTold = new bool[8];
    private int current = -1;
    private string name = "";
    private int sinceUnmappedLook;

    public GamepadFeed(IGamepads pads) => this.pads = pads;

    /// <summary>The slot read this frame; -1 with no pad.</summary>
    public int Current => current;

    public void Feed(InputState input)
    {
        if (++sinceUnmappedLook >= UnmappedLookFrames)
        {
            sinceUnmappedLook = 0;
            TellUnmapped();
        }
        if (current >= 0 && !pads.IsAvailable(current))
        {
            // Reported as gone for a frame even when another pad is there, so the game sees the one in hand go.
            Debug.Log($"Gamepad {name} went away.");
            current = -1;
            input.Gamepad.ReportNone();
            return;
        }
        if (current < 0) Look();
        if (current < 0)
        {
            input.Gamepad.ReportNone();
            return;
        }

        int count = 0;
        foreach (var (button, key) in Buttons)
            if (pads.IsDown(current, button)) down[count++] = key;
        var left = new Vector2(pads.Axis(current, GamepadAxis.LeftX), -pads.Axis(current, GamepadAxis.LeftY));
        var right = new Vector2(pads.Axis(current, GamepadAxis.RightX), -pads.Axis(current, GamepadAxis.RightY));
        float leftTrigger = Trigger(GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2);
        float rightTrigger = Trigger(GamepadAxis.RightTrigger, GamepadButton.RightTrigger2);
        input.Gamepad.Report(name, left, right, leftTrigger, rightTrigger, down.AsSpan(0, count));
    }

    /// <summary>Says once, while it stays plugged in, that a joystick without a known layout is not used.</summary>
    private void TellUnmapped()
    {
        for (int pad = 0; pad < Math.Min(pads.Slots, unmappedTold.Length); pad++)
        {
            string? unmapped = pads.Unmapped(pad);
            if (unmapped is null)
            {
                unmappedTold[pad] = false;
                continue;
            }
            if (unmappedTold[pad]) continue;
            unmappedTold[pad] = true;
            Debug.LogWarning($"The joystick {Describe(unmapped)} has no known gamepad layout, so the game does not use it; the keyboard and mouse still work.");
        }
    }

    private void Look()
    {
        for (int pad = 0; pad < pads.Slots; pad++)
        {
            if (!pads.IsAvailable(pad)) continue;
            current = pad;
            name = Describe(pads.Name(pad));
            Debug.Log($"Gamepad {name} connected (slot {pad}).");
            return;
        }
    }

    // A trigger's axis rests at -1; a pad that has only a digital trigger reports it as a button.
    private float Trigger(GamepadAxis axis, GamepadButton button)
    {
        float travel = (pads.Axis(current, axis) + 1f) * 0.5f;
        if (!float.IsFinite(travel)) travel = 0f;
        return pads.IsDown(current, button) ? 1f : travel;
    }

    /// <summary>The pad's name fit for a log line: printable, at most a line long, quoted; a pad with none says so.</summary>
    public static string Describe(string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw)) return "(with no name)";
        var chars = new char[Math.Min(raw.Length, LongestName)];
        for (int i = 0; i < chars.Length; i++) chars[i] = char.IsControl(raw[i]) ? ' ' : raw[i];
        string text = new string(chars).Trim();
        return "\"" + (raw.Length > LongestName ? text + "…" : text) + "\"";
    }
}
