/*
 * Supplies a small set of glass sliver meshes, built together on the first Get and kept in a
 * static array. Callers receive the same mesh instances again and again, so a change made to one
 * shows wherever it is used. Build extrudes a triangle outline into five separate faces.
 */
namespace BottleShoot.Game;

/// <summary>Flat-shaded slivers of glass: thin triangular prisms of a few irregular outlines.</summary>
public static class ShardMesh
{
    private static Mesh[]? variants;

    /// <summary>
    /// Must match the number of outlines listed in Get.
    /// </summary>
    public static int VariantCount => 3;

    public static Mesh Get(int variant)
    {
        variants ??= new[]
        {
            Build(new Vector2(-0.5f, -0.4f), new Vector2(0.6f, -0.3f), new Vector2(0.05f, 0.7f)),
            Build(new Vector2(-0.3f, -0.6f), new Vector2(0.4f, -0.1f), new Vector2(-0.2f, 0.6f)),
            Build(new Vector2(-0.6f, 0.1f), new Vector2(0.5f, -0.5f), new Vector2(0.3f, 0.5f)),
        };
        // Wraps large numbers, so 4 gives variant 1; a negative one would index below zero and
        // throw.
        return variants[variant % variants.Length];
    }

    // A prism one unit across and a third as thick, with its own vertices per face so the faces stay flat.
    private static Mesh Build(Vector2 a, Vector2 b, Vector2 c)
    {
        const float half = 0.16f;
        Vector3 Top(Vector2 p) => new(p.x, p.y, half);
        Vector3 Bottom(Vector2 p) => new(p.x, p.y, -half);
        var centre = Vector3.zero;
        var vertices = new List<Vector3>(18);
        var triangles = new List<int>(24);

        void Face(params Vector3[] corners)
        {
            // Compares the face's normal with the direction from the origin to its middle and
            // reverses the winding if it points inward. Corners may thus be given in either
            // direction round the face, but the outline must enclose the origin.
            var n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            var mid = Vector3.zero;
            foreach (var p in corners) mid += p;
            mid /= corners.Length;
            bool flip = Vector3.Dot(n, mid - centre) < 0f;
            int start = vertices.Count;
            vertices.AddRange(corners);
            // Fans out from the first corner: a quad gives (0,1,2) and (0,2,3), or (0,2,1) and
            // (0,3,2) when flipped. Two triangles and three quads make the 18 vertices and 24
            // indices reserved above.
            for (int i = 1; i + 1 < corners.Length; i++)
            {
                triangles.Add(start);
                triangles.Add(start + (flip ? i + 1 : i));
                triangles.Add(start + (flip ? i : i + 1));
            }
        }

        Face(Top(a), Top(b), Top(c));
        Face(Bottom(a), Bottom(c), Bottom(b));
        Face(Bottom(a), Bottom(b), Top(b), Top(a));
        Face(Bottom(b), Bottom(c), Top(c), Top(b));
        Face(Bottom(c), Bottom(a), Top(a), Top(c));

        var mesh = new Mesh { name = "Shard", vertices = vertices.ToArray(), triangles = triangles.ToArray() };
        mesh.uv = new Vector2[mesh.vertexCount];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
