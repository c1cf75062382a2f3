namespace BottleShoot.Engine;

/// <summary>
/// A named template: a builder that fills a fresh object graph. Every instantiation builds anew,
/// so instances share nothing but what the builder hands them on purpose (such as shared materials).
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;

    public string name { get; }

    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>
    /// Builds an instance named "<c>name</c>(Clone)". Awake and OnEnable run once the whole graph
    /// is built and placed.
    /// </summary>
    public GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var world = World.Current;
        world.SuspendActivation();
        GameObject go;
        try
        {
            go = new GameObject(name + "(Clone)");
            build(go);
            if (parent is not null) go.transform.SetParent(parent, false);
            if (position is not null) go.transform.position = position.Value;
            if (rotation is not null) go.transform.rotation = rotation.Value;
        }
        finally
        {
            world.ResumeActivation();
        }
        return go;
    }
}
