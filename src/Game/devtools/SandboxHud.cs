/*
 * Builds the whole interface under one new canvas in a single call, with the title and subtitle at
 * the top, the icon strip at the bottom left and the button at the bottom right. Place anchors
 * each top-level element to one point of the canvas, while icons and the button's label are
 * parented to their own backgrounds. After building, only SandboxButton reacts to input, rewriting
 * the label it was handed.
 */
namespace BottleShoot.Game;

/// <summary>The sandbox's interface: a title, a row of the interface icons and a button that counts presses.</summary>
internal static class SandboxHud
{
    /// <summary>
    /// Array order is the left-to-right order on the strip, whose width follows the array's length,
    /// so an icon can be added here alone.
    /// </summary>
    private static readonly ImageShape[] Icons =
    [
        ImageShape.Pause, ImageShape.Play, ImageShape.SoundOn, ImageShape.SoundOff, ImageShape.Coin, ImageShape.Lock,
        ImageShape.Star, ImageShape.ArrowLeft, ImageShape.ArrowRight, ImageShape.Home, ImageShape.Restart,
        ImageShape.Settings, ImageShape.Cross, ImageShape.Check, ImageShape.Gun, ImageShape.Bullet, ImageShape.Clock,
        ImageShape.Bottle,
    ];

    public static void Build()
    {
        var canvas = new GameObject("Canvas", isUI: true).AddComponent<Canvas>();

        var title = Place<Text>("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1400f, 110f));
        title.text = "Bottle Shoot — Sandbox";
        title.fontSize = 72;
        title.fontStyle = FontStyle.Bold;
        title.alignment = TextAnchor.MiddleCenter;
        title.color = Color.white;
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.1f, 0.15f, 0.25f, 0.85f);
        outline.effectDistance = new Vector2(3f, 3f);

        var subtitle = Place<Text>("Subtitle", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1400f, 60f));
        subtitle.text = "Lit meshes, gradient sky, fog, trails and the interface, all procedural";
        subtitle.fontSize = 34;
        subtitle.alignment = TextAnchor.MiddleCenter;
        subtitle.color = new Color(1f, 1f, 1f, 0.92f);
        var shadow = subtitle.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.6f);
        shadow.effectDistance = new Vector2(2f, -2f);

        BuildIcons(canvas);
        BuildButton(canvas);
    }

    private static void BuildIcons(Canvas canvas)
    {
        // Each icon takes 64 units plus 24 for the margins: 18 icons give a strip 1176 wide.
        var strip = Place<Image>("Icons", canvas, new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(Icons.Length * 64f + 24f, 84f));
        // Place centres the pivot; moving it to the lower-left corner makes the (40, 40) offset
        // the gap between that corner and the canvas's.
        strip.rectTransform.pivot = Vector2.zero;
        strip.shape = ImageShape.RoundedRect;
        strip.cornerRadius = 22f;
        strip.color = new Color(0.08f, 0.1f, 0.16f, 0.7f);
        strip.raycastTarget = false;
        for (int i = 0; i < Icons.Length; i++)
        {
            var rt = (RectTransform)new GameObject(Icons[i].ToString(), strip.transform, isUI: true).transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
            // Centres run from 44 to 1132 in steps of 64; with icons 50 wide that leaves 14
            // between neighbours and 19 at either end of the strip.
            rt.anchoredPosition = new Vector2(44f + i * 64f, 0f);
            rt.sizeDelta = new Vector2(50f, 50f);
            var icon = rt.gameObject.AddComponent<Image>();
            icon.shape = Icons[i];
            icon.color = Icons[i] is ImageShape.Coin or ImageShape.Star ? new Color(1f, 0.8f, 0.2f) : Color.white;
            icon.raycastTarget = false;
        }
    }

    private static void BuildButton(Canvas canvas)
    {
        var face = Place<Image>("Button", canvas, new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(460f, 120f));
        // With the pivot in the lower-right corner, the button grows left and up from a point 60
        // units inside the canvas's corner.
        face.rectTransform.pivot = new Vector2(1f, 0f);
        face.shape = ImageShape.RoundedRect;
        face.cornerRadius = 30f;
        face.color = new Color(0.95f, 0.55f, 0.12f);

        var rt = (RectTransform)new GameObject("Label", face.transform, isUI: true).transform;
        // Anchors at opposite corners with a zero sizeDelta stretch the label over the entire
        // face, so it follows any change of the button's size.
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        var label = rt.gameObject.AddComponent<Text>();
        label.text = "Press me";
        label.fontSize = 46;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        // Lets the pointer pass through to the face, which carries the click handler.
        label.raycastTarget = false;
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0.45f, 0.2f, 0f, 0.6f);
        shadow.effectDistance = new Vector2(0f, -3f);

        face.gameObject.AddComponent<SandboxButton>().label = label;
    }

    /// <summary>
    /// Both anchors share one point, so sizeDelta is the element's full size and position is the
    /// offset of its centre from that point. The title, 110 high at -70 from the top edge,
    /// therefore spans 15 to 125 below it. Creating the object with isUI gives it the RectTransform
    /// the cast relies on.
    /// </summary>
    private static T Place<T>(string name, Canvas canvas, Vector2 anchor, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var rt = (RectTransform)new GameObject(name, canvas.transform, isUI: true).transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt.gameObject.AddComponent<T>();
    }
}
