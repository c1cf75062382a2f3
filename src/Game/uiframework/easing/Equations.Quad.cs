/*
 * Eases with parabolas, the two-part curves joining theirs at half the duration and half the
 * change.
 */
namespace BottleShoot.Game;

public static partial class Equations
{
    public static float EaseInQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p + b;
    }

    public static float EaseOutQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return -c * p * (p - 2f) + b;
    }

    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
        {
            return c / 2f * q * q + b;
        }

        // At q = 1 the product is 0, giving b + c / 2 as the first branch would; at q = 2 it is
        // -1, giving b + c.
        return -c / 2f * ((q - 1f) * (q - 3f) - 1f) + b;
    }

    public static float EaseOutInQuad(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutQuad(t * 2f, b, c / 2f, d)
            : EaseInQuad(t * 2f - d, b + c / 2f, c / 2f, d);
}
