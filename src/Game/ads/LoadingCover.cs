namespace BottleShoot.Game;

/// <summary>
/// The "Loading" cover that hides a screen while an advert may be coming. The cover behaviours
/// collapse it after their delay; showing it again (with its panel) brings it back full size.
/// </summary>
public class LoadingCover : MonoBehaviour
{
    public const string ObjectName = "Loading";

    protected override void OnEnable()
    {
        transform.localScale = Vector3.one;
        // With adverts off no advert is coming, so there is nothing to cover for.
        if (!AdScript.AdvertsAllowed) gameObject.SetActive(false);
    }

    /// <summary>Collapses the scene's active cover to nothing; false when there is none.</summary>
    public static bool Collapse()
    {
        var cover = GameObject.Find(ObjectName);
        if (cover == null) return false;
        cover.transform.localScale = Vector3.zero;
        return true;
    }

    /// <summary>A light veil with a line at the foot of the screen; it lets clicks through to the panel below.</summary>
    public static GameObject Build(Transform parent)
    {
        var root = UiKit.Fill(ObjectName, parent);
        var veil = root.gameObject.AddComponent<Image>();
        veil.color = new Color(0f, 0f, 0f, 0.35f);
        veil.raycastTarget = false;
        UiKit.Label("Line", root, "Advert loading...", 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 70f), UiKit.MutedText, bold: true);
        root.gameObject.AddComponent<LoadingCover>();
        return root.gameObject;
    }
}
