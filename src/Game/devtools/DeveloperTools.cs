namespace BottleShoot.Game;

/// <summary>
/// The tools that live above every scene: the screenshot keys and their notice, and in a developer
/// run the tuning sliders. Made once at start-up and kept across scene loads.
/// </summary>
public static class DeveloperTools
{
    public const string RootName = "DeveloperTools";
    public const int SortingOrder = 900;

    public static GameObject Install()
    {
        var root = UiKit.Canvas(RootName, SortingOrder);
        EngineObject.DontDestroyOnLoad(root);
        var shots = root.AddComponent<takeScreenShot>();
        shots.notice = ScreenshotNotice.Build(root.transform);
        if (DevMode.Enabled) TuningOverlay.Build(root.transform);
        return root;
    }
}
