/*
 * Draws the advert that DemoOverlay is running and keeps no time of its own. Show builds the
 * canvas if there is none, fills in the texts and switches it on; Progress and Countdown then
 * follow the overlay's clock, ShowFinished brings up the close button, and Hide only switches the
 * canvas off, so the next advert reuses it. A click on the button goes back through
 * DemoOverlayClose to the overlay, which decides whether to close.
 */
namespace BottleShoot.Desktop;

/// <summary>
/// What the overlay looks like: a full-window backdrop that catches every click, the label, a made-up
/// advert, the countdown with its bar, and the close button. Built on first use above every scene
/// and kept; its texts are made once.
/// </summary>
public sealed class DemoOverlayView
{
    private const int LongestCountdown = 120;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    private static readonly (string name, string line, Color color)[] Creatives =
    {
        ("CRYSTAL GLASSWORKS", "Bottles so clear you will want to break them.", new Color(0.16f, 0.46f, 0.62f, 1f)),
        ("FIZZ COLA", "Now in extra-breakable bottles.", new Color(0.70f, 0.18f, 0.20f, 1f)),
        ("RANGE MASTER GLOVES", "Steady hands for steady shots.", new Color(0.22f, 0.52f, 0.30f, 1f)),
        ("SUNNY AIRWAYS", "Fly to the airport with the best view.", new Color(0.78f, 0.52f, 0.14f, 1f)),
    };

    /// <summary>
    /// Countdown texts indexed by whole second and filled on first use, so a second already met
    /// needs no new string. The extra slot makes index 120 valid.
    /// </summary>
    private readonly string[] closeIn = new string[LongestCountdown + 1];
    private readonly string[] rewardIn = new string[LongestCountdown + 1];

    private GameObject? root;
    private Image? creativePanel;
    private Text? brand;
    private Text? slogan;
    private Text? countdown;
    private Text? hint;
    private Image? bar;
    private GameObject? close;

    public void Show(DemoOverlay overlay, bool rewarded, int creative)
    {
        if (root == null) Build(overlay);
        // The overlay passes a running count, and the remainder wraps it round the table: with
        // four entries, 5 picks index 1.
        var (name, line, color) = Creatives[creative % Creatives.Length];
        creativePanel!.color = color;
        brand!.text = name;
        slogan!.text = line;
        hint!.text = rewarded ? "Close now and the reward is lost" : "";
        // Set on every show, because the kept canvas still has the button as the last advert left
        // it. Only a rewarded advert may close early; the others get the button from ShowFinished.
        close!.SetActive(rewarded);
        bar!.fillAmount = 0f;
        root!.SetActive(true);
    }

    public void Hide()
    {
        if (root != null) root.SetActive(false);
    }

    public void Progress(float done)
    {
        // The overlay passes 1 - remaining / total, so 2 seconds left of 8 fills the bar to 0.75.
        if (bar != null) bar.fillAmount = Math.Clamp(done, 0f, 1f);
    }

    public void Countdown(int seconds, bool rewarded, bool finished)
    {
        if (countdown == null) return;
        if (finished)
        {
            countdown.text = rewarded ? "Reward earned" : "You can close the advert";
            return;
        }
        // Keeps the index inside the tables; a countdown longer than 120 seconds reads 120 until
        // it drops below that.
        int s = Math.Clamp(seconds, 0, LongestCountdown);
        var texts = rewarded ? rewardIn : closeIn;
        // The overlay rounds seconds up, so 4.2 seconds left reads "Close in 5".
        texts[s] ??= (rewarded ? "Reward in " : "Close in ") + s;
        countdown.text = texts[s];
    }

    public void ShowFinished(bool rewarded)
    {
        if (close != null) close.SetActive(true);
        if (hint != null) hint.text = rewarded ? "Thanks for watching" : "";
    }

    private void Build(DemoOverlay overlay)
    {
        root = UiKit.Canvas(DemoOverlay.RootName, DemoOverlay.SortingOrder);
        EngineObject.DontDestroyOnLoad(root);
        var t = root.transform;

        // The backdrop catches every click, so nothing below it can be pressed.
        UiKit.Fill("Backdrop", t).gameObject.AddComponent<Image>().color = new Color(0.02f, 0.02f, 0.03f, 1f);
        UiKit.Label("Label", t, DemoOverlay.Label, 44, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(50f, -40f), new Vector2(900f, 80f), UiKit.Accent, bold: true);

        creativePanel = UiKit.Panel("Creative", t, Centre, new Vector2(0f, 10f), new Vector2(1300f, 640f), Color.white, 48f);
        var c = creativePanel.transform;
        UiKit.Icon("Bottle", c, ImageShape.Bottle, Centre, new Vector2(0f, 120f), 220f, new Color(1f, 1f, 1f, 0.9f));
        brand = UiKit.Label("Brand", c, "", 96, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -60f), new Vector2(1240f, 130f), UiKit.TextColor, bold: true);
        slogan = UiKit.Label("Slogan", c, "", 48, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -180f), new Vector2(1240f, 80f), UiKit.TextColor);

        countdown = UiKit.Label("Countdown", t, "", 44, TextAnchor.MiddleRight, TopRight, new Vector2(-200f, -40f), new Vector2(700f, 80f), UiKit.TextColor, bold: true);
        hint = UiKit.Label("Hint", t, "", 36, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(1200f, 60f), UiKit.MutedText);
        bar = MenuKit.Bar(t, "Watched", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1300f, 24f), UiKit.Accent);

        var button = UiKit.Rect(DemoOverlay.CloseButtonName, t, TopRight, new Vector2(-40f, -25f), new Vector2(120f, 120f));
        var face = button.gameObject.AddComponent<Image>();
        face.shape = ImageShape.Circle;
        // The starting colour is set here because the button receives its face only after it is
        // added, and its Tint does nothing while face is null.
        face.color = DemoOverlayClose.Normal;
        UiKit.Icon("Cross", button, ImageShape.Cross, Centre, Vector2.zero, 64f, new Color(0.1f, 0.1f, 0.12f, 1f));
        var closer = button.gameObject.AddComponent<DemoOverlayClose>();
        closer.Overlay = overlay;
        closer.face = face;
        close = button.gameObject;
        // Left off so that nothing appears until Show has filled in the texts.
        root.SetActive(false);
    }
}
