namespace BottleShoot.Game;

/// <summary>
/// A world's scenery is composed once per process and hung again on every later load of its scene:
/// the same meshes and materials, only fresh objects to hold them. Composing is deterministic (the
/// scenery's own seed), so the name and seed stand for the content; a restart then costs a few
/// objects instead of merging thousands of pieces again.
/// </summary>
public static class SceneryCache
{
    private readonly record struct Key(string Name, int Seed);

    private static readonly Dictionary<Key, SceneryPart[]> Built = new();

    /// <summary>
    /// Hangs the scenery <paramref name="name"/> under a new object of that name below <paramref name="parent"/>;
    /// <paramref name="compose"/> runs only the first time, with a random source seeded by <paramref name="seed"/>.
    /// </summary>
    public static GameObject Place(Transform parent, string name, int seed, Action<SceneryBuilder, System.Random> compose)
    {
        var parts = Parts(name, seed, compose);
        var root = new GameObject(name, parent);
        var t = root.transform;
        foreach (var part in parts)
        {
            var go = new GameObject(part.Name, t);
            go.transform.localPosition = part.Position;
            go.transform.localRotation = part.Rotation;
            go.transform.localScale = part.Scale;
            go.AddComponent<MeshFilter>().sharedMesh = part.Mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = part.Material;
            renderer.castShadows = part.CastShadows;
        }
        return root;
    }

    /// <summary>The parts of the scenery, composed now if this process has not composed them yet.</summary>
    public static IReadOnlyList<SceneryPart> Parts(string name, int seed, Action<SceneryBuilder, System.Random> compose)
    {
        var key = new Key(name, seed);
        if (Built.TryGetValue(key, out var parts)) return parts;
        var builder = new SceneryBuilder();
        compose(builder, new System.Random(seed));
        return Built[key] = builder.ToArray();
    }
}
