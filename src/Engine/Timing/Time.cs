/*
 * Forwards to the Clock of World.Current, looked up on each access, so no clock is held here.
 */
namespace BottleShoot.Engine;

/// <summary>Static view of the running engine's clock.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    public static float time => C.time;

    public static float timeSinceLevelLoad => C.timeSinceLevelLoad;

    /// <summary>
    /// Lets the same movement code run in frames and in fixed steps.
    /// </summary>
    public static float deltaTime => C.inFixedTimeStep ? C.fixedDeltaTime : C.deltaTime;

    public static float unscaledTime => C.unscaledTime;

    public static float unscaledDeltaTime => C.unscaledDeltaTime;

    public static float realtimeSinceStartup => C.realtimeSinceStartup;

    public static float fixedDeltaTime
    {
        get => C.fixedDeltaTime;
        set => C.fixedDeltaTime = value;
    }

    /// <summary>
    /// The clock stores negative or NaN values as 0, which freezes scaled time.
    /// </summary>
    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }

    public static int frameCount => C.frameCount;
}
