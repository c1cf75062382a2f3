namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>
/// A fresh engine with an empty scene that has been loaded for a moment, and the game's shared
/// statics back at their start-up values.
/// </summary>
internal static class UiScene
{
    /// <summary>Long enough for the tweeners' start gate, which refuses starts in a scene's first 0.1 s.</summary>
    public const float Settle = 0.25f;

    public static TestHost Start(int width = 1280, int height = 720)
    {
        AceEvents.ResetToStartup();
        AceButton.ResetChannel();
        Ace.ResetMatchStateToStartup();
        var host = new TestHost(width, height);
        host.Load("Test", _ => { });
        host.Seconds(Settle);
        return host;
    }

    /// <summary>An inactive object carrying a fresh component, for the test to configure before enabling it.</summary>
    public static T Inactive<T>(string name, bool isUI = false, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name, parent, isUI);
        go.SetActive(false);
        return go.AddComponent<T>();
    }
}
