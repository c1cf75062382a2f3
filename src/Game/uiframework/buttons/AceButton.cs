namespace BottleShoot.Game;

/// <summary>
/// A generic on-screen button. Pressing it announces its object's name on the button-press
/// channel, which every enabled <see cref="Ace"/> listens to.
/// </summary>
public partial class AceButton : MonoBehaviour
{
    /// <summary>Raised with the pressed button's object name.</summary>
    public static event EventHandler? buttonDown;

    /// <summary>Raised with the released button's object name.</summary>
    public static event EventHandler? buttonUp;

    public static bool HasButtonDownHandlers => buttonDown is not null;

    public static bool HasButtonUpHandlers => buttonUp is not null;

    public static void RaiseButtonDown(object? sender) => buttonDown?.Invoke(sender, EventArgs.Empty);

    public static void RaiseButtonUp(object? sender) => buttonUp?.Invoke(sender, EventArgs.Empty);

    internal static void ResetChannel()
    {
        buttonDown = null;
        buttonUp = null;
    }
}
