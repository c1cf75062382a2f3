namespace BottleShoot.Game;

/// <summary>
/// One menu screen or pop-up. Its slide is a tweener in the scene's menu-tween group of the same
/// name; this keeps track of whether the screen is in or out (each raise of the group's name turns
/// it round), fades it with the slide and lets the pointer through only once it has come to rest in
/// place: a button still sliding under the pointer would take the second click of a double click.
/// </summary>
public sealed class MenuScreen : MonoBehaviour
{
    public const float FadeSeconds = 0.3f;

    /// <summary>Name of the screen's menu-tween group.</summary>
    public string MenuName = "";

    /// <summary>In (or sliding in) rather than out.</summary>
    public bool shown;

    private CanvasGroup? group;
    private EventHandler? handler;
    private float shownAt = float.NegativeInfinity;

    /// <summary>In and done sliding: its buttons take the pointer and the keyboard.</summary>
    public bool Settled => shown && (ReducedMotion.On || Time.unscaledTime - shownAt >= MenuFlow.SlideSeconds);

    // What the banners keep clear of on this screen; only while it is in, or a screen slid away would push them about.
    private AdvertKeepClear[] keepClear = [];

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        keepClear = GetComponentsInChildren<AdvertKeepClear>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        handler ??= OnMenuTween;
        AceEvents.PlayMenuTween += handler;
        shown = true;
        shownAt = Time.unscaledTime;
        if (group is not null) group.alpha = 0f;
        Apply();
    }

    protected override void OnDisable()
    {
        if (handler is not null) AceEvents.PlayMenuTween -= handler;
        shown = false;
    }

    private void OnMenuTween(object? sender, EventArgs args)
    {
        if (sender?.ToString() is not { } name || !MenuName.Contains(name, StringComparison.Ordinal)) return;
        shown = !shown;
        if (shown) shownAt = Time.unscaledTime;
        Apply();
    }

    private void Apply()
    {
        for (int i = 0; i < keepClear.Length; i++) keepClear[i].enabled = shown;
        if (group is null) return;
        group.interactable = shown;
        group.blocksRaycasts = Settled;
    }

    protected override void Update()
    {
        if (group is null) return;
        if (group.blocksRaycasts != Settled) group.blocksRaycasts = Settled;
        float target = shown ? 1f : 0f;
        if (ReducedMotion.On)
        {
            group.alpha = target;
            return;
        }
        group.alpha = Mathf.MoveTowards(group.alpha, target, Time.unscaledDeltaTime / FadeSeconds);
    }
}
