/*
 * Sets out eight cards in two rows of four, each holding one interface effect, above a row of
 * buttons that drive them. Small builder methods make the cards and hand back what the buttons
 * need: a panel, a timer or a script name. Some buttons hold direct references to panels, while
 * others find their action by a script name, so the names given to tweens and callbacks must match
 * those in the button table. Replays registers the callbacks and needs the slide, fade and timer
 * to exist first.
 */
namespace BottleShoot.Game;

/// <summary>
/// A developer scene for judging the interface pieces by eye: a sliding panel, a bouncing pop-up,
/// a gradient, a fade, a countdown, a blinking text, a tweened banner and a row of buttons of
/// several types that replay them.
/// </summary>
public static class UIGalleryScene
{
    public const string SceneName = "UIGallery";

    private static readonly Color Backdrop = new(0.11f, 0.12f, 0.16f, 1f);
    private static readonly Color Card = new(0.2f, 0.23f, 0.3f, 1f);
    private static readonly Color Accent = new(0.95f, 0.62f, 0.2f, 1f);
    private static readonly Color ButtonColor = new(0.24f, 0.47f, 0.85f, 1f);

    private const float TopRow = 200f;
    private const float MiddleRow = -150f;
    /// <summary>
    /// Card centres 460 apart; with cards 400 wide that leaves gaps of 60. The two rows are 350
    /// apart for cards 300 high, a gap of 50.
    /// </summary>
    private static readonly float[] Columns = [-690f, -230f, 230f, 690f];

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("GalleryCanvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;

        // Made before the other widgets so that it lies behind them. The zero size does not
        // matter, as Stretch then fits it to the canvas.
        var backdrop = Widget("Backdrop", root, Vector2.zero, Vector2.zero);
        ((RectTransform)backdrop.transform).Stretch();
        backdrop.AddComponent<Image>().color = Backdrop;
        Label("Title", root, new Vector2(0f, 470f), new Vector2(1400f, 90f), "UI Gallery", 60);

        var slide = SlidingPanel(root);
        var popUp = PopUp(root);
        GradientPanel(root);
        var fade = FadingPanel(root);
        var timer = Countdown(root);
        BlinkingText(root);
        var (info, hint) = InfoSwap(root);
        Banner(root);
        Replays(root, slide, fade, timer);

        // Each row gives a button its name, caption and type, and a callback that sets only the
        // fields this type needs. Show and Hide are the same swap with the two panels exchanged.
        var buttons = new (string name, string caption, ButtonType type, Action<AceButton> configure)[]
        {
            ("ShowInfo", "Show", ButtonType.TargetActiveDeactiveParent, b => { b.ObjectToActivate = info; b.ObjectToDeActivate = hint; }),
            ("HideInfo", "Hide", ButtonType.TargetActiveDeactiveParent, b => { b.ObjectToActivate = hint; b.ObjectToDeActivate = info; }),
            ("PopAgain", "Pop", ButtonType.AceTweenScriptCall, b => b.aceActionScriptIDName = popUp),
            ("BannerAgain", "Banner", ButtonType.AceTweenScriptCall, b => b.aceActionScriptIDName = "BannerTween"),
            ("SlideAgain", "Slide", ButtonType.AceActionScriptCall, b => b.aceActionScriptIDName = "ReplaySlide"),
            ("FadeAgain", "Fade (0.3 s)", ButtonType.AceActionScriptCall, b => { b.aceActionScriptIDName = "ReplayFade"; b.DelayInAction = 0.3f; }),
            ("RestartTimer", "Timer", ButtonType.AceActionScriptCall, b => b.aceActionScriptIDName = "StartCountdown"),
            ("ResetGallery", "Reload", ButtonType.LoadedLevel, _ => { }),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, type, configure) = buttons[i];
            // Spreads eight buttons evenly about the centre: the first at -805, the last at -805 +
            // 230 * 7 = 805. At 210 wide they stand 20 apart. A ninth would land at 1035 and leave
            // the row off centre.
            Button(root, name, caption, new Vector2(-805f + 230f * i, -420f), type, configure);
        }
    }

    private static GameObject SlidingPanel(Transform root)
    {
        var panel = CardAt("SlidePanel", root, Columns[0], TopRow, "Slide in");
        var slide = panel.AddComponent<UI_SlideIn>();
        slide.slideType = SlideType.FromLeft;
        slide.smooth = 0.15f;
        return panel;
    }

    /// <summary>
    /// Returns the tween's script name, so the Pop button follows it if the name is changed here.
    /// </summary>
    private static string PopUp(Transform root)
    {
        var panel = CardAt("PopUp", root, Columns[1], TopRow, "Pop-up");
        panel.GetComponent<Image>()!.color = Accent;
        var tween = panel.AddComponent<AceTweener>();
        tween.selectedType = TweenerType.Scale;
        tween.ScriptName = "PopUpTween";
        tween.ScaleAmount = 0f;
        tween.timetoFinishTween = 0.8f;
        // Called by hand once the fields are set, so that it sees the final values. The other
        // OnValidate calls in this class keep the same order.
        tween.OnValidate();
        return tween.ScriptName;
    }

    private static void GradientPanel(Transform root)
    {
        var panel = CardAt("GradientPanel", root, Columns[2], TopRow, "Gradient");
        var gradient = panel.AddComponent<Gradient>();
        gradient.topColor = new Color32(255, 170, 60, 255);
        gradient.bottomColor = new Color32(120, 40, 160, 255);
    }

    private static GameObject FadingPanel(Transform root)
    {
        var panel = CardAt("FadePanel", root, Columns[3], TopRow, "Fade in");
        var fade = panel.AddComponent<AceUIFadeOutNIn>();
        fade.TimeDuration = 1.5f;
        fade.Delay = 0.3f;
        return panel;
    }

    private static AceTimer Countdown(Transform root)
    {
        var container = CardAt("CountdownPanel", root, Columns[0], MiddleRow, "Countdown");
        var ring = Widget("CountdownFill", container.transform, new Vector2(0f, 20f), new Vector2(160f, 160f));
        var fill = ring.AddComponent<Image>();
        fill.shape = ImageShape.Circle;
        fill.color = Accent;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.raycastTarget = false;
        var seconds = Label("CountdownSeconds", container.transform, new Vector2(0f, 20f), new Vector2(160f, 160f), "", 64);

        // The timer sits on an object beside the card, not inside it, so hiding the container
        // would not switch the timer off as well. It draws nothing itself, hence the zero size.
        var timer = Widget("Countdown", root, Vector2.zero, Vector2.zero).AddComponent<AceTimer>();
        timer.Container = container;
        timer.Count = seconds;
        timer.fillImage = fill;
        timer.OnValidate();
        return timer;
    }

    private static void BlinkingText(Transform root)
    {
        var card = CardAt("BlinkPanel", root, Columns[1], MiddleRow, "Blinking text");
        var text = Label("TapToStart", card.transform, new Vector2(0f, 20f), new Vector2(380f, 80f), "CLICK TO START", 44);
        text.color = Accent;
        card.AddComponent<blinkingText>().targettext.Add(text);
    }

    /// <summary>
    /// Both cards take the same place, so only one may be active at a time. The hint starts visible
    /// and the info hidden; the Show and Hide buttons keep it that way by switching one on and the
    /// other off.
    /// </summary>
    private static (GameObject info, GameObject hint) InfoSwap(Transform root)
    {
        var hint = CardAt("HintPanel", root, Columns[2], MiddleRow, "Press Show");
        var info = CardAt("InfoPanel", root, Columns[2], MiddleRow, "Shown by a button");
        info.GetComponent<Image>()!.color = ButtonColor;
        info.SetActive(false);
        return (info, hint);
    }

    private static void Banner(Transform root)
    {
        var banner = CardAt("Banner", root, Columns[3], MiddleRow, "Tweened in");
        var tween = banner.AddComponent<AceTweener>();
        // The Banner button repeats this name as a literal, so the two have to be changed
        // together.
        tween.ScriptName = "BannerTween";
        tween.OutX = 1.6f;
        tween.timetoFinishTween = 1.2f;
        tween.OnValidate();
    }

    /// <summary>The scripted actions the buttons call: replay a slide or fade, start the countdown (also once at the start).</summary>
    private static void Replays(Transform root, GameObject slide, GameObject fade, AceTimer timer)
    {
        // One object holds all four actions, which are told apart by script name alone.
        var director = new GameObject("GalleryDirector", root, isUI: true);
        Callback(director, "ReplaySlide", () => Restart(slide));
        Callback(director, "ReplayFade", () => Restart(fade));
        Callback(director, "StartCountdown", () => timer.StartTimer(20f));
        // No button names this action. It starts the same 20-second countdown as the Timer button,
        // but by itself.
        var firstStart = Callback(director, "FirstCountdown", () => timer.StartTimer(20f));
        // Overrides the ScriptCall state that Callback sets, so the action runs on being enabled,
        // after the short delay below, without waiting for a call.
        firstStart.SelectionState = ActionState.Enabled;
        firstStart.DelayInAction = 0.1f;
    }

    /// <summary>
    /// Adds an action that waits to be called by its script name and then runs the callback. The
    /// action is returned so that a caller can still change how it starts.
    /// </summary>
    private static AceAction Callback(GameObject holder, string scriptName, Action callback)
    {
        var action = holder.AddComponent<AceAction>();
        action.SelectionState = ActionState.ScriptCall;
        action.SelectionActionType = ActionType.MivoEvents;
        action.ScriptName = scriptName;
        action.MivoAction.AddListener(callback);
        action.OnValidate();
        return action;
    }

    /// <summary>
    /// Replays an effect by switching its panel off and on, which runs OnDisable and OnEnable again
    /// but not Awake. A panel that was already off is simply switched on.
    /// </summary>
    private static void Restart(GameObject panel)
    {
        panel.SetActive(false);
        panel.SetActive(true);
    }

    private static void Button(Transform root, string name, string caption, Vector2 at, ButtonType type, Action<AceButton> configure)
    {
        var go = Widget(name, root, at, new Vector2(210f, 90f));
        var image = go.AddComponent<Image>();
        image.shape = ImageShape.RoundedRect;
        image.cornerRadius = 20f;
        image.color = ButtonColor;
        Label(name + "Label", go.transform, Vector2.zero, new Vector2(200f, 80f), caption, 30);
        var button = go.AddComponent<AceButton>();
        button.SelectedButtonType = type;
        // Runs after the type is set and before OnValidate, so the check sees the button complete.
        configure(button);
        button.OnValidate();
    }

    /// <summary>
    /// Makes the rounded card that the effects are built on. The caption is centred 115 below the
    /// middle, near the lower edge at 150, which leaves the space above it for the content.
    /// </summary>
    private static GameObject CardAt(string name, Transform parent, float x, float y, string caption)
    {
        var card = Widget(name, parent, new Vector2(x, y), new Vector2(400f, 300f));
        var image = card.AddComponent<Image>();
        image.shape = ImageShape.RoundedRect;
        image.cornerRadius = 24f;
        image.color = Card;
        Label(name + "Caption", card.transform, new Vector2(0f, -115f), new Vector2(380f, 50f), caption, 32);
        return card;
    }

    private static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string text, int fontSize)
    {
        var label = Widget(name, parent, at, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        return label;
    }

    /// <summary>
    /// Position is relative to the parent's anchor, so the same call places cards on the canvas and
    /// labels inside cards.
    /// </summary>
    private static GameObject Widget(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent, isUI: true);
        // The cast holds because isUI: true gives the object a RectTransform in place of a plain
        // Transform.
        var rect = (RectTransform)go.transform;
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
        return go;
    }
}
