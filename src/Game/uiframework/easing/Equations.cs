using System.Collections.Immutable;
using BottleShoot.Engine;

namespace BottleShoot.Game;

/// <summary>
/// Stateless easing curves, one per <see cref="Ease"/> value. Curves neither check their
/// arguments nor clamp t: outside 0..d they extrapolate, and a zero duration gives an
/// infinite or not-a-number result. All arithmetic is single precision.
/// </summary>
public static partial class Equations
{
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;

    /// <summary>The curve of every <see cref="Ease"/> value, indexed by that value.</summary>
    public static readonly ImmutableArray<EaseDelegate> methods =
    [
        EaseNone,
        EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseOutInQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseOutInCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseOutInQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint, EaseOutInQuint,
        EaseInSine, EaseOutSine, EaseInOutSine, EaseOutInSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo, EaseOutInExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc, EaseOutInCirc,
        EaseInElastic, EaseOutElastic, EaseInOutElastic, EaseOutInElastic,
        EaseInBack, EaseOutBack, EaseInOutBack, EaseOutInBack,
        EaseInBounce, EaseOutBounce, EaseInOutBounce, EaseOutInBounce,
    ];

    /// <summary>Evaluates the curve <paramref name="ease"/>; a not-a-number result is passed through.</summary>
    public static float ChangeFloat(float t, float b, float c, float d, Ease ease) => Curve(ease)(t, b, c, d);

    /// <summary>
    /// Evaluates the curve <paramref name="ease"/> for x, y and z in turn. A component that comes
    /// out as not-a-number becomes 0, so a bad frame cannot poison a transform.
    /// </summary>
    public static Vector3 ChangeVector(float t, Vector3 b, Vector3 c, float d, Ease ease)
    {
        EaseDelegate curve = Curve(ease);
        return new Vector3(
            NumberOrZero(curve(t, b.x, c.x, d)),
            NumberOrZero(curve(t, b.y, c.y, d)),
            NumberOrZero(curve(t, b.z, c.z, d)));
    }

    public static float EaseNone(float t, float b, float c, float d) => c * (t / d) + b;

    // Scene data carrying an unknown curve still moves, straight to its end, rather than throwing mid-tween.
    private static EaseDelegate Curve(Ease ease) =>
        (uint)ease < (uint)methods.Length ? methods[(int)ease] : methods[(int)Ease.Linear];

    private static float NumberOrZero(float value) => float.IsNaN(value) ? 0f : value;
}
