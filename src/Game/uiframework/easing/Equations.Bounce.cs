namespace BottleShoot.Game;

// Out is four parabolic arcs, each landing on the end value; the later arcs are lower and shorter.
// In and InOut are built from Out by mirroring and halving.
public static partial class Equations
{
    private const float BounceSpan = 2.75f;
    private const float BounceStiffness = 7.5625f;

    public static float EaseOutBounce(float t, float b, float c, float d)
    {
        float p = t / d;
        if (p < 1f / BounceSpan)
        {
            return c * (BounceStiffness * p * p) + b;
        }

        if (p < 2f / BounceSpan)
        {
            p -= 1.5f / BounceSpan;
            return c * (BounceStiffness * p * p + 0.75f) + b;
        }

        if (p < 2.5f / BounceSpan)
        {
            p -= 2.25f / BounceSpan;
            return c * (BounceStiffness * p * p + 0.9375f) + b;
        }

        p -= 2.625f / BounceSpan;
        return c * (BounceStiffness * p * p + 0.984375f) + b;
    }

    public static float EaseInBounce(float t, float b, float c, float d) =>
        c - EaseOutBounce(d - t, 0f, c, d) + b;

    public static float EaseInOutBounce(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseInBounce(t * 2f, 0f, c, d) * 0.5f + b
            : EaseOutBounce(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b;

    public static float EaseOutInBounce(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutBounce(t * 2f, b, c / 2f, d)
            : EaseInBounce(t * 2f - d, b + c / 2f, c / 2f, d);
}
