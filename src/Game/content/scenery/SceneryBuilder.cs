namespace BottleShoot.Game;

/// <summary>Gathers the parts of a world's scenery while it is composed for the first time.</summary>
public sealed class SceneryBuilder
{
    private readonly List<SceneryPart> parts = new();

    public int Count => parts.Count;

    public void Add(string name, Mesh mesh, Material material, Vector3 position) =>
        parts.Add(new SceneryPart(name, mesh, material, position, Quaternion.identity, Vector3.one));

    public void Add(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler, Vector3 scale, bool castShadows = true) =>
        parts.Add(new SceneryPart(name, mesh, material, position, Quaternion.Euler(euler), scale, castShadows));

    /// <summary>The meshes <paramref name="batch"/> has gathered, each drawn with <paramref name="material"/>.</summary>
    public void Add(MeshBatch batch, Material material)
    {
        foreach (var mesh in batch.Finish()) Add(batch.Name, mesh, material, Vector3.zero);
    }

    internal SceneryPart[] ToArray() => parts.ToArray();
}
