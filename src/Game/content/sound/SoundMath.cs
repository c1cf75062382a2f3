namespace BottleShoot.Game;

/// <summary>Small helpers the synthesizer shares: the rate, note pitches, waveforms and level conversions.</summary>
internal static class SoundMath
{
    public const int Rate = AudioMixer.SampleRate;
    public const float TwoPi = MathF.PI * 2f;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Db(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Exponential decay reaching -60 dB after <paramref name="seconds"/>.</summary>
    public static float DecayPerFrame(float seconds) => MathF.Exp(-6.9078f / (MathF.Max(1e-4f, seconds) * Rate));

    /// <summary>A band-limited saw step correction (polyBLEP) for phase <paramref name="t"/> and increment <paramref name="dt"/>, both in cycles.</summary>
    public static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    public static float Saw(float phase, float dt) => 2f * phase - 1f - Blep(phase, dt);

    public static float Square(float phase, float dt, float width = 0.5f)
    {
        float p2 = phase + (1f - width);
        if (p2 >= 1f) p2 -= 1f;
        return Saw(phase, dt) - Saw(p2, dt);
    }

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - 0.5f);

    public static float SoftClip(float x) => MathF.Tanh(x);

    /// <summary>Left and right gains of an equal-power pan, -1 (left) to 1 (right).</summary>
    public static (float left, float right) Pan(float pan)
    {
        float a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
