namespace BottleShoot.Engine;

/// <summary>
/// Turns a stick's raw deflection into what the game acts on: anything not a number is centred, each axis
/// and the length are kept within 1, a round dead zone hides the rest position's drift, and the travel
/// beyond it is rescaled from 0 and curved, so small deflections aim finely and full deflection is full speed.
/// </summary>
public static class StickResponse
{
    public const float DeadZone = 0.18f;

    /// <summary>Exponent of the response curve: 1 is linear, 2 squares the travel past the dead zone.</summary>
    public const float Curve = 2f;

    /// <summary>A raw axis made safe: NaN and infinities centre, everything else is kept within [-1, 1].</summary>
    public static float Clean(float axis) => float.IsFinite(axis) ? Math.Clamp(axis, -1f, 1f) : 0f;

    /// <summary>A raw stick made safe: both axes cleaned and the length kept within 1.</summary>
    public static Vector2 Clean(Vector2 stick)
    {
        var v = new Vector2(Clean(stick.x), Clean(stick.y));
        float length = v.magnitude;
        return length > 1f ? v / length : v;
    }

    /// <summary>A trigger made safe: within [0, 1], NaN released.</summary>
    public static float CleanTrigger(float travel) => float.IsFinite(travel) ? Math.Clamp(travel, 0f, 1f) : 0f;

    /// <summary>The stick as the game acts on it: zero inside the dead zone, then 0 to 1 along the curve, in the stick's direction.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        var v = Clean(stick);
        float length = v.magnitude;
        if (length <= DeadZone) return Vector2.zero;
        float travel = (length - DeadZone) / (1f - DeadZone);
        return v * (MathF.Pow(travel, Curve) / length);
    }
}
