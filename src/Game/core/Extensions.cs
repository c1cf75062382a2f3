namespace BottleShoot.Game;

public static class Extensions
{
    /// <summary>
    /// Maps <paramref name="value"/> linearly from [from1, to1] onto [from2, to2]; outside the first
    /// range it extrapolates unless <paramref name="isClamped"/>. Equal from1 and to1 divide by zero.
    /// </summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2, bool isClamped)
    {
        if (isClamped) value = Mathf.Clamp(value, from1, to1);
        return (value - from1) / (to1 - from1) * (to2 - from2) + from2;
    }
}
