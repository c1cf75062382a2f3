/*
 * Lays out the controls page on one pop-up card: two buttons for the way of aiming, then a table
 * of action, keyboard and gamepad. Build runs top to bottom, placing the table's text through Cell
 * at fixed columns and at the height RowY gives for a row number. Row writes fixed text, while
 * KeyRow adds a button showing the current key and returns that button's Text. Those Texts are
 * collected in KeyRebinder, and the two check marks go to AimSchemeMarker, so both components work
 * on objects made here.
 */
namespace BottleShoot.Game;

/// <summary>
/// The controls page, opened from the settings: the way of aiming, then every control on the keyboard and
/// mouse and on the gamepad, with buttons that change the keys of fire, pause, restart and screenshot.
/// </summary>
public static class ControlsScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 LeftTop = new(0f, 1f);
    private const float ActionX = 60f, KeyboardX = 360f, PadX = 960f;
    /// <summary>
    /// Offsets run down from the card's top, so they are negative. Row 0 sits at -382, the headings
    /// one step above it at -320, and row 5 at -692 on a card 840 high.
    /// </summary>
    private const float FirstRowY = -382f, RowStep = 62f;

    public static void Build(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Controls);
        var card = MenuKit.PopUpCard(screen, new Vector2(1400f, 840f), "CONTROLS");
        MenuKit.BackButton(screen.transform, "ControlSelectionBack");

        // The marker gets both check marks, and each is a child of its own button, so it moves and
        // hides with that button.
        var choices = card.gameObject.AddComponent<AimSchemeMarker>();
        var touch = MenuKit.Button(card, "TouchMode", "DRAG TO AIM", LeftTop, new Vector2(120f, -150f), new Vector2(540f, 86f), MenuKit.Blue, 44);
        UiKit.Label("TouchHint", card, "Drag the screen, press Shoot", UiKit.ReadableSize, TextAnchor.MiddleCenter, LeftTop, new Vector2(120f, -244f), new Vector2(540f, 50f), UiKit.MutedText);
        var tilt = MenuKit.Button(card, "TiltMode", "MOUSE LOOK", LeftTop, new Vector2(740f, -150f), new Vector2(540f, 86f), MenuKit.Blue, 44);
        UiKit.Label("TiltHint", card, "Mouse aims, left button fires", UiKit.ReadableSize, TextAnchor.MiddleCenter, LeftTop, new Vector2(740f, -244f), new Vector2(540f, 50f), UiKit.MutedText);
        choices.touch = UiKit.Icon("TouchChosen", touch.transform, ImageShape.Check, new Vector2(1f, 1f), new Vector2(-10f, -10f), 50f, UiKit.Accent).gameObject;
        choices.tilt = UiKit.Icon("TiltChosen", tilt.transform, ImageShape.Check, new Vector2(1f, 1f), new Vector2(-10f, -10f), 50f, UiKit.Accent).gameObject;

        Cell(card, "ActionHeading", "ACTION", ActionX, FirstRowY + RowStep, 280f, UiKit.Accent, bold: true);
        Cell(card, "KeyboardHeading", "KEYBOARD AND MOUSE", KeyboardX, FirstRowY + RowStep, 560f, UiKit.Accent, bold: true);
        Cell(card, "PadHeading", "GAMEPAD", PadX, FirstRowY + RowStep, 380f, UiKit.Accent, bold: true);

        // Row numbers are given by hand: two rows with the same number would overlap, and a new
        // row also needs room above the message line at the card's foot.
        var rebinder = card.gameObject.AddComponent<KeyRebinder>();
        Row(card, 0, "Aim", "drag, or the mouse", "right or left stick");
        rebinder.keyCaptions.Add(KeyRow(card, 1, BoundAction.Fire, "or Shoot, left click", "RT or A"));
        rebinder.keyCaptions.Add(KeyRow(card, 2, BoundAction.Pause, KeyRebinder.EscapeAlsoPauses, "Start or B"));
        // Finds the cell KeyRow has just made for Pause by its name, caption plus "Keyboard". It
        // must run after that row is built, and the cell exists only while the extra text is not
        // empty; otherwise pauseNote is null.
        rebinder.pauseNote = card.Find(KeyBindings.Caption(BoundAction.Pause) + "Keyboard")?.GetComponent<Text>();
        rebinder.keyCaptions.Add(KeyRow(card, 3, BoundAction.Restart, "", ""));
        rebinder.keyCaptions.Add(KeyRow(card, 4, BoundAction.Screenshot, "", ""));
        Row(card, 5, "Menus", "Tab, arrows, Enter, Esc", "D-pad, stick, A, B");
        rebinder.message = UiKit.Label("KeyMessage", card, "", 36, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1300f, 60f), UiKit.TextColor);
    }

    /// <summary>
    /// Height of a table row, counted from 0 downwards: row 3 gives -382 - 3 * 62 = -568.
    /// </summary>
    private static float RowY(int row) => FirstRowY - row * RowStep;

    private static void Row(Transform card, int row, string action, string keyboard, string pad)
    {
        Cell(card, action + "Action", action, ActionX, RowY(row), 280f, UiKit.TextColor, bold: true);
        Cell(card, action + "Keyboard", keyboard, KeyboardX, RowY(row), 580f, UiKit.TextColor);
        Cell(card, action + "Pad", pad, PadX, RowY(row), 400f, UiKit.TextColor);
    }

    /// <summary>
    /// Builds a row whose key can be changed and returns the Text on its button, through which the
    /// shown key can be updated later; the key's name is read once here, as the row is built.
    /// </summary>
    private static Text KeyRow(Transform card, int row, BoundAction action, string keyboardMore, string pad)
    {
        string caption = KeyBindings.Caption(action);
        Cell(card, caption + "Action", caption, ActionX, RowY(row), 280f, UiKit.TextColor, bold: true);
        var button = MenuKit.Button(card, KeyRebinder.ButtonPrefix + caption, KeyBindings.Name(KeyBindings.Key(action)), LeftTop,
            new Vector2(KeyboardX, RowY(row) + 2f), new Vector2(170f, 56f), MenuKit.Grey, 36);
        // The extra text starts 190 to the right, past the 170 wide button and a gap of 20. Its
        // width of 390 is what remains of the 580 a plain row uses.
        if (keyboardMore.Length > 0) Cell(card, caption + "Keyboard", keyboardMore, KeyboardX + 190f, RowY(row), 390f, UiKit.MutedText);
        Cell(card, caption + "Pad", pad.Length > 0 ? pad : "-", PadX, RowY(row), 400f, pad.Length > 0 ? UiKit.TextColor : UiKit.MutedText);
        // Inactive children are searched too, so the caption is found even if it is hidden. The
        // button must hold a Text, as the "!" only quiets the compiler.
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    private static void Cell(Transform card, string name, string text, float x, float y, float width, Color color, bool bold = false)
    {
        UiKit.Label(name, card, text, UiKit.ReadableSize + 1, TextAnchor.MiddleLeft, LeftTop, new Vector2(x, y), new Vector2(width, 60f), color, bold);
    }
}
