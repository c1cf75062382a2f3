namespace BottleShoot.Game;

/// <summary>Builders for the menu scenes: screens that slide and fade, buttons with their looks, bars and captions.</summary>
public static class MenuKit
{
    public static readonly Color Blue = new(0.22f, 0.46f, 0.86f, 1f);
    public static readonly Color Green = new(0.22f, 0.66f, 0.36f, 1f);
    public static readonly Color Red = new(0.82f, 0.28f, 0.22f, 1f);
    public static readonly Color Grey = new(0.32f, 0.36f, 0.42f, 1f);
    public static readonly Color Gold = new(0.93f, 0.66f, 0.16f, 1f);
    // A pop-up's card hides what lies under it, and its shade mutes the rest, so nothing behind reads through.
    public static readonly Color Card = new(0.08f, 0.10f, 0.14f, 0.97f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.72f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A screen that slides in from the right when first shown, and out and in again each time its
    /// menu-tween group is raised. It spans the canvas's width and the reference height, in the middle of
    /// the window: a window taller than 4:3 keeps the screen together there rather than pulling its top
    /// and bottom rows apart under the corners. With <paramref name="wholeWindow"/> it fills the canvas.
    /// </summary>
    public static MenuScreen Screen(string menuName, Transform canvas, MenuFlow flow, MenusTweenHolder tweens, bool shownAtStart = false, bool wholeWindow = false)
    {
        var rt = UiKit.Fill(menuName + "Screen", canvas);
        if (!wholeWindow)
        {
            rt.anchorMin = new Vector2(0f, 0.5f);
            rt.anchorMax = new Vector2(1f, 0.5f);
            rt.sizeDelta = new Vector2(0f, UIWorld.ReferenceHeight);
        }
        var screen = rt.gameObject.AddComponent<MenuScreen>();
        screen.MenuName = menuName;
        var tween = rt.gameObject.AddComponent<AceTweener>();
        tween.ScriptName = menuName + "Slide";
        tween.OutX = 30f;
        tween.OutY = 0f;
        tween.ease = Ease.EaseOutCubic;
        tween.timetoFinishTween = MenuFlow.SlideSeconds;
        tween.TweenRepeatDelay = 0f;
        tween.OnValidate();
        flow.Screens.Add(screen);
        var group = new MenuTween { MenuName = menuName };
        group.tweens.Add(tween);
        tweens.MenuTweens.Add(group);
        rt.gameObject.SetActive(shownAtStart);
        return screen;
    }

    /// <summary>The splash's dark blue gradient over the whole of its parent, behind loading texts.</summary>
    public static Image LoadingBackdrop(Transform parent)
    {
        var back = UiKit.Fill("Backdrop", parent).gameObject.AddComponent<Image>();
        back.color = new Color(0.09f, 0.11f, 0.15f, 1f);
        var glow = back.gameObject.AddComponent<Gradient>();
        glow.topColor = new Color32(40, 62, 96, 255);
        glow.bottomColor = new Color32(14, 16, 22, 255);
        return back;
    }

    /// <summary>A dimmed full-screen backing with a centred card, for pop-ups.</summary>
    public static Transform PopUpCard(MenuScreen screen, Vector2 size, string title)
    {
        var dim = UiKit.Fill("Dim", screen.transform).gameObject.AddComponent<Image>();
        dim.color = Shade;
        dim.gameObject.AddComponent<WindowTallFill>();
        var card = UiKit.Panel("Card", screen.transform, Centre, Vector2.zero, size, Card, 36f);
        // A banner never sits on a pop-up: it moves clear of the card.
        card.gameObject.AddComponent<AdvertKeepClear>();
        UiKit.Label("Title", card.transform, title, 60, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(size.x - 60f, 90f), UiKit.Accent, bold: true);
        return card.transform;
    }

    public static GameObject Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, int fontSize = 44, ImageShape? icon = null)
    {
        // The focus ring is the button's elder sibling, so it is drawn behind the face and shows as a rim.
        var rim = new Vector2(14f, 14f);
        var ring = UiKit.Panel(name + "Focus", parent, anchor, position - (Centre - anchor) * rim.x, size + rim, UiKit.Accent, Math.Min(34f, size.y / 2f + 7f));
        ring.enabled = false;
        var rt = UiKit.Rect(name, parent, anchor, position, size);
        var go = rt.gameObject;
        var face = go.AddComponent<Image>();
        face.shape = ImageShape.RoundedRect;
        face.cornerRadius = Math.Min(28f, size.y / 2f);
        face.color = color;
        if (icon is { } shape && string.IsNullOrEmpty(caption))
            UiKit.Icon("Icon", rt, shape, Centre, Vector2.zero, size.y * 0.55f, UiKit.TextColor);
        else if (icon is { } leading)
        {
            // The caption has the room right of the icon to itself, on one line, and shrinks to fit it,
            // so a long caption ("Not Available NOW") never runs under the icon.
            float pad = size.y * 0.22f, iconSize = size.y * 0.55f, gap = size.y * 0.12f;
            UiKit.Icon("Icon", rt, leading, new Vector2(0f, 0.5f), new Vector2(pad, 0f), iconSize, UiKit.TextColor);
            float left = pad + iconSize + gap;
            var label = UiKit.Label("Label", rt, caption, fontSize, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(size.x - left - pad, size.y), UiKit.TextColor, bold: true);
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = fontSize;
            label.resizeTextMinSize = Math.Max(fontSize * 3 / 5, Math.Min(fontSize, UiKit.ReadableSize));
        }
        else if (!string.IsNullOrEmpty(caption))
            UiKit.Label("Label", rt, caption, fontSize, TextAnchor.MiddleCenter, Centre, Vector2.zero, new Vector2(size.x - 20f, size.y), UiKit.TextColor, bold: true);
        var button = go.AddComponent<AceButton>();
        button.OnValidate();
        var look = go.AddComponent<ButtonLook>();
        look.face = face;
        look.focusRing = ring;
        look.normal = color;
        return go;
    }

    /// <summary>
    /// The "not enough coins" pop-up, one look for the gun screen and the store: what is missing, an OK
    /// (its default) named <paramref name="okName"/>, and a free-coins button when <paramref name="freeCoinsName"/> is given.
    /// </summary>
    public static void ShortOfCoinsPopUp(MenuScreen screen, string okName, string? freeCoinsName)
    {
        var card = PopUpCard(screen, new Vector2(960f, 520f), "NOT ENOUGH COINS");
        var line = UiKit.Label("Why", card, ShortOfCoinsText.Note(0), 42, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 20f), new Vector2(880f, 140f), UiKit.TextColor);
        card.gameObject.AddComponent<ShortOfCoinsText>().label = line;
        var bottom = new Vector2(0.5f, 0f);
        if (freeCoinsName is null)
        {
            Default(Button(card, okName, "OK", bottom, new Vector2(0f, 50f), new Vector2(300f, 110f), Blue, 52));
            return;
        }
        Default(Button(card, okName, "OK", bottom, new Vector2(-235f, 50f), new Vector2(280f, 110f), Blue, 52));
        Button(card, freeCoinsName, "FREE COINS", bottom, new Vector2(155f, 50f), new Vector2(440f, 110f), Gold, 42, ImageShape.Coin);
    }

    /// <summary>Makes <paramref name="button"/> its dialog's default, pressed by Enter or Space; returns it.</summary>
    public static GameObject Default(GameObject button)
    {
        button.GetComponent<ButtonLook>()!.isDefault = true;
        return button;
    }

    public static GameObject IconButton(Transform parent, string name, ImageShape icon, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var go = Button(parent, name, "", anchor, position, new Vector2(size, size), color, icon: icon);
        go.GetComponent<Image>()!.shape = ImageShape.Circle;
        go.GetComponent<ButtonLook>()!.focusRing!.shape = ImageShape.Circle;
        return go;
    }

    /// <summary>A horizontal bar whose fill shows a value from 0 to 1.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var back = UiKit.Panel(name + "Back", parent, anchor, position, size, new Color(1f, 1f, 1f, 0.14f), size.y / 2f);
        var fill = UiKit.Panel(name, back.transform, Centre, Vector2.zero, size, color, size.y / 2f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    public static Text Title(Transform parent, string text, float y = -80f) =>
        UiKit.Label("Title", parent, text, 66, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, 110f), UiKit.TextColor, bold: true);

    public static GameObject BackButton(Transform parent, string name)
    {
        var back = IconButton(parent, name, ImageShape.ArrowLeft, new Vector2(0f, 1f), new Vector2(60f, -50f), 110f, Grey);
        back.GetComponent<ButtonLook>()!.isBack = true;
        return back;
    }
}
