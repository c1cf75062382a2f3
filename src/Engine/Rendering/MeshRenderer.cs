namespace BottleShoot.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials (the first slot for the whole mesh).</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The filter on this object, looked up once and kept.</summary>
    public MeshFilter? meshFilter
    {
        get
        {
            if (filter is null || filter.IsDestroyed) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    /// <summary>The mesh the host draws: the filter's current mesh, or null.</summary>
    public Mesh? sharedMesh => meshFilter?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var mesh = sharedMesh;
            var m = transform.localToWorldMatrix;
            if (mesh is null) return new Bounds(m.GetPosition(), Vector3.zero);
            return TransformBounds(mesh.bounds, m);
        }
    }

    private protected override void Register(RenderWorld world) => world.Add(this);

    private protected override void Unregister(RenderWorld world) => world.Remove(this);

    /// <summary>The axis-aligned box around a local box after a transform.</summary>
    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var centre = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z,
            MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z,
            MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z);
        return new Bounds(centre, extents * 2f);
    }
}
