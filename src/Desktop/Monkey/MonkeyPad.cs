namespace BottleShoot.Desktop;

/// <summary>
/// The monkey's gamepad: plugged in and pulled out at random, its buttons pressed, its sticks and
/// triggers pushed, now and then to values no healthy pad sends (NaN, infinities, far past the rim).
/// It draws from a stream of its own, so a seed's mouse and keyboard input stays as it was. It reports
/// every frame, as a real pad is read every frame.
/// </summary>
public sealed class MonkeyPad
{
    private static readonly KeyCode[] Buttons =
    [
        KeyCode.PadA, KeyCode.PadB, KeyCode.PadX, KeyCode.PadY, KeyCode.PadStart, KeyCode.PadBack,
        KeyCode.PadUp, KeyCode.PadDown, KeyCode.PadLeft, KeyCode.PadRight, KeyCode.PadLeftBumper, KeyCode.PadRightBumper,
    ];

    private static readonly float[] BrokenValues = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 7f, -40f, 1e30f];

    private readonly System.Random rng;
    private readonly KeyCode[] down = new KeyCode[2];
    private int downCount;
    private bool plugged;
    private Vector2 left, right;
    private float leftTrigger, rightTrigger;

    public MonkeyPad(int seed) => rng = new System.Random(unchecked(seed * 31 + 7));

    /// <summary>Changes of the pad's state so far, plugging and pulling included.</summary>
    public int Events { get; private set; }

    public int Connects { get; private set; }

    public void BeforeFrame(InputState input)
    {
        if (rng.Next(40) == 0) Change();
        if (plugged) input.Gamepad.Report("Monkey pad", left, right, leftTrigger, rightTrigger, down.AsSpan(0, downCount));
        else input.Gamepad.ReportNone();
    }

    private void Change()
    {
        Events++;
        int roll = rng.Next(100);
        if (roll < 8 || !plugged)
        {
            plugged = !plugged;
            if (plugged) Connects++;
            left = right = Vector2.zero;
            leftTrigger = rightTrigger = 0f;
            downCount = 0;
            return;
        }
        if (roll < 40)
        {
            downCount = rng.Next(0, down.Length + 1);
            for (int i = 0; i < downCount; i++) down[i] = Buttons[rng.Next(Buttons.Length)];
        }
        else if (roll < 75)
        {
            right = new Vector2(Axis(), Axis());
            left = rng.Next(3) == 0 ? new Vector2(Axis(), Axis()) : Vector2.zero;
        }
        else
        {
            rightTrigger = Trigger();
            leftTrigger = Trigger();
        }
    }

    private float Axis() => rng.Next(8) == 0 ? BrokenValues[rng.Next(BrokenValues.Length)] : rng.NextSingle() * 2f - 1f;

    private float Trigger() => rng.Next(8) == 0 ? BrokenValues[rng.Next(BrokenValues.Length)] : rng.NextSingle();
}
