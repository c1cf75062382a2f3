/*
 * Names the screen orientations and the special sleep timeouts; both timeouts are negative, which
 * keeps them apart from a length of time.
 */
namespace BottleShoot.Engine;

public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
    /// <summary>
    /// Shares the value 3 with LandscapeLeft, so the two compare equal.
    /// </summary>
    Landscape = LandscapeLeft,
}

/// <summary>Values for <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
