namespace BottleShoot.Game;

/// <summary>
/// Runs its callbacks when its own button is pressed, for a button bound to one screen's
/// operation rather than announced to every screen by name alone.
/// </summary>
public sealed class ButtonCallback : MonoBehaviour
{
    public CallbackList onPress = new();

    private EventHandler? handler;

    protected override void OnEnable()
    {
        handler ??= OnButtonDown;
        AceButton.buttonDown += handler;
    }

    protected override void OnDisable()
    {
        if (handler is not null) AceButton.buttonDown -= handler;
    }

    private void OnButtonDown(object? sender, EventArgs args)
    {
        if (sender is string pressed && string.Equals(pressed, name, StringComparison.Ordinal)) onPress.Invoke();
    }
}
