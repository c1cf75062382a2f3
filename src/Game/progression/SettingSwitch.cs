namespace BottleShoot.Game;

/// <summary>An on/off setting shown as a switch button; pressing it flips the saved value.</summary>
public sealed class SettingSwitch : MonoBehaviour
{
    public SavedInt? setting;

    /// <summary>Shows the window's mode rather than the saved value, so F11 and Alt+Enter show up here too.</summary>
    public bool followsWindow;
    public Image? knob;
    public Text? state;
    private int shown = -1;

    public bool On => followsWindow ? Screen.fullScreen : setting is not null && setting.Read() == 1;

    public void Flip()
    {
        if (setting is not null) GameSettings.Set(setting, On ? 0 : 1);
    }

    protected override void Update()
    {
        int now = On ? 1 : 0;
        if (now == shown) return;
        shown = now;
        if (knob != null)
        {
            ((RectTransform)knob.transform).anchoredPosition = new Vector2(now == 1 ? 30f : -30f, 0f);
            knob.color = now == 1 ? new Color(0.3f, 0.85f, 0.45f, 1f) : new Color(0.7f, 0.7f, 0.72f, 1f);
        }
        if (state != null) state.text = now == 1 ? "On" : "Off";
    }
}
