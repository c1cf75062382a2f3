namespace BottleShoot.Game;

/// <summary>A developer scene that shows the renderer, the UI and the input working together.</summary>
public static class SandboxScene
{
    public static void Build(Scene scene)
    {
        new GameObject("Sandbox");
    }
}
