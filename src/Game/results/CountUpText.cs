using System.Globalization;

namespace BottleShoot.Game;

/// <summary>
/// A number that counts up to its value along an easing curve when shown (with reduced motion it
/// shows the value at once). The texts of every step are made once, when the value is set, so the
/// count itself builds no strings.
/// </summary>
public sealed class CountUpText : MonoBehaviour
{
    public const int Steps = 24;

    public Text? label;
    public float duration = 0.8f;
    public Ease ease = Ease.EaseOutQuad;

    /// <summary>Written after the number, e.g. "s" for seconds.</summary>
    public string suffix = "";

    private readonly string[] texts = new string[Steps + 1];
    private int value = int.MinValue;
    private int start;
    private float startedAt;
    private int shownStep = -1;
    private bool counting;

    public int Value => value;

    /// <summary>
    /// Makes the step texts of a count from <paramref name="from"/> to <paramref name="target"/>; the
    /// count starts on <see cref="Play"/>.
    /// </summary>
    public void Prepare(int target, int from = 0)
    {
        if (target == value && from == start) return;
        value = target;
        start = from;
        for (int i = 0; i <= Steps; i++)
        {
            int shown = (int)MathF.Round(Equations.ChangeFloat(i, from, (float)target - from, Steps, ease));
            texts[i] = shown.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        // The last step is exact whatever the curve did on the way.
        texts[Steps] = target.ToString(CultureInfo.InvariantCulture) + suffix;
        counting = false;
        shownStep = -1;
    }

    /// <summary>Starts the count; calling it again while it runs or after it ended changes nothing.</summary>
    public void Play()
    {
        if (counting || shownStep == Steps) return;
        if (ReducedMotion.On)
        {
            SetStep(Steps);
            return;
        }
        counting = true;
        startedAt = Time.time;
        SetStep(0);
    }

    protected override void Update()
    {
        if (!counting) return;
        float t = duration <= 0f ? 1f : (Time.time - startedAt) / duration;
        int step = Math.Clamp((int)(t * Steps), 0, Steps);
        SetStep(step);
        if (step == Steps) counting = false;
    }

    private void SetStep(int step)
    {
        if (step == shownStep || label == null || value == int.MinValue) return;
        shownStep = step;
        label.text = texts[step];
    }
}
