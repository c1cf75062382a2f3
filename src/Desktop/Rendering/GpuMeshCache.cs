using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace BottleShoot.Desktop;

/// <summary>
/// The GPU copy of each mesh, uploaded on first use and again whenever the mesh's version changes.
/// Meshes are keyed by reference; copies no longer drawn for a while are released.
/// </summary>
public sealed unsafe class GpuMeshCache : IDisposable
{
    // Raylib indexes with 16 bits.
    private const int MaxVertices = ushort.MaxValue + 1;
    /// <summary>
    /// Counted in EndFrame calls and checked only at every 120th, so release comes late: a mesh
    /// last used at frame 0 has age 600 at frame 600, which is not more than the limit, and goes at
    /// frame 720.
    /// </summary>
    private const int ReleaseAfterFrames = 600;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    /// <summary>
    /// Limits the too-many-vertices warning to one per mesh, since a failed upload is tried again
    /// at each draw.
    /// </summary>
    private readonly HashSet<Mesh> refused = new(ReferenceEqualityComparer.Instance);
    private int frame;

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsed;
    }

    /// <summary>The uploaded mesh, or false when it has nothing to draw or cannot be drawn.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            if (e.Version != mesh.version)
            {
                Raylib.UnloadMesh(e.Gpu);
                // The entry goes before the new upload is tried; if that fails, nothing is left
                // pointing at freed buffers.
                entries.Remove(mesh);
                e = null;
            }
        }

        if (e is null)
        {
            if (!Upload(mesh, out var uploaded))
            {
                gpu = default;
                return false;
            }
            e = new Entry { Gpu = uploaded, Version = mesh.version };
            entries[mesh] = e;
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Called once a frame: releases meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in entries)
            if (frame - e.LastUsed > ReleaseAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    private bool Upload(Mesh mesh, out RlMesh gpu)
    {
        gpu = default;
        var v = mesh.vertices;
        var t = mesh.triangles;
        if (v.Length == 0 || t.Length < 3) return false;
        if (v.Length > MaxVertices)
        {
            if (refused.Add(mesh)) Debug.LogWarning($"Mesh '{mesh.name}' has {v.Length} vertices, more than {MaxVertices}; it is not drawn.");
            return false;
        }

        var n = mesh.normals;
        var uv = mesh.uv;
        var c = mesh.colors;
        var m = new RlMesh(v.Length, t.Length / 3);
        m.Vertices = (float*)Raylib.MemAlloc((uint)(v.Length * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(v.Length * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(v.Length * 2 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(t.Length * sizeof(ushort)));
        for (int i = 0; i < v.Length; i++)
        {
            m.Vertices[i * 3] = v[i].x;
            m.Vertices[i * 3 + 1] = v[i].y;
            m.Vertices[i * 3 + 2] = v[i].z;
            var normal = i < n.Length ? n[i] : Vector3.up;
            m.Normals[i * 3] = normal.x;
            m.Normals[i * 3 + 1] = normal.y;
            m.Normals[i * 3 + 2] = normal.z;
            var tex = i < uv.Length ? uv[i] : Vector2.zero;
            m.TexCoords[i * 2] = tex.x;
            m.TexCoords[i * 2 + 1] = tex.y;
        }
        if (c.Length == v.Length)
        {
            m.Colors = (byte*)Raylib.MemAlloc((uint)(v.Length * 4));
            for (int i = 0; i < c.Length; i++)
            {
                Color32 c32 = c[i];
                m.Colors[i * 4] = c32.r;
                m.Colors[i * 4 + 1] = c32.g;
                m.Colors[i * 4 + 2] = c32.b;
                m.Colors[i * 4 + 3] = c32.a;
            }
        }
        for (int i = 0; i < t.Length; i++)
        {
            int index = t[i];
            m.Indices[i] = (ushort)(index >= 0 && index < v.Length ? index : 0);
        }
        Raylib.UploadMesh(&m, false);
        DropCpuCopy(ref m);
        gpu = m;
        return true;
    }

    // Once the buffers are on the GPU, drawing reads them there; the engine's mesh keeps the arrays an
    // upload again would need, so Raylib's copy of them is only memory held twice. The indices stay:
    // Raylib draws indexed only while its mesh has them.
    private static void DropCpuCopy(ref RlMesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        if (m.Colors != null) Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
