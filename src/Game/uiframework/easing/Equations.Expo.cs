namespace BottleShoot.Game;

// The offsets (0.001, 1.001 and their halves) cancel most of the 2^-10 jump a pure exponential
// makes next to its pinned end point, so the curve leaves b and arrives at b + c without a visible
// snap; the In curve pays for it by ending at b + 0.999c.
public static partial class Equations
{
    public static float EaseInExpo(float t, float b, float c, float d) =>
        t == 0f ? b : c * float.Exp2(10f * (t / d - 1f)) + b - c * 0.001f;

    public static float EaseOutExpo(float t, float b, float c, float d) =>
        t == d ? b + c : 1.001f * c * (1f - float.Exp2(-10f * (t / d))) + b;

    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        if (t == 0f)
        {
            return b;
        }

        if (t == d)
        {
            return b + c;
        }

        float q = t / (d / 2f);
        if (q < 1f)
        {
            return c / 2f * float.Exp2(10f * (q - 1f)) + b - c * 0.0005f;
        }

        return 1.0005f * c / 2f * (2f - float.Exp2(-10f * (q - 1f))) + b;
    }

    public static float EaseOutInExpo(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseOutExpo(t * 2f, b, c / 2f, d)
            : EaseInExpo(t * 2f - d, b + c / 2f, c / 2f, d);
}
