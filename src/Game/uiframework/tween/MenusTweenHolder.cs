namespace BottleShoot.Game;

/// <summary>
/// Plays the menu groups named by <see cref="AceEvents.PlayMenuTween"/>: every group whose name
/// contains the sent name reverses its tweeners, so one call toggles a screen in or out.
/// </summary>
public class MenusTweenHolder : MonoBehaviour
{
    public List<MenuTween> MenuTweens = new();

    private EventHandler? handler;

    protected override void OnEnable()
    {
        handler ??= PlayMenuTween;
        AceEvents.PlayMenuTween += handler;
    }

    protected override void OnDisable()
    {
        if (handler is not null) AceEvents.PlayMenuTween -= handler;
    }

    public void PlayMenuTween(object? sender, EventArgs args)
    {
        // A raise without a name names no menu (an empty text would otherwise match them all).
        if (sender?.ToString() is not { } name) return;
        for (int i = 0; i < MenuTweens.Count; i++)
        {
            var group = MenuTweens[i];
            if (group.MenuName.Contains(name, StringComparison.Ordinal)) group.PlayTween();
        }
    }
}
