namespace BottleShoot.Game;

// Amplitude is fixed to the change c and the period to a share of the duration; a quarter-period
// phase puts a crest of the wave at the pinned end, so the curve meets its end value smoothly.
public static partial class Equations
{
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = 0.3f * 1.5f;

    public static float EaseInElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
        {
            return b;
        }

        float p = t / d;
        if (p == 1f)
        {
            return b + c;
        }

        float period = d * ElasticPeriod;
        float s = period / 4f;
        float r = p - 1f;
        return -(c * float.Exp2(10f * r) * MathF.Sin((r * d - s) * TwoPi / period)) + b;
    }

    public static float EaseOutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
        {
            return b;
        }

        float p = t / d;
        if (p == 1f)
        {
            return b + c;
        }

        float period = d * ElasticPeriod;
        float s = period / 4f;
        return c * float.Exp2(-10f * p) * MathF.Sin((p * d - s) * TwoPi / period) + c + b;
    }

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        if (t == 0f)
        {
            return b;
        }

        float q = t / (d / 2f);
        if (q == 2f)
        {
            return b + c;
        }

        float period = d * ElasticInOutPeriod;
        float s = period / 4f;
        float r = q - 1f;
        float wave = MathF.Sin((r * d - s) * TwoPi / period);
        if (q < 1f)
        {
            return -0.5f * c * float.Exp2(10f * r) * wave + b;
        }

        return 0.5f * c * float.Exp2(-10f * r) * wave + c + b;
    }

    public static float EaseOutInElastic(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutElastic(t * 2f, b, c / 2f, d)
            : EaseInElastic(t * 2f - d, b + c / 2f, c / 2f, d);
}
