namespace BottleShoot.Engine;

/// <summary>
/// Triangles to draw. Our space is left-handed (x right, y up, z forward) and a triangle's front
/// is the side from which its three corners run clockwise; equivalently, for a triangle (a, b, c)
/// the cross product (b − a) × (c − a), computed with the usual formula, points out of the front.
/// A host in a right-handed space that mirrors z (x, y, −z) sees the same triangles counter-clockwise,
/// which is OpenGL's default front face.
/// <para>
/// The arrays handed in and out are the mesh's own, not copies. Assigning one bumps
/// <see cref="version"/>; after editing an array in place call <see cref="MarkModified"/>.
/// </para>
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();
    private Vector3[] normalArray = Array.Empty<Vector3>();
    private Vector2[] uvArray = Array.Empty<Vector2>();
    private Color[] colorArray = Array.Empty<Color>();
    private int[] triangleArray = Array.Empty<int>();

    public Mesh()
    {
        name = "Mesh";
    }

    /// <summary>Goes up on every change, so the host can tell when to upload again.</summary>
    public int version { get; private set; }

    public Bounds bounds { get; set; }

    public int vertexCount => vertexArray.Length;

    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? Array.Empty<Vector3>();
            version++;
        }
    }

    /// <summary>Unit normals, one per vertex (empty until set or recalculated).</summary>
    public Vector3[] normals
    {
        get => normalArray;
        set
        {
            normalArray = value ?? Array.Empty<Vector3>();
            version++;
        }
    }

    public Vector2[] uv
    {
        get => uvArray;
        set
        {
            uvArray = value ?? Array.Empty<Vector2>();
            version++;
        }
    }

    /// <summary>Optional per-vertex colours (empty means white), multiplied with the material colour.</summary>
    public Color[] colors
    {
        get => colorArray;
        set
        {
            colorArray = value ?? Array.Empty<Color>();
            version++;
        }
    }

    /// <summary>Three vertex indices per triangle, front faces clockwise (see the class notes).</summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            triangleArray = value ?? Array.Empty<int>();
            version++;
        }
    }

    public int triangleCount => triangleArray.Length / 3;

    public void Clear()
    {
        vertexArray = Array.Empty<Vector3>();
        normalArray = Array.Empty<Vector3>();
        uvArray = Array.Empty<Vector2>();
        colorArray = Array.Empty<Color>();
        triangleArray = Array.Empty<int>();
        bounds = default;
        version++;
    }

    /// <summary>Tells the host that arrays were edited in place.</summary>
    public void MarkModified() => version++;

    /// <summary>Smooth normals: every vertex gets the area-weighted average of its triangles' front directions.</summary>
    public void RecalculateNormals()
    {
        var n = normalArray.Length == vertexArray.Length ? normalArray : new Vector3[vertexArray.Length];
        Array.Clear(n);
        var v = vertexArray;
        var t = triangleArray;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            n[t[i]] += face;
            n[t[i + 1]] += face;
            n[t[i + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].normalized;
        normalArray = n;
        version++;
    }

    public void RecalculateBounds()
    {
        var v = vertexArray;
        if (v.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = v[0];
        var max = v[0];
        for (int i = 1; i < v.Length; i++)
        {
            min = Vector3.Min(min, v[i]);
            max = Vector3.Max(max, v[i]);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        bounds = b;
    }

    /// <summary>A copy with its own arrays, for editing one object's mesh without touching the shared one.</summary>
    public Mesh Copy()
    {
        return new Mesh
        {
            name = name,
            vertexArray = (Vector3[])vertexArray.Clone(),
            normalArray = (Vector3[])normalArray.Clone(),
            uvArray = (Vector2[])uvArray.Clone(),
            colorArray = (Color[])colorArray.Clone(),
            triangleArray = (int[])triangleArray.Clone(),
            bounds = bounds,
        };
    }
}
