namespace BottleShoot.Game;

/// <summary>A short note at the bottom of the screen ("Copied", "No web browser found"), shown for two seconds.</summary>
public sealed class Toast : MonoBehaviour
{
    public const float ShowSeconds = 2f;

    private static Toast? current;

    // A note for the next scene's toast, for an action that reloads the scene it was made in.
    private static string? carried;

    public Text? label;
    public GameObject? panel;
    private float hideAt;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        // A newer toast may already have registered itself; only the registered one clears the
        // reference.
        if (ReferenceEquals(current, this)) current = null;
    }

    public static void Show(string text)
    {
        if (current == null || current.label == null || current.panel == null) return;
        current.label.text = text;
        current.panel.SetActive(true);
        // Over whatever panel opened since it was built, such as the scorecard.
        current.panel.transform.SetAsLastSibling();
        current.hideAt = Time.unscaledTime + ShowSeconds;
    }

    /// <summary>Shows <paramref name="text"/> on the toast of the scene loaded next.</summary>
    public static void ShowAfterLoad(string text) => carried = text;

    protected override void Start()
    {
        if (carried is not { } text) return;
        carried = null;
        Show(text);
    }

    protected override void Update()
    {
        if (panel != null && panel.activeSelf && Time.unscaledTime >= hideAt) panel.SetActive(false);
    }

    /// <summary>Builds the note <paramref name="lift"/> units above the bottom edge.</summary>
    public static void Build(Transform canvas, float lift = 170f)
    {
        var holder = new GameObject("Toast", canvas, isUI: true);
        var toast = holder.AddComponent<Toast>();
        // Wide enough for a sentence (why a level is locked, what a reset did) on one line in a 4:3 window.
        var panel = UiKit.Panel("ToastPanel", canvas, new Vector2(0.5f, 0f), new Vector2(0f, lift), new Vector2(1200f, 90f), MenuKit.Card, 45f);
        toast.label = UiKit.Label("ToastText", panel.transform, "", 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1160f, 80f), UiKit.TextColor, bold: true);
        toast.panel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
