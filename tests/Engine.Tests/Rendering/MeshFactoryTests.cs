/*
 * Builds meshes through MeshFactory and checks their geometry numerically: winding, normals,
 * volume, bounds and triangle counts. Solids names a shape with its expected volume, Make turns
 * that name into a mesh, and FaceNormal and SignedVolume measure the result from its raw vertex
 * and triangle arrays. The remaining tests cover the lathe's edges, the flat plane and disc, the
 * sharing of meshes between callers, and the recalculation of normals. Factory meshes are shared
 * between calls with the same parameters, so a test that edits vertices must do so on a copy.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Points are (radius, height), running from the axis at the bottom to the axis at the top. The
    /// repeated points at (0.3, 0) and (0.12, 1.32) ask for a hard edge there, so the base and the
    /// side don't share a smoothed normal.
    /// </summary>
    private static readonly Vector2[] BottleProfile =
    {
        new(0f, 0f), new(0.3f, 0f), new(0.3f, 0f), new(0.3f, 0.8f), new(0.12f, 1.05f),
        new(0.1f, 1.3f), new(0.12f, 1.32f), new(0.12f, 1.32f), new(0f, 1.32f),
    };

    /// <summary>
    /// Each row gives a shape, its ideal volume and a relative tolerance. Flat facets cut inside
    /// the curve: a 32-sided section has area 16 sin(2π/32) ≈ 3.121 r² against 3.142 r², about 0.6%
    /// less, which the 2% allows. The capsule's height of 2 includes its caps, leaving a cylinder
    /// of length 1 between two half spheres. The lathe's -1 means no expected volume, and switches
    /// that comparison off.
    /// </summary>
    public static TheoryData<string, float, float> Solids => new()
    {
        { "box", 2f * 3f * 4f, 1e-4f },
        { "sphere", 4f / 3f * MathF.PI, 0.03f },
        { "cylinder", MathF.PI * 0.25f * 2f, 0.02f },
        { "cone", MathF.PI * 0.25f * 1.5f / 3f, 0.02f },
        { "capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f, 0.03f },
        { "lathe", -1f, 0f },
    };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(2f, 3f, 4f)),
        "sphere" => MeshFactory.Sphere(1f, 32, 24),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, 32),
        "cone" => MeshFactory.Cone(0.5f, 1.5f, 32),
        "capsule" => MeshFactory.Capsule(0.5f, 2f, 32),
        _ => MeshFactory.Lathe(BottleProfile, 24),
    };

    /// <summary>
    /// Here t is the index of the triangle's first corner in the triangles array, so it advances by
    /// 3. The returned cross product isn't normalised: its length is twice the triangle's area,
    /// which callers use to detect slivers and add up areas.
    /// </summary>
    private static Vector3 FaceNormal(Mesh m, int t, out Vector3 centroid)
    {
        var v = m.vertices;
        var tri = m.triangles;
        var a = v[tri[t]];
        var b = v[tri[t + 1]];
        var c = v[tri[t + 2]];
        centroid = (a + b + c) / 3f;
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>Volume by the divergence theorem: positive only when every face winds outward.</summary>
    private static float SignedVolume(Mesh m)
    {
        var v = m.vertices;
        var tri = m.triangles;
        double sum = 0;
        // Each term is six times the signed volume of the tetrahedron from the origin to one
        // triangle, hence the division by 6 at the end. Summing in double keeps rounding from many
        // small terms out of the result.
        for (int t = 0; t < tri.Length; t += 3)
            sum += Vector3.Dot(v[tri[t]], Vector3.Cross(v[tri[t + 1]], v[tri[t + 2]]));
        return (float)(sum / 6.0);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Closed_solids_wind_outward_with_unit_normals_that_agree_with_the_faces(string shape, float volume, float tolerance)
    {
        var m = Make(shape);
        Assert.NotEmpty(m.triangles);
        Assert.Equal(m.vertexCount, m.normals.Length);
        Assert.Equal(m.vertexCount, m.uv.Length);
        foreach (var n in m.normals) MathAssert.Near(1f, n.magnitude, 1e-4f);

        var tri = m.triangles;
        for (int t = 0; t < tri.Length; t += 3)
        {
            var face = FaceNormal(m, t, out var centroid);
            Assert.True(face.sqrMagnitude > 1e-12f, $"{shape}: degenerate triangle {t / 3}");
            // The sum is left unnormalised because only the sign of its dot product with the face
            // matters.
            var smooth = m.normals[tri[t]] + m.normals[tri[t + 1]] + m.normals[tri[t + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{shape}: triangle {t / 3} faces against its normals");
            // Facing away from the origin means outward only when the origin lies inside a convex
            // solid. The bottle stands on y = 0, so its base triangles give a dot product of
            // exactly zero, and its shape is concave.
            if (shape != "lathe")
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {t / 3} faces the centre");
        }

        float measured = SignedVolume(m);
        Assert.True(measured > 0f, $"{shape}: volume {measured}");
        if (volume > 0f) Assert.True(MathF.Abs(measured - volume) <= volume * tolerance, $"{shape}: volume {measured}, expected {volume}");
    }

    [Fact]
    public void Lathe_keeps_hard_edges_where_a_profile_point_repeats()
    {
        var m = MeshFactory.Lathe(BottleProfile, 16);
        for (int i = 0; i < m.vertexCount; i++)
        {
            var p = m.vertices[i];
            var n = m.normals[i];
            float radius = MathF.Sqrt(p.x * p.x + p.z * p.z);
            // Vertices at the rim radius of 0.3 are left out, because the base ring and the side
            // ring meet there with different normals.
            if (p.y == 0f && radius < 0.29f) MathAssert.Near(Vector3.down, n);
            if (p.y > 0.01f && p.y < 0.7f) Assert.True(MathF.Abs(n.y) < 1e-4f, $"side normal {n} at {p}");
        }
        MathAssert.Near(new Vector3(-0.3f, 0f, -0.3f), m.bounds.min);
        MathAssert.Near(new Vector3(0.3f, 1.32f, 0.3f), m.bounds.max);
    }

    [Fact]
    public void Plane_faces_up_and_spans_its_size()
    {
        var m = MeshFactory.Plane(4f, 2f, 3);
        // Three divisions per side give 4 × 4 = 16 vertices and 3 × 3 × 2 = 18 triangles.
        Assert.Equal(16, m.vertexCount);
        Assert.Equal(18, m.triangleCount);
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            var face = FaceNormal(m, t, out _);
            Assert.True(face.y > 0f && MathF.Abs(face.x) + MathF.Abs(face.z) < 1e-6f);
        }
        MathAssert.Near(new Vector3(2f, 0f, 1f), m.bounds.extents);
    }

    [Fact]
    public void Factory_meshes_are_shared_per_parameters_and_copies_are_independent()
    {
        Assert.Same(MeshFactory.Sphere(0.5f, 12, 8), MeshFactory.Sphere(0.5f, 12, 8));
        Assert.NotSame(MeshFactory.Sphere(0.5f, 12, 8), MeshFactory.Sphere(0.5f, 12, 9));

        var shared = MeshFactory.Box(1f);
        var copy = shared.Copy();
        int sharedVersion = shared.version;
        // The write goes straight into the copy's array, so MarkModified has to follow to record
        // it. The shared box must keep both its vertex and its version.
        copy.vertices[0] = new Vector3(9f, 9f, 9f);
        copy.MarkModified();
        Assert.NotEqual(new Vector3(9f, 9f, 9f), shared.vertices[0]);
        Assert.Equal(sharedVersion, shared.version);
        Assert.True(copy.version > 0);
    }

    [Fact]
    public void RecalculateNormals_gives_outward_unit_normals_for_a_hand_made_mesh()
    {
        // The corner order gives (0,1,0) × (1,0,0) = (0,0,-1), so the expected normal is
        // Vector3.back.
        var m = new Mesh
        {
            vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) },
            triangles = new[] { 0, 1, 2 },
        };
        int before = m.version;
        m.RecalculateNormals();
        m.RecalculateBounds();
        foreach (var n in m.normals) MathAssert.Near(Vector3.back, n);
        Assert.True(m.version > before);
        MathAssert.Near(new Vector3(0.5f, 0.5f, 0f), m.bounds.center);
    }

    [Theory]
    [InlineData(0.5f, 12)]
    [InlineData(2f, 24)]
    public void A_disc_is_one_upward_fan_covering_its_polygon(float radius, int segments)
    {
        var m = MeshFactory.Disc(radius, segments);
        Assert.Equal(segments * 3, m.triangles.Length);
        foreach (var n in m.normals) MathAssert.Near(Vector3.up, n);
        foreach (var v in m.vertices) MathAssert.Near(0f, v.y);
        float area = 0f;
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            var face = FaceNormal(m, t, out _);
            Assert.True(face.y > 0f, $"triangle {t / 3} faces down");
            area += face.magnitude / 2f;
        }
        // The regular polygon inscribed in the circle.
        MathAssert.Near(segments / 2f * radius * radius * MathF.Sin(2f * MathF.PI / segments), area, 1e-3f);
        Assert.Equal(radius, m.bounds.extents.x, 3);
    }
}
