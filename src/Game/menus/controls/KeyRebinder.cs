namespace BottleShoot.Game;

/// <summary>
/// The controls page's key buttons: pressing one ("BindFire", "BindPause", "BindRestart", "BindScreenshot")
/// waits for the next key, binds it, and says what happened in the message line; a key another action holds,
/// or one the menus keep, is refused with the reason. Escape (or the pad's B) gives up the wait, except for
/// pause, where Escape is a key like any other. The key that answers is taken, so it does nothing else.
/// </summary>
public sealed class KeyRebinder : Ace
{
    public const string ButtonPrefix = "Bind";

    /// <summary>Each action's button caption, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public List<Text> keyCaptions = new();

    public Text? message;

    /// <summary>The note beside the pause key: Escape pauses whatever the key, so it is named only beside another key.</summary>
    public Text? pauseNote;

    public const string EscapeAlsoPauses = "or Esc";

    private BoundAction? listening;

    /// <summary>Whether a key button waits for its key, so the menus leave the keyboard to it.</summary>
    public static bool Waiting => waiting != null && waiting.isActiveAndEnabled && waiting.listening is not null;

    private static KeyRebinder? waiting;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetListening(null);
        Say("");
        ShowKeys();
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() is not { } name || !name.StartsWith(ButtonPrefix, StringComparison.Ordinal)) return;
        foreach (var action in KeyBindings.Actions)
        {
            if (!name.AsSpan(ButtonPrefix.Length).SequenceEqual(KeyBindings.Caption(action))) continue;
            SetListening(action);
            Say(action == BoundAction.Pause
                ? "Press a key for Pause"
                : $"Press a key for {KeyBindings.Caption(action)} (Esc keeps {KeyBindings.Name(KeyBindings.Key(action))})");
            return;
        }
    }

    protected override void Update()
    {
        if (listening is not { } action) return;
        for (var key = KeyCode.Backspace; key < KeyCode.Mouse0; key++)
        {
            if (!Input.GetKeyDown(key)) continue;
            Input.ConsumeKey(key);
            Answer(action, key);
            return;
        }
    }

    /// <summary>What a key pressed while waiting for <paramref name="action"/>'s key does.</summary>
    public void Answer(BoundAction action, KeyCode key)
    {
        SetListening(null);
        if (key == KeyCode.Escape && action != BoundAction.Pause)
        {
            Say("");
            return;
        }
        if (KeyBindings.TryBind(action, key) is { } refusal)
        {
            Say(refusal + ".");
            return;
        }
        Say($"{KeyBindings.Caption(action)} is now {KeyBindings.Name(key)}.");
        ShowKeys();
    }

    protected override void OnDisable()
    {
        SetListening(null);
        base.OnDisable();
    }

    private void SetListening(BoundAction? action)
    {
        listening = action;
        if (action is not null) waiting = this;
        else if (waiting == this) waiting = null;
    }

    private void ShowKeys()
    {
        foreach (var action in KeyBindings.Actions)
        {
            var caption = (int)action < keyCaptions.Count ? keyCaptions[(int)action] : null;
            string wanted = KeyBindings.Name(KeyBindings.Key(action));
            if (caption != null && caption.text != wanted) caption.text = wanted;
        }
        string note = KeyBindings.Key(BoundAction.Pause) == KeyCode.Escape ? "" : EscapeAlsoPauses;
        if (pauseNote != null && pauseNote.text != note) pauseNote.text = note;
    }

    private void Say(string text)
    {
        if (message != null && message.text != text) message.text = text;
    }
}
