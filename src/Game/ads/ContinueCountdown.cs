namespace BottleShoot.Game;

/// <summary>
/// The continue offers' countdown: the ring fills over ten seconds of play time (standing still while
/// the game is paused) and the counter falls from the starting number to 0, its text set only when
/// the number changes.
/// </summary>
public sealed class ContinueCountdown
{
    public const float FillPerSecond = 0.1f;

    private int shown = -1;

    public void Restart(Image? fill)
    {
        shown = -1;
        if (fill != null) fill.fillAmount = 0f;
    }

    /// <summary>Advances one frame; true once the ring is full.</summary>
    public bool Tick(Image? fill, Text? counter, int from)
    {
        if (fill == null) return false;
        fill.fillAmount += Time.deltaTime * FillPerSecond;
        int left = Mathf.RoundToInt(fill.fillAmount.Remap(0f, 1f, from, 0f, false));
        if (counter != null && left != shown)
        {
            shown = left;
            counter.text = NumberText.Get(left);
        }
        return fill.fillAmount >= 1f;
    }
}
