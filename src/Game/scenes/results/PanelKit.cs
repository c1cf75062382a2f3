namespace BottleShoot.Game;

/// <summary>
/// Pieces the HUD and the result panels are made of: a screen dimmer, the panel box, round and
/// wide buttons that answer hover and press, captions, and the pop that brings a piece in.
/// </summary>
public static class PanelKit
{
    public static readonly Color BoxColor = new(0.09f, 0.11f, 0.14f, 0.94f);
    public static readonly Color RowColor = new(1f, 1f, 1f, 0.07f);
    public static readonly Color MainButtonColor = new(0.20f, 0.66f, 0.33f, 1f);
    public static readonly Color ButtonColor = new(0.22f, 0.42f, 0.78f, 1f);
    public static readonly Color RoundButtonColor = new(0.07f, 0.09f, 0.11f, 0.72f);
    public static readonly Color DimColor = new(0.03f, 0.04f, 0.06f, 0.55f);
    public static readonly Color FailColor = new(0.92f, 0.30f, 0.24f, 1f);
    public static readonly Color WinColor = new(0.36f, 0.82f, 0.42f, 1f);
    public static readonly Color StickerColor = new(0.90f, 0.22f, 0.30f, 1f);

    /// <summary>How far the round buttons in the top corners (pause, sound) reach in from the edges.</summary>
    public static readonly Vector2 CornerButtons = new(36f + 120f, 28f + 120f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen shade that also keeps clicks from reaching the play area below.</summary>
    public static GameObject Dim(string name, Transform parent)
    {
        var rt = UiKit.Fill(name, parent);
        var image = rt.gameObject.AddComponent<Image>();
        image.shape = ImageShape.RoundedRect;
        image.cornerRadius = 0f;
        image.color = DimColor;
        rt.gameObject.AddComponent<ShadeFade>().shade = image;
        return rt.gameObject;
    }

    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var box = UiKit.Panel(name, parent, Centre, position, size, BoxColor, 40f);
        var edge = box.gameObject.AddComponent<Outline>();
        edge.effectColor = new Color(1f, 0.72f, 0.2f, 0.6f);
        edge.effectDistance = new Vector2(4f, -4f);
        return box.rectTransform;
    }

    /// <summary>
    /// A holder for a panel of <paramref name="size"/> that keeps it inside the window and clear of the
    /// corners; the panel goes inside it, so its own pop or slide is left alone.
    /// </summary>
    public static RectTransform Fitted(string name, Transform parent, Vector2 size, Vector2 corner)
    {
        var holder = UiKit.Rect(name, parent, Centre, Vector2.zero, size);
        var fit = holder.gameObject.AddComponent<CornerClearFit>();
        fit.size = size;
        fit.corner = corner;
        return holder;
    }

    public static Text Title(Transform parent, string text, Vector2 position) =>
        UiKit.Label("Title", parent, text, 78, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), position, new Vector2(860f, 110f), UiKit.Accent, bold: true);

    public static Text Caption(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 38) =>
        UiKit.Label(name, parent, text, fontSize, TextAnchor.MiddleLeft, anchor, position, size, UiKit.MutedText, bold: true);

    /// <summary>
    /// A wide button with an icon and a caption, built as the menus' buttons are; its object's name is
    /// what the press announces.
    /// </summary>
    public static AceButton WideButton(string name, Transform parent, string caption, ImageShape icon, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        int fontSize = (int)(size.y * 0.42f);
        var button = MenuKit.Button(parent, name, caption, anchor, position, size, color, fontSize, icon);
        // A panel shrinks by up to a tenth to keep clear of the corners; its captions stay readable even then.
        if (button.transform.Find("Label")?.GetComponent<Text>() is { } label)
            label.resizeTextMinSize = Math.Max(label.resizeTextMinSize, Math.Min(fontSize, UiKit.ReadableSize * 11 / 10 + 1));
        return button.GetComponent<AceButton>()!;
    }

    /// <summary>A round icon button, as on the HUD: a dark disc with a light rim.</summary>
    public static AceButton RoundButton(string name, Transform parent, ImageShape icon, Vector2 anchor, Vector2 position, float size)
    {
        var button = MenuKit.IconButton(parent, name, icon, anchor, position, size, RoundButtonColor);
        var ring = UiKit.Icon("Rim", button.transform, ImageShape.Ring, Centre, Vector2.zero, size, new Color(1f, 1f, 1f, 0.55f));
        ring.ringThickness = 5f;
        return button.GetComponent<AceButton>()!;
    }

    /// <summary>
    /// Makes <paramref name="piece"/> grow in from <paramref name="from"/> of its size each time it is
    /// shown, after <paramref name="delay"/> seconds, overshooting a little as it lands.
    /// </summary>
    public static AceTweener PopIn(GameObject piece, string tweenName, float delay = 0f, float from = 0.55f, float seconds = 0.45f, Ease ease = Ease.EaseOutBack)
    {
        var tween = piece.AddComponent<AceTweener>();
        tween.selectedType = TweenerType.Scale;
        tween.ScriptName = tweenName;
        tween.useScaleAmount = false;
        tween.tweenBegin = new Vector3(from, from, 1f);
        tween.tweenFinish = Vector3.one;
        tween.timetoFinishTween = seconds;
        tween.delayTime = delay;
        tween.ease = ease;
        tween.canDisableScript = true;
        piece.transform.localScale = tween.tweenBegin;
        return tween;
    }

    /// <summary>Hover and press states, as on the menus' buttons.</summary>
    public static void Look(GameObject button, Image face, Color color)
    {
        var look = button.AddComponent<ButtonLook>();
        look.face = face;
        look.normal = color;
    }

    /// <summary>A button that Enter and Space press while it is on screen.</summary>
    public static void MainKey(AceButton button) => button.gameObject.AddComponent<KeyboardShortcut>();
}
