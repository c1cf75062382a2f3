/*
 * Holds a box's local centre and size and turns them into a world-space shape that answers the
 * geometric queries. The setters only mark that shape stale; the base class's Refresh later calls
 * RebuildShape with the current matrix. The query overrides read the stored shape as it stands, so
 * Refresh has to run before them or they answer for an old pose.
 */
namespace BottleShoot.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 localCenter;
    private Vector3 localSize = Vector3.one;

    internal BoxShape shape;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            ShapeChanged();
        }
    }

    public Vector3 size
    {
        get => localSize;
        set
        {
            localSize = value;
            ShapeChanged();
        }
    }

    private protected override Bounds RebuildShape(in Matrix4x4 m)
    {
        Vector3 s = AxisScale(in m);
        shape.center = m.MultiplyPoint3x4(localCenter);
        // An axis scaled to almost nothing has no direction, so UnitAxis returns the given world
        // axis instead of dividing by that length.
        shape.axisX = UnitAxis(in m, 0, s.x, Vector3.right);
        shape.axisY = UnitAxis(in m, 1, s.y, Vector3.up);
        shape.axisZ = UnitAxis(in m, 2, s.z, Vector3.forward);
        // Absolute values keep the half extents from going negative: size.x of -2 under a scale of
        // 3 gives 2 * 3 * 0.5 = 3.
        shape.half = new Vector3(MathF.Abs(localSize.x) * s.x, MathF.Abs(localSize.y) * s.y, MathF.Abs(localSize.z) * s.z) * 0.5f;
        return shape.Bounds;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 p) => shape.ClosestPoint(p);

    internal override bool OverlapsSphere(Vector3 c, float r) => shape.Overlaps(c, r);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Raycast(origin, direction, out distance, out normal);

    internal override bool SweepShape(Vector3 origin, Vector3 direction, float r, out float distance, out Vector3 point, out Vector3 normal) =>
        shape.Sweep(origin, direction, r, out distance, out point, out normal);

    internal override float BoundingRadius => shape.half.magnitude;

    internal override float Thickness => MathF.Min(shape.half.x, MathF.Min(shape.half.y, shape.half.z));
}
