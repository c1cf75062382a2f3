namespace BottleShoot.Game;

/// <summary>
/// The tutorial's hint lines: how to aim and fire in the way the player chose, with the fire key they chose,
/// and how to begin; with the gamepad as the last device used, its sticks and buttons instead. The texts are
/// made again only when the device, the way of aiming or the key changes.
/// </summary>
public sealed class AimHint : MonoBehaviour
{
    public const string Drag = "Drag to aim, Shoot or Space to fire";
    public const string MouseLook = "Mouse to aim, click or Space to fire";
    public const string Pad = "Right stick to aim, RT or A to fire";
    public const string ClickToStart = "Click anywhere to start";
    public const string PadToStart = "Press A to start";

    public Text? label;

    /// <summary>The line under the hint that says how to begin.</summary>
    public Text? start;

    private InputDevice shownDevice;
    private int shownScheme;
    private KeyCode shownKey;
    private bool shown;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (shownDevice != Input.lastDevice || shownKey != KeyBindings.Key(BoundAction.Fire)) Refresh();
    }

    private void Refresh()
    {
        var device = Input.lastDevice;
        var scheme = AimScheme.Current;
        var key = KeyBindings.Key(BoundAction.Fire);
        if (shown && device == shownDevice && scheme == shownScheme && key == shownKey) return;
        (shown, shownDevice, shownScheme, shownKey) = (true, device, scheme, key);
        if (label != null) label.text = Text(device, scheme, key);
        if (start != null) start.text = device == InputDevice.Gamepad ? PadToStart : ClickToStart;
    }

    /// <summary>The hint for a device, a way of aiming and a fire key.</summary>
    public static string Text(InputDevice device, int scheme, KeyCode fireKey)
    {
        if (device == InputDevice.Gamepad) return Pad;
        if (fireKey == KeyCode.Space) return scheme == AimScheme.Tilt ? MouseLook : Drag;
        string key = KeyBindings.Name(fireKey);
        return scheme == AimScheme.Tilt ? $"Mouse to aim, click or {key} to fire" : $"Drag to aim, Shoot or {key} to fire";
    }
}
