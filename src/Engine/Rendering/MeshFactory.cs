namespace BottleShoot.Engine;

/// <summary>
/// Procedural meshes centred on the origin, with smooth normals (flat on boxes, planes and caps),
/// UVs and front faces outward (winding as described on <see cref="Mesh"/>). Results are cached per
/// parameters and shared: treat them as read-only, or take <see cref="Mesh.Copy"/> to edit.
/// </summary>
public static class MeshFactory
{
    private enum Kind
    {
        Box,
        Sphere,
        Cylinder,
        Cone,
        Capsule,
        Plane,
        Disc,
    }

    private readonly record struct Key(Kind Kind, float A, float B, float C, int N, int M);

    private static readonly Dictionary<Key, Mesh> Cache = new();

    /// <summary>A box of that size with one flat quad per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var key = new Key(Kind.Box, size.x, size.y, size.z, 0, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        return Cache[key] = BuildBox(size);
    }

    public static Mesh Box(float size) => Box(new Vector3(size, size, size));

    /// <summary>A globe with <paramref name="segments"/> slices around y and <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        var key = new Key(Kind.Sphere, radius, 0f, 0f, segments, rings);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), "A sphere needs at least two rings.");
        var profile = new Vector2[rings + 1];
        var normals = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI * i / rings;
            normals[i] = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            profile[i] = normals[i] * radius;
        }
        profile[0].x = 0f;
        profile[rings].x = 0f;
        return Cache[key] = LatheBuilder.Build(profile, normals, segments, "Sphere");
    }

    /// <summary>An upright cylinder from y = −height/2 to +height/2, closed by flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var key = new Key(Kind.Cylinder, radius, height, 0f, segments, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        float h = height / 2f;
        Vector2[] profile =
        {
            new(0f, -h), new(radius, -h), new(radius, -h), new(radius, h), new(radius, h), new(0f, h),
        };
        return Cache[key] = LatheBuilder.Build(profile, default, segments, "Cylinder");
    }

    /// <summary>A cone with its flat base at y = −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        var key = new Key(Kind.Cone, radius, height, 0f, segments, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        float h = height / 2f;
        Vector2[] profile = { new(0f, -h), new(radius, -h), new(radius, -h), new(0f, h) };
        return Cache[key] = LatheBuilder.Build(profile, default, segments, "Cone");
    }

    /// <summary>A flat disc in the xz plane facing +y: one fan of <paramref name="segments"/> triangles, no underside or rim.</summary>
    public static Mesh Disc(float radius, int segments = 24)
    {
        var key = new Key(Kind.Disc, radius, 0f, 0f, segments, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        Vector2[] profile = { new(radius, 0f), new(0f, 0f) };
        return Cache[key] = LatheBuilder.Build(profile, default, segments, "Disc");
    }

    /// <summary>An upright capsule <paramref name="height"/> tall overall (at least 2 × radius), rounded at both ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        var key = new Key(Kind.Capsule, radius, height, 0f, segments, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        float half = MathF.Max(0f, height / 2f - radius);
        int capRings = Math.Max(2, segments / 4);
        var profile = new Vector2[2 * (capRings + 1)];
        var normals = new Vector2[profile.Length];
        for (int i = 0; i <= capRings; i++)
        {
            float phi = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            normals[i] = n;
            profile[i] = n * radius + new Vector2(0f, -half);
            var top = new Vector2(MathF.Cos(-phi), MathF.Sin(-phi));
            int k = profile.Length - 1 - i;
            normals[k] = top;
            profile[k] = top * radius + new Vector2(0f, half);
        }
        profile[0].x = 0f;
        profile[^1].x = 0f;
        return Cache[key] = LatheBuilder.Build(profile, normals, segments, "Capsule");
    }

    /// <summary>A flat grid in the xz plane facing +y, split into subdivisions × subdivisions quads.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        var key = new Key(Kind.Plane, width, depth, 0f, subdivisions, 0);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        return Cache[key] = BuildPlane(width, depth, Math.Max(1, subdivisions));
    }

    /// <summary>
    /// Spins a profile of (radius, y) points about the y axis, bottom to top: bottles, vases, lamps.
    /// Repeat a point to make a hard edge there (a flat bottom, a lip); start and end on the axis
    /// (radius 0) to close the shape. Not cached: keep the result for a profile you reuse.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 24)
    {
        var points = new Vector2[profile.Count];
        for (int i = 0; i < points.Length; i++) points[i] = profile[i];
        return LatheBuilder.Build(points, default, segments, "Lathe");
    }

    private static Mesh BuildBox(Vector3 size)
    {
        var half = size * 0.5f;
        Span<Vector3> faceNormals = stackalloc Vector3[]
        {
            Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back,
        };
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uv = new Vector2[24];
        var tris = new int[36];
        for (int f = 0; f < 6; f++)
        {
            var n = faceNormals[f];
            // v across the face, u = n × v, so that v × u = n and the quad below faces along n.
            var v = MathF.Abs(n.y) > 0.5f ? Vector3.forward : Vector3.up;
            var u = Vector3.Cross(n, v);
            var centre = Vector3.Scale(n, half);
            var du = Vector3.Scale(u, half);
            var dv = Vector3.Scale(v, half);
            int b = f * 4;
            vertices[b] = centre - du - dv;
            vertices[b + 1] = centre - du + dv;
            vertices[b + 2] = centre + du - dv;
            vertices[b + 3] = centre + du + dv;
            uv[b] = new Vector2(0f, 0f);
            uv[b + 1] = new Vector2(0f, 1f);
            uv[b + 2] = new Vector2(1f, 0f);
            uv[b + 3] = new Vector2(1f, 1f);
            for (int i = 0; i < 4; i++) normals[b + i] = n;
            int t = f * 6;
            tris[t] = b;
            tris[t + 1] = b + 1;
            tris[t + 2] = b + 2;
            tris[t + 3] = b + 2;
            tris[t + 4] = b + 1;
            tris[t + 5] = b + 3;
        }
        var mesh = new Mesh { name = "Box", vertices = vertices, normals = normals, uv = uv, triangles = tris };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh BuildPlane(float width, float depth, int cells)
    {
        int side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[side * side];
        var uv = new Vector2[side * side];
        for (int iz = 0; iz < side; iz++)
        {
            for (int ix = 0; ix < side; ix++)
            {
                float u = (float)ix / cells;
                float v = (float)iz / cells;
                int k = iz * side + ix;
                vertices[k] = new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth);
                normals[k] = Vector3.up;
                uv[k] = new Vector2(u, v);
            }
        }
        var tris = new int[cells * cells * 6];
        int t = 0;
        for (int iz = 0; iz < cells; iz++)
        {
            for (int ix = 0; ix < cells; ix++)
            {
                int a = iz * side + ix;
                int towardsZ = a + side;
                int towardsX = a + 1;
                int far = towardsZ + 1;
                tris[t++] = a;
                tris[t++] = towardsZ;
                tris[t++] = towardsX;
                tris[t++] = towardsX;
                tris[t++] = towardsZ;
                tris[t++] = far;
            }
        }
        var mesh = new Mesh { name = "Plane", vertices = vertices, normals = normals, uv = uv, triangles = tris };
        mesh.RecalculateBounds();
        return mesh;
    }
}
