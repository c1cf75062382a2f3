namespace BottleShoot.Game;

/// <summary>One camera a <see cref="ScreenshotCreator"/> can capture through.</summary>
public class CameraObject
{
    public GameObject? cam;
}
