/*
 * Eases along quarter circles; the two-part curves spend half the duration on each half of the
 * change.
 */
namespace BottleShoot.Game;

public static partial class Equations
{
    public static float EaseInCirc(float t, float b, float c, float d)
    {
        float p = t / d;
        // Past t = d the root is of a negative number, so the result is not-a-number rather than
        // an extrapolation.
        return -c * (MathF.Sqrt(1f - p * p) - 1f) + b;
    }

    public static float EaseOutCirc(float t, float b, float c, float d)
    {
        float r = t / d - 1f;
        return c * MathF.Sqrt(1f - r * r) + b;
    }

    public static float EaseInOutCirc(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
        {
            return -c / 2f * (MathF.Sqrt(1f - q * q) - 1f) + b;
        }

        float r = q - 2f;
        return c / 2f * (MathF.Sqrt(1f - r * r) + 1f) + b;
    }

    public static float EaseOutInCirc(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutCirc(t * 2f, b, c / 2f, d)
            : EaseInCirc(t * 2f - d, b + c / 2f, c / 2f, d);
}
