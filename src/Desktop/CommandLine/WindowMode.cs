namespace BottleShoot.Desktop;

/// <summary>How the window starts: as the saved settings say, or forced by a flag.</summary>
public enum WindowMode
{
    Default,
    Windowed,
    Fullscreen,
}
