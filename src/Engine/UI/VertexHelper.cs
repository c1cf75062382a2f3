using System.Runtime.InteropServices;

namespace BottleShoot.Engine;

/// <summary>
/// The geometry a widget is drawn with: a vertex list and triangles (three indices each).
/// A widget fills it when its geometry is rebuilt; mesh modifiers on the same object then edit it.
/// Reused between rebuilds, so filling it does not allocate once its lists have grown.
/// </summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> vertices = new(4);
    private readonly List<int> indices = new(6);

    public int currentVertCount => vertices.Count;

    public int currentIndexCount => indices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = vertices[i];

    public void SetUIVertex(UIVertex vertex, int i) => vertices[i] = vertex;

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0) =>
        vertices.Add(new UIVertex { position = position, color = color, uv0 = uv0 });

    public void AddVert(UIVertex v) => vertices.Add(v);

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        indices.Add(idx0);
        indices.Add(idx1);
        indices.Add(idx2);
    }

    /// <summary>Adds four corners (in order round the quad) as two triangles.</summary>
    public void AddUIVertexQuad(UIVertex[] verts)
    {
        int start = vertices.Count;
        for (int i = 0; i < 4; i++) vertices.Add(verts[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Replaces the geometry with a list of vertices and its triangles.</summary>
    public void AddUIVertexStream(List<UIVertex> verts, List<int> triangleIndices)
    {
        Clear();
        vertices.AddRange(verts);
        indices.AddRange(triangleIndices);
    }

    /// <summary>Replaces the geometry with a flat list of triangles, three vertices each.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> verts)
    {
        Clear();
        for (int i = 0; i < verts.Count; i++)
        {
            vertices.Add(verts[i]);
            indices.Add(i);
        }
    }

    /// <summary>Writes the geometry as a flat list of triangles, three vertices each.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        for (int i = 0; i < indices.Count; i++) stream.Add(vertices[indices[i]]);
    }

    internal ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
}
