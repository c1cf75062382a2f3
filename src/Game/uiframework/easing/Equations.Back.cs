namespace BottleShoot.Game;

// The overshoot constant makes the In curve dip about 10% of the change below the start and the
// Out curve overshoot as much past the end; InOut uses a larger one so that its halves, each
// covering half the change, still dip and overshoot by about 10% of the whole change.
public static partial class Equations
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = 2.5949094f;

    public static float EaseInBack(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * ((BackOvershoot + 1f) * p - BackOvershoot) + b;
    }

    public static float EaseOutBack(float t, float b, float c, float d)
    {
        float r = t / d - 1f;
        return c * (r * r * ((BackOvershoot + 1f) * r + BackOvershoot) + 1f) + b;
    }

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        float q = t / (d / 2f);
        if (q < 1f)
        {
            return c / 2f * q * q * ((BackInOutOvershoot + 1f) * q - BackInOutOvershoot) + b;
        }

        float r = q - 2f;
        return c / 2f * (r * r * ((BackInOutOvershoot + 1f) * r + BackInOutOvershoot) + 2f) + b;
    }

    public static float EaseOutInBack(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutBack(t * 2f, b, c / 2f, d)
            : EaseInBack(t * 2f - d, b + c / 2f, c / 2f, d);
}
