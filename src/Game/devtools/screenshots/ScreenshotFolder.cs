namespace BottleShoot.Game;

/// <summary>Where screenshots go: a "screenshots" folder beside the saved data.</summary>
public static class ScreenshotFolder
{
    public const string Name = "screenshots";

    public static string Path => System.IO.Path.Combine(Application.persistentDataPath, Name);
}
