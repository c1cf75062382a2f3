namespace BottleShoot.Game;

/// <summary>
/// A watch-video button's two faces: its caption when a video is ready, and a grey shade with "no
/// video" when none is. The offer tells it which to show; it changes only when that changes.
/// </summary>
public class VideoOfferButton : MonoBehaviour
{
    public Text? caption;
    public GameObject? shade;
    public string readyText = "WATCH VIDEO";
    public string notReadyText = "NO VIDEO RIGHT NOW";

    private int shown = -1;

    /// <summary>Whether the ready face shows.</summary>
    public bool ShowsReady => shown == 1;

    public void Show(bool ready)
    {
        int now = ready ? 1 : 0;
        if (now == shown) return;
        shown = now;
        if (caption != null) caption.text = ready ? readyText : notReadyText;
        if (shade != null) shade.SetActive(!ready);
    }

    /// <summary>Puts the two faces on a button made with its caption label.</summary>
    public static VideoOfferButton On(GameObject button, Text caption, string readyText, Vector2 size)
    {
        var offer = button.AddComponent<VideoOfferButton>();
        offer.caption = caption;
        offer.readyText = readyText;
        offer.shade = UiKit.Panel("NoVideo", button.transform, new Vector2(0.5f, 0.5f), Vector2.zero, size, new Color(0.18f, 0.20f, 0.24f, 0.82f), Math.Min(28f, size.y * 0.3f)).gameObject;
        // The caption reads above the shade.
        caption.transform.SetAsLastSibling();
        offer.shade.SetActive(false);
        return offer;
    }
}
