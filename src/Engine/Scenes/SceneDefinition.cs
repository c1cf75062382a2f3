namespace BottleShoot.Engine;

/// <summary>An entry of the build list: a scene's name and the builder that fills it.</summary>
public sealed class SceneDefinition
{
    public string name { get; }

    public Action<Scene> build { get; }

    public SceneDefinition(string name, Action<Scene> build)
    {
        this.name = name;
        this.build = build;
    }
}
