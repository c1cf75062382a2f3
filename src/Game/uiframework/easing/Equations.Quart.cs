/*
 * Eases with fourth powers, flatter at the slow end and steeper at the fast end than a quadratic.
 */
namespace BottleShoot.Game;

public static partial class Equations
{
    public static float EaseInQuart(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p + b;
    }

    public static float EaseOutQuart(float t, float b, float c, float d)
    {
        float r = t / d - 1f;
        return -c * (r * r * r * r - 1f) + b;
    }

    public static float EaseInOutQuart(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
        {
            return c / 2f * q * q * q * q + b;
        }

        float r = q - 2f;
        // r runs from -1 to 0, so the bracket goes from -1 to -2 and the value from b + c / 2 to b
        // + c.
        return -c / 2f * (r * r * r * r - 2f) + b;
    }

    public static float EaseOutInQuart(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutQuart(t * 2f, b, c / 2f, d)
            : EaseInQuart(t * 2f - d, b + c / 2f, c / 2f, d);
}
