namespace BottleShoot.Game;

/// <summary>
/// Gathers many placed copies of small meshes that share one material into a few big meshes, so
/// that a forest of hundreds of pieces costs a handful of draws. A batch starts a new mesh before
/// it passes 16-bit vertex indices.
/// </summary>
public sealed class MeshBatch : IPlacedMeshes
{
    private const int MaxVertices = 60000;

    private readonly string name;
    private readonly List<Mesh> finished = new();
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<int> triangles = new();

    public MeshBatch(string name) => this.name = name;

    public string Name => name;

    public void Add(Mesh mesh, Matrix4x4 placement)
    {
        var v = mesh.vertices;
        if (vertices.Count + v.Length > MaxVertices) Close();
        var n = mesh.normals;
        var u = mesh.uv;
        var normalMatrix = placement.inverse.transpose;
        int start = vertices.Count;
        for (int i = 0; i < v.Length; i++)
        {
            vertices.Add(placement.MultiplyPoint3x4(v[i]));
            normals.Add(i < n.Length ? normalMatrix.MultiplyVector(n[i]).normalized : Vector3.up);
            uv.Add(i < u.Length ? u[i] : Vector2.zero);
        }
        // A mirroring placement turns the faces inside out; keep them facing outward.
        bool mirrored = placement.determinant < 0f;
        var tris = mesh.triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            triangles.Add(start + tris[i]);
            triangles.Add(start + (mirrored ? tris[i + 2] : tris[i + 1]));
            triangles.Add(start + (mirrored ? tris[i + 1] : tris[i + 2]));
        }
    }

    /// <summary>Hangs the gathered meshes under <paramref name="parent"/>, each drawn with <paramref name="material"/>.</summary>
    public void Build(Transform parent, Material material)
    {
        foreach (var mesh in Finish()) ModelParts.Add(parent, name, mesh, material, Vector3.zero);
    }

    /// <summary>The gathered meshes; the batch starts empty again.</summary>
    public Mesh[] Finish()
    {
        Close();
        var meshes = finished.ToArray();
        finished.Clear();
        return meshes;
    }

    private void Close()
    {
        if (vertices.Count == 0) return;
        var mesh = new Mesh
        {
            name = name,
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uv.ToArray(),
            triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        finished.Add(mesh);
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        triangles.Clear();
    }
}
