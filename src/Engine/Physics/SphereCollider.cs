/*
 * Keeps a local centre and radius and turns them into the world-space shape that the query
 * overrides read. Setting either property calls ShapeChanged, while RebuildShape derives the shape
 * from the matrix, so queries answer from the last rebuild, not from the local fields.
 */
namespace BottleShoot.Engine;

/// <summary>A sphere; under uneven scale it takes the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 localCenter;
    private float localRadius = 0.5f;

    /// <summary>
    /// ShapeContacts reads this directly, so it must be rebuilt before contacts are tested.
    /// </summary>
    internal SphereShape shape;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => localRadius;
        set
        {
            // Negative input is stored as zero, leaving a point.
            localRadius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    private protected override Bounds RebuildShape(in Matrix4x4 m)
    {
        Vector3 s = AxisScale(in m);
        shape.center = m.MultiplyPoint3x4(localCenter);
        // With s of (1, 3, 2), a local radius of 0.5 becomes 1.5, enough to enclose the stretched
        // sphere.
        shape.radius = localRadius * MathF.Max(s.x, MathF.Max(s.y, s.z));
        return shape.Bounds;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 p) => shape.ClosestPoint(p);

    internal override bool OverlapsSphere(Vector3 c, float r) => shape.Overlaps(c, r);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Raycast(origin, direction, out distance, out normal);

    internal override bool SweepShape(Vector3 origin, Vector3 direction, float r, out float distance, out Vector3 point, out Vector3 normal) =>
        shape.Sweep(origin, direction, r, out distance, out point, out normal);

    internal override float BoundingRadius => shape.radius;

    internal override float Thickness => shape.radius;
}
