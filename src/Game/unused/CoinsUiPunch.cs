namespace BottleShoot.Game;

/// <summary>
/// The "+N" that pops beside a coin display. Pops less than half a second apart count up; a
/// later pop starts again from "+1". Each pop fades out 0.4 s after it, so a burst flickers.
/// </summary>
public class CoinsUiPunch : MonoBehaviour
{
    private const string PunchWord = "atomPunch";
    private const float FadeOutAfter = 0.4f;
    private const float ResetAfter = 0.5f;

    public Text? ui;

    public AceTweener? tween;

    /// <summary>Pops since the last reset.</summary>
    public int count;

    /// <summary>The longest run of pops seen at any reset since the process started.</summary>
    public static int TopStreak;

    private EventHandler? tweenCall;

    protected override void OnEnable()
    {
        tweenCall ??= OnTweenCall;
        AceEvents.AceTweenCall += tweenCall;
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(ResetCount));
        if (tweenCall is not null) AceEvents.AceTweenCall -= tweenCall;
    }

    protected override void Start()
    {
        tween = GetComponent<AceTweener>();
        ResetCount();
    }

    public void playCoinsCount()
    {
        if (ui == null || tween == null) return;
        count += 1;
        tween.beginTween();
        ui.CrossFadeAlpha(1f, 0.01f, true);
        ui.text = NumberText.Plus(count);
        CancelInvoke(nameof(ResetCount));
        Invoke(nameof(FadeOut), FadeOutAfter);
        Invoke(nameof(ResetCount), ResetAfter);
    }

    public void FadeOut()
    {
        if (ui != null) ui.CrossFadeAlpha(0f, 0.1f, true);
    }

    public void ResetCount()
    {
        TopStreak = Math.Max(TopStreak, count);
        if (ui != null) ui.text = " ";
        count = 0;
    }

    private void OnTweenCall(object? sender, EventArgs args)
    {
        if (sender?.ToString() is { } name && name.Contains(PunchWord, StringComparison.Ordinal)) playCoinsCount();
    }
}
