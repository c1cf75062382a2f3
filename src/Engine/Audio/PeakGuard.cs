namespace BottleShoot.Engine;

/// <summary>
/// The mix's last stage. Below <see cref="Knee"/> samples pass unchanged; above it they bend
/// smoothly towards full scale and never pass it, so a pile-up of loud sounds saturates softly
/// instead of wrapping or cracking.
/// </summary>
public static class PeakGuard
{
    public const float Knee = 0.8f;

    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        if (float.IsNaN(x)) return 0f;
        const float room = 1f - Knee;
        float bent = Knee + room * MathF.Tanh((a - Knee) / room);
        return x < 0f ? -bent : bent;
    }
}
