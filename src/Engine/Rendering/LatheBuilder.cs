namespace BottleShoot.Engine;

/// <summary>
/// Spins a profile of (radius, y) points about the y axis. The profile runs with the solid on its
/// inner side, bottom to top for an outer surface; a point repeated twice in a row is a hard edge
/// (each side keeps its own normal). Points on the axis close the surface with a fan.
/// </summary>
internal static class LatheBuilder
{
    private const float AxisEpsilon = 1e-6f;

    public static Mesh Build(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> profileNormals, int segments, string name)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A lathe needs at least three segments.");

        int n = profile.Length;
        int ring = segments + 1;
        var vertices = new Vector3[n * ring];
        var normals = new Vector3[n * ring];
        var uv = new Vector2[n * ring];

        var along = new float[n];
        for (int i = 1; i < n; i++) along[i] = along[i - 1] + (profile[i] - profile[i - 1]).magnitude;
        float total = along[n - 1] > 0f ? along[n - 1] : 1f;

        for (int i = 0; i < n; i++)
        {
            var p = profile[i];
            var pn = profileNormals.IsEmpty ? ProfileNormal(profile, i) : profileNormals[i].normalized;
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2f * MathF.PI * j / segments;
                float cos = MathF.Cos(theta);
                float sin = MathF.Sin(theta);
                int k = i * ring + j;
                vertices[k] = new Vector3(p.x * cos, p.y, p.x * sin);
                normals[k] = new Vector3(pn.x * cos, pn.y, pn.x * sin).normalized;
                uv[k] = new Vector2((float)j / segments, along[i] / total);
            }
        }

        var tris = new List<int>(n * segments * 6);
        for (int i = 0; i + 1 < n; i++)
        {
            if (profile[i] == profile[i + 1]) continue;
            bool lowerOnAxis = profile[i].x < AxisEpsilon;
            bool upperOnAxis = profile[i + 1].x < AxisEpsilon;
            if (lowerOnAxis && upperOnAxis) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = i * ring + j;
                int b = a + 1;
                int c = a + ring;
                int d = c + 1;
                if (!upperOnAxis)
                {
                    tris.Add(lowerOnAxis ? a : b);
                    tris.Add(c);
                    tris.Add(d);
                }
                if (!lowerOnAxis)
                {
                    tris.Add(a);
                    tris.Add(c);
                    tris.Add(b);
                }
            }
        }

        var mesh = new Mesh { name = name, vertices = vertices, normals = normals, uv = uv, triangles = tris.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Outward normal of the profile at point i, from its neighbours unless a repeated point makes a hard edge.</summary>
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        var tangent = Vector2.zero;
        if (i > 0 && profile[i] != profile[i - 1]) tangent += (profile[i] - profile[i - 1]).normalized;
        if (i + 1 < profile.Length && profile[i + 1] != profile[i]) tangent += (profile[i + 1] - profile[i]).normalized;
        return new Vector2(tangent.y, -tangent.x).normalized;
    }
}
