namespace BottleShoot.Desktop;

/// <summary>
/// Banners on screen: each loaded banner is a labelled strip of its standard size at its position,
/// scaled with the window like the rest of the interface. A strip that would cover a widget marked
/// <see cref="AdvertKeepClear"/> (the Shoot button, the play read-outs) slides along its edge out of
/// the way, or hides while there is no room.
/// </summary>
public sealed class DemoBannerStrips
{
    public const string RootName = "AdvertBanners";
    public const int SortingOrder = 950;

    // Network points to reference units: a point is about a pixel of a 720-high window.
    private const float UnitsPerPoint = UIWorld.ReferenceHeight / 720f;
    private const float Margin = 12f;
    private const int Dodges = 4;
    private const float PlaceEvery = 0.2f;

    private readonly List<DemoBanner> shown = new(8);
    private GameObject? root;
    private float sincePlaced = PlaceEvery;

    public int Count => shown.Count;

    /// <summary>The banners on screen, in the order they appeared.</summary>
    public IReadOnlyList<DemoBanner> Shown => shown;

    internal void Show(DemoBanner banner)
    {
        if (root == null)
        {
            root = UiKit.Canvas(RootName, SortingOrder);
            EngineObject.DontDestroyOnLoad(root);
        }
        banner.Strip = Build(banner, root.transform);
        shown.Add(banner);
        sincePlaced = PlaceEvery;
    }

    internal void Remove(DemoBanner banner)
    {
        if (!shown.Remove(banner) || banner.Strip == null) return;
        EngineObject.Destroy(banner.Strip.gameObject);
        banner.Strip = null;
    }

    /// <summary>Moves each strip clear of the marked widgets; a few times a second is enough for panels that come and go.</summary>
    internal void Place()
    {
        if (shown.Count == 0) return;
        sincePlaced += Time.unscaledDeltaTime;
        if (sincePlaced < PlaceEvery) return;
        sincePlaced = 0f;
        var ui = World.Current.GetModule<UIWorld>();
        float scale = UIWorld.ScaleFor(Screen.width, Screen.height);
        for (int i = 0; i < shown.Count; i++) Place(shown[i], ui, scale);
    }

    private static void Place(DemoBanner banner, UIWorld ui, float scale)
    {
        var strip = banner.Strip!;
        bool top = banner.Position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        var size = strip.sizeDelta * scale;
        if (banner.Size.FullWidth) size.x = Screen.width;
        var natural = NaturalRect(banner.Position, size);
        var at = natural;
        bool clear = false;
        float gap = Margin * scale * 0.5f;
        for (int attempt = 0; attempt <= Dodges && !clear; attempt++)
        {
            clear = true;
            var keep = AdvertKeepClear.Active;
            for (int k = 0; k < keep.Count; k++)
            {
                // A strip keeps a gap from a marked widget, so it never even touches it.
                if (keep[k].transform is not RectTransform rt || !ui.TryGetScreenRect(rt, out var r) || !Grown(r, gap).Overlaps(at)) continue;
                clear = false;
                if (banner.Position == AdPosition.Center) break;
                at.y = top ? r.yMin - Margin * scale - at.height : r.yMax + Margin * scale;
                break;
            }
        }
        bool onScreen = at.yMin >= 0f && at.yMax <= Screen.height;
        var offset = new Vector2(0f, (at.y - natural.y) / scale);
        if (strip.anchoredPosition != offset) strip.anchoredPosition = offset;
        bool visible = clear && onScreen;
        if (strip.gameObject.activeSelf != visible) strip.gameObject.SetActive(visible);
    }

    private static Rect Grown(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2f * by, r.height + 2f * by);

    private static Rect NaturalRect(AdPosition position, Vector2 size)
    {
        float w = Screen.width, h = Screen.height;
        float x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => w - size.x,
            _ => (w - size.x) / 2f,
        };
        float y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => h - size.y,
            AdPosition.Center => (h - size.y) / 2f,
            _ => 0f,
        };
        return new Rect(x, y, size.x, size.y);
    }

    private static RectTransform Build(DemoBanner banner, Transform parent)
    {
        var anchor = banner.Position switch
        {
            AdPosition.Top => new Vector2(0.5f, 1f),
            AdPosition.Bottom => new Vector2(0.5f, 0f),
            AdPosition.TopLeft => new Vector2(0f, 1f),
            AdPosition.TopRight => new Vector2(1f, 1f),
            AdPosition.BottomLeft => new Vector2(0f, 0f),
            AdPosition.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        var size = new Vector2(banner.Size.Width * UnitsPerPoint, banner.Size.Height * UnitsPerPoint);
        var strip = UiKit.Panel("Banner", parent, anchor, Vector2.zero, size, new Color(0.96f, 0.95f, 0.90f, 0.96f), 6f);
        if (banner.Size.FullWidth)
        {
            // A smart banner spans the window however wide it is.
            var rt = strip.rectTransform;
            rt.anchorMin = new Vector2(0f, anchor.y);
            rt.anchorMax = new Vector2(1f, anchor.y);
            rt.sizeDelta = new Vector2(0f, size.y);
            size.x = World.Current.GetModule<UIWorld>().canvasSize.x;
        }
        // The strip takes clicks, as a real banner would, so none go through it to the game.
        strip.raycastTarget = true;
        var t = strip.transform;
        var centre = new Vector2(0.5f, 0.5f);
        int big = (int)Math.Min(40f, size.y * 0.42f);
        var dark = new Color(0.12f, 0.13f, 0.16f, 1f);
        UiKit.Label("Label", t, DemoOverlay.Label, big, TextAnchor.MiddleCenter, centre, new Vector2(0f, size.y * 0.16f), new Vector2(size.x - 20f, size.y * 0.5f), dark, bold: true);
        UiKit.Label("Size", t, banner.Size.FullWidth ? "smart banner" : banner.Size.Width + " x " + banner.Size.Height, (int)(big * 0.7f),
            TextAnchor.MiddleCenter, centre, new Vector2(0f, -size.y * 0.24f), new Vector2(size.x - 20f, size.y * 0.4f), dark);
        return strip.rectTransform;
    }
}
