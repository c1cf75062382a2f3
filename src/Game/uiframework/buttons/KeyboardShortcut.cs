namespace BottleShoot.Game;

/// <summary>
/// Presses its button from the keyboard (Enter or Space by default) while the button is on screen,
/// exactly as a click would announce it. A key already down when the button appears, such as the
/// Space that fired the last shot, does not count: the button waits a moment first.
/// </summary>
public sealed class KeyboardShortcut : MonoBehaviour
{
    private const float ArmAfter = 0.4f;
    private const float PressShownFor = 0.12f;

    public KeyCode[] keys = [KeyCode.Return, KeyCode.Space];

    private float shownAt;
    private float releaseAt = -1f;

    protected override void OnEnable() => shownAt = Time.unscaledTime;

    protected override void Update()
    {
        if (releaseAt >= 0f && Time.unscaledTime >= releaseAt && GetComponent<ButtonLook>() is { } look)
        {
            look.pressed = false;
            releaseAt = -1f;
        }
        if (Time.unscaledTime - shownAt < ArmAfter) return;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!Input.GetKeyDown(keys[i])) continue;
            Press();
            return;
        }
    }

    public void Press()
    {
        // The button shows a short press, as under the mouse.
        if (GetComponent<ButtonLook>() is { } look)
        {
            look.pressed = true;
            releaseAt = Time.unscaledTime + PressShownFor;
        }
        AceButton.RaiseButtonDown(name);
        AceButton.RaiseButtonUp(name);
    }
}
