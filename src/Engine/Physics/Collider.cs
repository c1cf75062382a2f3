namespace BottleShoot.Engine;

/// <summary>
/// A shape that rays, sweeps and other colliders can touch. Its world shape follows the transform:
/// position, rotation and the scale of the object and its parents. A collider takes part in the
/// physics world while it is enabled on an active object; the object's layer is read at query time.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int lastId;

    internal readonly int id = ++lastId;
    internal PhysicsWorld? world;
    internal int registryIndex = -1;
    internal int disturbedIndex = -1;

    /// <summary>The body found for this step by the physics world; read <see cref="attachedRigidbody"/> elsewhere.</summary>
    internal Rigidbody? stepBody;

    private bool trigger;
    private bool built;
    private bool shapeDirty = true;
    private Matrix4x4 shapeMatrix;
    private Bounds worldBounds;

    private Rigidbody? body;
    private int bodyVersion = -1;
    private Transform? bodyParent;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports what enters and leaves it but stops nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (registryIndex >= 0) world?.OnColliderChanged(this, worldBounds);
        }
    }

    /// <summary>The body on this object or the nearest parent that carries one.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            var parent = transform.parent;
            if (bodyVersion != Rigidbody.registrationVersion || !ReferenceEquals(bodyParent, parent))
            {
                body = FindBody();
                bodyVersion = Rigidbody.registrationVersion;
                bodyParent = parent;
            }
            return body;
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Refresh();
        return ClosestPointOnShape(position);
    }

    /// <summary>Casts a ray against this collider alone; a ray starting inside does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        Refresh();
        Vector3 d = ray.direction;
        if (d.sqrMagnitude == 0f || !(maxDistance >= 0f)) return false;
        if (!RaycastShape(ray.origin, d, out float t, out Vector3 n) || t > maxDistance) return false;
        hitInfo = new RaycastHit(this, ray.origin + d * t, n, t);
        return true;
    }

    protected override void OnEnable()
    {
        world = World.Current.GetModule<PhysicsWorld>();
        world.Register(this);
    }

    protected override void OnDisable() => world?.Unregister(this);

    internal Bounds CachedBounds => worldBounds;

    /// <summary>Marks the world shape stale after a change of centre, size or the like.</summary>
    private protected void ShapeChanged() => shapeDirty = true;

    /// <summary>Rebuilds the world shape when the transform or the shape's own values changed since last time.</summary>
    internal void Refresh()
    {
        var m = transform.localToWorldMatrix;
        if (!shapeDirty && SameAffine(in m, in shapeMatrix)) return;
        var before = worldBounds;
        shapeMatrix = m;
        shapeDirty = false;
        worldBounds = RebuildShape(in m);
        if (built && registryIndex >= 0) world?.OnColliderChanged(this, before);
        built = true;
    }

    private protected abstract Bounds RebuildShape(in Matrix4x4 m);

    internal abstract Vector3 ClosestPointOnShape(Vector3 p);

    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    internal abstract bool SweepShape(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 point, out Vector3 normal);

    /// <summary>Radius of the sphere around the shape's centre that holds it all.</summary>
    internal abstract float BoundingRadius { get; }

    /// <summary>Half of the shape's thinnest dimension: how far it may move in one go without passing through something.</summary>
    internal abstract float Thickness { get; }

    /// <summary>The length of each scaled axis of the matrix, that is the world scale along the object's own axes.</summary>
    private protected static Vector3 AxisScale(in Matrix4x4 m) => new(
        MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20),
        MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21),
        MathF.Sqrt(m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22));

    private protected static Vector3 UnitAxis(in Matrix4x4 m, int column, float length, Vector3 fallback)
    {
        if (length <= 1e-12f) return fallback;
        return column switch
        {
            0 => new Vector3(m.m00, m.m10, m.m20) / length,
            1 => new Vector3(m.m01, m.m11, m.m21) / length,
            _ => new Vector3(m.m02, m.m12, m.m22) / length,
        };
    }

    private Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody rb && rb.registryIndex >= 0) return rb;
        }
        return null;
    }

    private static bool SameAffine(in Matrix4x4 a, in Matrix4x4 b) =>
        a.m00 == b.m00 && a.m10 == b.m10 && a.m20 == b.m20 &&
        a.m01 == b.m01 && a.m11 == b.m11 && a.m21 == b.m21 &&
        a.m02 == b.m02 && a.m12 == b.m12 && a.m22 == b.m22 &&
        a.m03 == b.m03 && a.m13 == b.m13 && a.m23 == b.m23;
}
