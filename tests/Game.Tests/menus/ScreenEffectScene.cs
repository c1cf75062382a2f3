/*
 * Builds bare UI objects for the effect tests: Canvas makes the root, whose transform is then
 * passed to Widget as parent.
 */
namespace BottleShoot.Game.Tests.UiFramework;

/// <summary>A canvas to put effect widgets under.</summary>
internal static class ScreenEffectScene
{
    public static Transform Canvas()
    {
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    public static GameObject Widget(string name, Transform parent) => new(name, parent, isUI: true);
}
