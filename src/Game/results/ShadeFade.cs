namespace BottleShoot.Game;

/// <summary>
/// Fades a screen shade in each time it is shown, on real time so that it also fades in over a
/// paused game; with reduced motion it is simply there.
/// </summary>
public sealed class ShadeFade : MonoBehaviour
{
    public Image? shade;
    public float seconds = 0.3f;

    private float fullAlpha = -1f;
    private float shownAt;
    private bool fading;

    protected override void OnEnable()
    {
        shade ??= GetComponent<Image>();
        if (shade == null) return;
        if (fullAlpha < 0f) fullAlpha = shade.color.a;
        shownAt = Time.unscaledTime;
        fading = !ReducedMotion.On;
        SetAlpha(fading ? 0f : fullAlpha);
    }

    protected override void Update()
    {
        if (!fading || shade == null) return;
        float t = seconds <= 0f ? 1f : Mathf.Clamp01((Time.unscaledTime - shownAt) / seconds);
        SetAlpha(fullAlpha * t);
        if (t >= 1f) fading = false;
    }

    private void SetAlpha(float alpha)
    {
        var c = shade!.color;
        c.a = alpha;
        shade.color = c;
    }
}
