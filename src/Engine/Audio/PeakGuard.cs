namespace BottleShoot.Engine;

/// <summary>
/// The mix's last stage. Below <see cref="Knee"/> samples pass unchanged; above it they bend
/// smoothly towards <see cref="Ceiling"/> and never pass it, so a pile-up of loud sounds saturates
/// softly instead of wrapping or cracking. The ceiling sits 1.7 dB under full scale, so that even
/// the peaks between samples stay under -1 dBTP once the sound is converted for a speaker.
/// </summary>
public static class PeakGuard
{
    public const float Knee = 0.68f;
    public const float Ceiling = 0.82f;

    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        if (float.IsNaN(x)) return 0f;
        const float room = Ceiling - Knee;
        float bent = Knee + room * MathF.Tanh((a - Knee) / room);
        return x < 0f ? -bent : bent;
    }
}
