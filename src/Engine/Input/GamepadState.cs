namespace BottleShoot.Engine;

/// <summary>
/// The gamepad as the engine sees it. The host reports the pad it reads once a frame (<see cref="Report"/>)
/// or that none is there (<see cref="ReportNone"/>); whatever it reports is made safe first (see
/// <see cref="StickResponse"/>). Each button is a key of its own (<see cref="KeyCode.PadA"/> and on) and
/// also stands in for the keyboard's menu keys, so every screen that takes the keyboard takes the pad:
/// the D-pad and the left stick are the arrow keys, A is Enter, B and Start are Escape (back; in play,
/// pause). A pad that goes away lets go of all of its buttons and is announced for one frame.
/// </summary>
public sealed class GamepadState
{
    // The left stick moves the menu focus like a held arrow key: once past the threshold, again after the
    // first delay, then at the repeat rate while it stays over.
    private const float NavigateThreshold = 0.5f;
    private const float NavigateFirstRepeat = 0.4f;
    private const float NavigateRepeat = 0.15f;
    private const float TriggerPress = 0.5f;
    private const float TriggerRelease = 0.3f;
    // A stick pushed this far, or a button, makes the pad the last used device.
    private const float ActivityDeflection = 0.35f;

    private static readonly (KeyCode pad, KeyCode key)[] Stands = new (KeyCode, KeyCode)[]
    {
        (KeyCode.PadA, KeyCode.Return), (KeyCode.PadB, KeyCode.Escape), (KeyCode.PadStart, KeyCode.Escape),
        (KeyCode.PadUp, KeyCode.UpArrow), (KeyCode.PadDown, KeyCode.DownArrow),
        (KeyCode.PadLeft, KeyCode.LeftArrow), (KeyCode.PadRight, KeyCode.RightArrow),
    };

    private readonly bool[] reported = new bool[KeyCodes.Count];
    private readonly bool[] applied = new bool[KeyCodes.Count];
    private readonly bool[] standHeld = new bool[KeyCodes.Count];
    private readonly bool[] standWanted = new bool[KeyCodes.Count];
    private bool reportedConnected;
    private string reportedName = "";
    private Vector2 reportedLeft, reportedRight;
    private float reportedLeftTrigger, reportedRightTrigger;
    private KeyCode navigating;
    private float navigateNext;

    public bool connected { get; private set; }

    /// <summary>The pad's name as the system gives it; empty with none.</summary>
    public string name { get; private set; } = "";

    /// <summary>The left stick's deflection, made safe, y up; not yet through the dead zone.</summary>
    public Vector2 leftStick { get; private set; }

    public Vector2 rightStick { get; private set; }

    public float leftTrigger { get; private set; }

    public float rightTrigger { get; private set; }

    /// <summary>True for the one frame in which a pad that was there went away.</summary>
    public bool lostThisFrame { get; private set; }

    /// <summary>True for the one frame in which a pad came.</summary>
    public bool foundThisFrame { get; private set; }

    /// <summary>The pad the host reads this frame: its buttons (pad key codes only), sticks (y up) and triggers (0 to 1).</summary>
    public void Report(string padName, Vector2 left, Vector2 right, float leftTriggerTravel, float rightTriggerTravel, ReadOnlySpan<KeyCode> buttonsDown)
    {
        reportedConnected = true;
        reportedName = padName;
        reportedLeft = StickResponse.Clean(left);
        reportedRight = StickResponse.Clean(right);
        reportedLeftTrigger = StickResponse.CleanTrigger(leftTriggerTravel);
        reportedRightTrigger = StickResponse.CleanTrigger(rightTriggerTravel);
        Array.Clear(reported);
        foreach (var button in buttonsDown)
            if (button >= KeyCodes.FirstPad && (int)button < KeyCodes.Count) reported[(int)button] = true;
    }

    /// <summary>No pad is there this frame.</summary>
    public void ReportNone()
    {
        reportedConnected = false;
        reportedLeft = reportedRight = Vector2.zero;
        reportedLeftTrigger = reportedRightTrigger = 0f;
        Array.Clear(reported);
    }

    /// <summary>Turns what was reported into presses and releases of <paramref name="input"/>, before its frame begins; true if the pad was used.</summary>
    internal bool Apply(InputState input, float now)
    {
        lostThisFrame = connected && !reportedConnected;
        foundThisFrame = !connected && reportedConnected;
        connected = reportedConnected;
        name = connected ? reportedName : "";
        leftStick = reportedLeft;
        rightStick = reportedRight;
        leftTrigger = reportedLeftTrigger;
        rightTrigger = reportedRightTrigger;

        bool used = false;
        bool[] wanted = reported;
        SetTrigger(wanted, KeyCode.PadLeftTrigger, leftTrigger);
        SetTrigger(wanted, KeyCode.PadRightTrigger, rightTrigger);
        for (int k = (int)KeyCodes.FirstPad; k < KeyCodes.Count; k++)
        {
            if (wanted[k] == applied[k]) continue;
            applied[k] = wanted[k];
            if (wanted[k])
            {
                input.PressFromPad((KeyCode)k);
                used = true;
            }
            else input.ReleaseFromPad((KeyCode)k);
        }
        var (stepped, repeated) = Navigate(now);
        used |= stepped;

        Array.Clear(standWanted);
        foreach (var (pad, key) in Stands)
            if (applied[(int)pad] || navigating == pad) standWanted[(int)key] = true;
        KeyCode repeatedKey = repeated ? StandFor(navigating) : KeyCode.None;
        for (int k = 1; k < (int)KeyCodes.FirstPad; k++)
        {
            if (k == (int)repeatedKey && standHeld[k])
            {
                // A repeat lets go and presses again, so the arrow goes down once more this frame.
                input.ReleaseFromPad(repeatedKey);
                standHeld[k] = false;
            }
            if (standWanted[k] == standHeld[k]) continue;
            standHeld[k] = standWanted[k];
            if (standHeld[k]) input.PressFromPad((KeyCode)k);
            else input.ReleaseFromPad((KeyCode)k);
        }
        used |= leftStick.magnitude > ActivityDeflection || rightStick.magnitude > ActivityDeflection;
        return used;
    }

    private void SetTrigger(bool[] wanted, KeyCode trigger, float travel)
    {
        // Two thresholds, so a trigger resting near one of them does not chatter.
        bool was = applied[(int)trigger];
        wanted[(int)trigger] = was ? travel > TriggerRelease : travel >= TriggerPress;
    }

    /// <summary>The left stick as a held D-pad direction: whether it stepped (first push or repeat) and whether that was a repeat.</summary>
    private (bool stepped, bool repeated) Navigate(float now)
    {
        var v = leftStick;
        KeyCode want = KeyCode.None;
        if (MathF.Max(MathF.Abs(v.x), MathF.Abs(v.y)) >= NavigateThreshold)
            want = MathF.Abs(v.y) >= MathF.Abs(v.x) ? (v.y > 0f ? KeyCode.PadUp : KeyCode.PadDown) : (v.x > 0f ? KeyCode.PadRight : KeyCode.PadLeft);
        if (want != navigating)
        {
            navigating = want;
            navigateNext = now + NavigateFirstRepeat;
            return (want != KeyCode.None, false);
        }
        if (want == KeyCode.None || now < navigateNext) return (false, false);
        navigateNext = now + NavigateRepeat;
        return (true, true);
    }

    private static KeyCode StandFor(KeyCode pad)
    {
        foreach (var (p, key) in Stands)
            if (p == pad) return key;
        return KeyCode.None;
    }
}
