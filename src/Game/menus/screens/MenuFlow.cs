namespace BottleShoot.Game;

/// <summary>
/// The menu scene's screens and the one way they are shown and hidden: a screen not shown yet is
/// switched on (it slides in), one already built is slid by raising its menu-tween group. A request
/// that matches the screen's state does nothing, so a repeated or stale request can never leave a
/// screen half in or turn it the wrong way. Navigation requests closer together than a slide are
/// refused, so a burst of clicks or Escape during a slide cannot pile up.
/// </summary>
public sealed class MenuFlow : MonoBehaviour
{
    public const float SlideSeconds = 0.4f;

    public static MenuFlow? Current;

    public List<MenuScreen> Screens = new();

    private float lastMove = float.NegativeInfinity;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    /// <summary>Starts a navigation step unless the last one is still sliding.</summary>
    public static bool TryBegin()
    {
        var flow = Current;
        if (flow is null) return true;
        float now = Time.realtimeSinceStartup;
        if (now - flow.lastMove < (ReducedMotion.On ? 0.05f : SlideSeconds)) return false;
        flow.lastMove = now;
        return true;
    }

    public static void Show(string menuName) => Set(menuName, true);

    public static void Hide(string menuName) => Set(menuName, false);

    public static bool IsShown(string menuName)
    {
        var flow = Current;
        if (flow is null) return false;
        foreach (var screen in flow.Screens)
            if (screen != null && string.Equals(screen.MenuName, menuName, StringComparison.Ordinal))
                return screen.gameObject.activeInHierarchy && screen.shown;
        return false;
    }

    private static void Set(string menuName, bool show)
    {
        var flow = Current;
        if (flow is null) return;
        bool turn = false;
        foreach (var screen in flow.Screens)
        {
            if (screen == null || !string.Equals(screen.MenuName, menuName, StringComparison.Ordinal)) continue;
            if (!screen.gameObject.activeSelf)
            {
                if (show) screen.gameObject.SetActive(true);
                continue;
            }
            if (screen.shown != show) turn = true;
        }
        if (turn) AceEvents.RaisePlayMenuTween(menuName);
    }
}
