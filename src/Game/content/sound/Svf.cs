/*
 * Set turns cutoff and q into coefficients. Process advances two integrator states by one sample
 * and stores all three outputs. LowPass, HighPass and BandPass each run Process, so calling two
 * for one sample would advance the filter twice.
 */
namespace BottleShoot.Game;

/// <summary>A state-variable filter (trapezoidal form): low-, band- and high-pass from one state, stable under fast cutoff changes.</summary>
internal struct Svf
{
    private float ic1, ic2, g, k, a1, a2, a3;

    public float Low, Band, High;

    public Svf(float cutoff, float q)
    {
        ic1 = ic2 = 0f;
        g = k = a1 = a2 = a3 = 0f;
        Low = Band = High = 0f;
        Set(cutoff, q);
    }

    public void Set(float cutoff, float q)
    {
        // The upper clamp keeps the tangent's argument at 0.49 pi or less; at half pi it would
        // blow up and then change sign.
        float fc = Math.Clamp(cutoff, 10f, SoundMath.Rate * 0.49f);
        g = MathF.Tan(MathF.PI * fc / SoundMath.Rate);
        k = 1f / MathF.Max(0.05f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    public float LowPass(float x)
    {
        Process(x);
        return Low;
    }

    public float HighPass(float x)
    {
        Process(x);
        return High;
    }

    public float BandPass(float x)
    {
        Process(x);
        return Band;
    }
}
