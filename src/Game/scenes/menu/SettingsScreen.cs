/*
 * Builds the settings card with sliders in the left column and switches in the right, then a
 * separate confirmation screen for the progress reset. SliderRow and SwitchRow each make one row
 * and return its control, which Build stores in the SettingsMenu component on the screen. Both
 * work out a row's height the same way, so equal row numbers line up across the columns. Buttons
 * get a name and no callback, so a name changed here must also change wherever presses are
 * answered by it.
 */
namespace BottleShoot.Game;

/// <summary>The settings: volumes, aim sensitivity, switches, the control selection and a guarded progress reset.</summary>
public static class SettingsScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 LeftTop = new(0f, 1f);

    public static void Build(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Settings);
        var t = screen.transform;
        MenuKit.BackButton(t, "SettingsBack");
        MenuKit.Title(t, "SETTINGS");
        // Added before the rows exist; its slider fields and switch list are filled in as the rows
        // are built below.
        var settings = screen.gameObject.AddComponent<SettingsMenu>();
        var card = UiKit.Panel("SettingsCard", t, Centre, new Vector2(0f, -85f), new Vector2(1400f, 760f), MenuKit.Card, 36f).transform;

        settings.master = SliderRow(card, "MasterVolume", "Master volume", 0, 0f, 100f);
        settings.music = SliderRow(card, "MusicVolume", "Music", 1, 0f, 100f);
        settings.effects = SliderRow(card, "EffectsVolume", "Effects", 2, 0f, 100f);
        // The range starts at 25 and not 0, so the slider cannot turn aiming off altogether.
        settings.sensitivity = SliderRow(card, "AimSensitivity", "Aim sensitivity", 3, 25f, 200f);

        settings.switches.Add(SwitchRow(card, "InvertAim", "Invert vertical aim", SavedProgress.InvertAim, 0));
        // Held in a variable because this switch alone is marked followsWindow before it joins the
        // list.
        var fullscreen = SwitchRow(card, "Fullscreen", "Fullscreen", SavedProgress.Fullscreen, 1);
        fullscreen.followsWindow = true;
        settings.switches.Add(fullscreen);
        settings.switches.Add(SwitchRow(card, "ReducedMotion", "Reduced motion", SavedProgress.ReducedMotion, 2));
        settings.switches.Add(SwitchRow(card, "Adverts", "Adverts", SavedProgress.Adverts, 3));

        var bottom = new Vector2(0.5f, 0f);
        MenuKit.Button(card, "Controls", "CONTROLS", bottom, new Vector2(-300f, 50f), new Vector2(460f, 100f), MenuKit.Blue, 44);
        MenuKit.Button(card, "ResetProgress", "RESET PROGRESS", bottom, new Vector2(300f, 50f), new Vector2(520f, 100f), MenuKit.Red, 44);

        // The confirmation is a menu screen of its own, not a child of the settings card, so it is
        // opened and closed by its own menu name.
        var popUp = ctx.Screen(MenuNames.ResetPopUp);
        var confirm = MenuKit.PopUpCard(popUp, new Vector2(1000f, 520f), "RESET ALL PROGRESS?");
        UiKit.Label("Warning", confirm, "Coins, guns, upgrades and opened levels will be lost.", 38, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 10f), new Vector2(920f, 100f), UiKit.TextColor);
        MenuKit.Button(confirm, "ResetYes", "RESET", bottom, new Vector2(-190f, 50f), new Vector2(320f, 110f), MenuKit.Red, 50);
        // KEEP is the default, so a stray Enter does not wipe the player's progress.
        MenuKit.Default(MenuKit.Button(confirm, "ResetNo", "KEEP", bottom, new Vector2(190f, 50f), new Vector2(320f, 110f), MenuKit.Green, 50));
    }

    /// <summary>A captioned slider in row <paramref name="row"/> from the top of <paramref name="card"/>.</summary>
    public static Slider SliderRow(Transform card, string name, string caption, int row, float min, float max)
    {
        // Rows are 120 apart, starting 70 below the card's top: row 0 is at -70 and row 3 at -430.
        float y = -70f - row * 120f;
        UiKit.Label(name + "Caption", card, caption, 38, TextAnchor.MiddleLeft, LeftTop, new Vector2(50f, y), new Vector2(310f, 70f), UiKit.TextColor);
        // Lowering the 30-high track by 20 puts its middle 35 below y, level with the middle of
        // the 70-high caption.
        var track = UiKit.Rect(name, card, LeftTop, new Vector2(360f, y - 20f), new Vector2(270f, 30f));
        var back = track.gameObject.AddComponent<Image>();
        back.shape = ImageShape.RoundedRect;
        back.cornerRadius = 15f;
        back.color = new Color(1f, 1f, 1f, 0.16f);
        var fill = UiKit.Fill("Fill", track);
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.shape = ImageShape.RoundedRect;
        fillImage.cornerRadius = 15f;
        fillImage.color = UiKit.Accent;
        // The fill and the knob are only drawn; with raycasts off they do not take the click meant
        // for the slider.
        fillImage.raycastTarget = false;
        var handle = UiKit.Fill("Handle", track);
        var knob = UiKit.Icon("Knob", handle, ImageShape.Circle, Centre, Vector2.zero, 52f, Color.white);
        knob.raycastTarget = false;
        // The keyboard's focus shows as a gold ring round the knob, so it travels with the value.
        var ring = UiKit.Icon("KnobFocus", handle, ImageShape.Ring, Centre, Vector2.zero, 76f, UiKit.Accent);
        ring.ringThickness = 7f;
        ring.enabled = false;
        // The knob stands out past the thin track's ends and edges: a click anywhere on it, or just off
        // the track, still reaches the slider, and past an end it takes the value to that end.
        var hit = UiKit.Fill("Hit", track);
        // The size is added to the stretched track, 26 at each end and 15 above and below: 270 by
        // 30 becomes 322 by 60, and 26 is half the knob's 52.
        hit.sizeDelta = new Vector2(52f, 30f);
        hit.gameObject.AddComponent<Image>().color = Color.clear;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = true;
        // The slider is given the fill and handle rects, not the images, so the knob and its ring
        // move because they are children of the handle.
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = back;
        track.gameObject.AddComponent<SliderKeys>().slider = slider;
        var look = track.gameObject.AddComponent<ButtonLook>();
        look.face = back;
        look.focusRing = ring;
        // Read from the track after it was tinted, so the resting look matches the colour set
        // above.
        look.normal = back.color;
        return slider;
    }

    private static SettingSwitch SwitchRow(Transform card, string name, string caption, SavedInt setting, int row)
    {
        // The same formula as SliderRow, which keeps the two columns level; change both together.
        float y = -70f - row * 120f;
        UiKit.Label(name + "Caption", card, caption, 38, TextAnchor.MiddleLeft, LeftTop, new Vector2(720f, y), new Vector2(380f, 70f), UiKit.TextColor);
        var button = MenuKit.Button(card, name, "", LeftTop, new Vector2(1110f, y - 5f), new Vector2(150f, 70f), MenuKit.Grey);
        var toggle = button.AddComponent<SettingSwitch>();
        // The switch is handed the saved setting itself rather than its present value, so no value
        // is read while the row is built.
        toggle.setting = setting;
        toggle.knob = UiKit.Icon("Knob", button.transform, ImageShape.Circle, Centre, Vector2.zero, 54f, Color.white);
        // The state text belongs to the card, not the button: the button ends at 1110 + 150 = 1260
        // and the text starts 20 past it.
        toggle.state = UiKit.Label("State", card, "", 34, TextAnchor.MiddleLeft, LeftTop, new Vector2(1280f, y), new Vector2(110f, 70f), UiKit.MutedText);
        return toggle;
    }
}
