namespace BottleShoot.Game;

/// <summary>
/// Fades every active image and text at and below its object in or out when enabled, on real
/// time, after an optional delay of game time.
/// </summary>
public class AceUIFadeOutNIn : MonoBehaviour
{
    // Not quite zero, so a faded widget still counts as drawn and can fade back.
    private const float TransparentAlpha = 0.01f;
    private const float SnapSeconds = 0.01f;

    public FadeType fadeType = FadeType.FadeIn;
    public float TimeDuration = 4f;

    /// <summary>For <see cref="FadeType.Fade0To1to0"/>: from the start of the fade-in to the drop back to transparent.</summary>
    public float TimeStayAt1 = 4f;

    public float Delay;
    public bool SetAlphaToZeroOnEnable = true;

    private readonly List<Image> images = new();
    private readonly List<Text> texts = new();

    protected override void OnEnable()
    {
        if (SetAlphaToZeroOnEnable) MakeTransparent();
        StartCoroutine(AceHelper.waitThenCallback(Delay, Begin));
    }

    private void Begin()
    {
        switch (fadeType)
        {
            case FadeType.FadeIn:
                FadeAll(1f, TimeDuration);
                break;
            case FadeType.FadeOut:
                FadeAll(0f, TimeDuration);
                break;
            case FadeType.Fade0To1to0:
                MakeTransparent();
                FadeAll(1f, TimeDuration);
                StartCoroutine(AceHelper.waitThenCallback(TimeStayAt1, MakeTransparent));
                break;
        }
    }

    private void MakeTransparent() => FadeAll(TransparentAlpha, SnapSeconds);

    /// <summary>Images first, then texts, gathered afresh so widgets added since are included.</summary>
    private void FadeAll(float alpha, float duration)
    {
        gameObject.GetComponentsInChildren(false, images);
        gameObject.GetComponentsInChildren(false, texts);
        for (int i = 0; i < images.Count; i++) images[i].CrossFadeAlpha(alpha, duration, true);
        for (int i = 0; i < texts.Count; i++) texts[i].CrossFadeAlpha(alpha, duration, true);
    }
}
