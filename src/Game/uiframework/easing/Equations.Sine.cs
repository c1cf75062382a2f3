/*
 * Eases along sine and cosine arcs, a quarter wave for In and Out and a half wave for InOut.
 */
namespace BottleShoot.Game;

public static partial class Equations
{
    public static float EaseInSine(float t, float b, float c, float d) =>
        -c * MathF.Cos(t / d * HalfPi) + c + b;

    public static float EaseOutSine(float t, float b, float c, float d) =>
        c * MathF.Sin(t / d * HalfPi) + b;

    public static float EaseInOutSine(float t, float b, float c, float d) =>
        -c / 2f * (MathF.Cos(Pi * (t / d)) - 1f) + b;

    /// <summary>
    /// Doubled time runs each half over a full d; the second starts at b + c / 2, where the first
    /// ends.
    /// </summary>
    public static float EaseOutInSine(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutSine(t * 2f, b, c / 2f, d)
            : EaseInSine(t * 2f - d, b + c / 2f, c / 2f, d);
}
