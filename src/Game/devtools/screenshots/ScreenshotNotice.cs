/*
 * Shows a two-line notice, holds it for ShowSeconds, fades it over FadeSeconds and then switches
 * its own object off. Build creates the panel and labels, records their colours and leaves the
 * notice hidden; Show sets the texts, restarts the timer and activates the object. Update advances
 * the timer only while the object is active, so a hidden notice costs no per-frame work.
 */
namespace BottleShoot.Game;

/// <summary>
/// A small panel low in the middle of the screen that says a screenshot was saved, then fades away.
/// It runs on real time, so it also goes away while the game is paused.
/// </summary>
public class ScreenshotNotice : MonoBehaviour
{
    public const float ShowSeconds = 2.2f;
    public const float FadeSeconds = 0.4f;

    public Image? panel;
    public Text? title;
    public Text? detail;

    private static readonly Color Backdrop = new(0.05f, 0.07f, 0.09f, 0.85f);

    private float shownFor;
    /// <summary>
    /// The full-strength colours, recorded by Build. Without them they are all zero, and SetAlpha
    /// would make the notice invisible.
    /// </summary>
    private Color panelColor, titleColor, detailColor;

    public bool showing => gameObject.activeSelf;

    public static ScreenshotNotice Build(Transform canvas)
    {
        var image = UiKit.Panel("ScreenshotNotice", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(720f, 120f), Backdrop, 28f);
        var notice = image.gameObject.AddComponent<ScreenshotNotice>();
        notice.panel = image;
        notice.title = UiKit.Label("NoticeTitle", image.transform, "", 36, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(680f, 52f), UiKit.TextColor, bold: true);
        notice.detail = UiKit.Label("NoticeDetail", image.transform, "", 24, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(680f, 40f), UiKit.MutedText);
        notice.panelColor = image.color;
        notice.titleColor = notice.title.color;
        notice.detailColor = notice.detail.color;
        image.gameObject.SetActive(false);
        return notice;
    }

    public void Show(string heading, string line)
    {
        if (title != null) title.text = heading;
        if (detail != null) detail.text = line;
        // Restarts the timer and undoes any partial fade, so a second notice during a fade gets
        // its full time.
        shownFor = 0f;
        SetAlpha(1f);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        shownFor += Time.unscaledDeltaTime;
        // Ends at 2.2 + 0.4 = 2.6 seconds, before the fade below could give a negative alpha.
        if (shownFor >= ShowSeconds + FadeSeconds)
        {
            Hide();
            return;
        }
        // At 2.4 seconds the fade is half done: 1 - 0.2 / 0.4 = 0.5.
        if (shownFor > ShowSeconds) SetAlpha(1f - (shownFor - ShowSeconds) / FadeSeconds);
    }

    private void SetAlpha(float a)
    {
        // Scales from the recorded colour, not the current one, so fading does not compound: the
        // backdrop's 0.85 at half fade becomes 0.425.
        if (panel != null) panel.color = panelColor * new Color(1f, 1f, 1f, a);
        if (title != null) title.color = titleColor * new Color(1f, 1f, 1f, a);
        if (detail != null) detail.color = detailColor * new Color(1f, 1f, 1f, a);
    }
}
