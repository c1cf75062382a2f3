/*
 * Describes a capsule by local centre, radius, height and axis, and turns it into a world-space
 * line segment with a radius. Setters check or clamp their input and mark the shape stale; the
 * base class's Refresh then calls RebuildShape. The query overrides use the stored segment
 * directly, so Refresh must come first.
 */
namespace BottleShoot.Engine;

/// <summary>
/// A capsule of total <see cref="height"/> along one of the object's axes (<see cref="direction"/>:
/// 0 = x, 1 = y, 2 = z), rounded with <see cref="radius"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 localCenter;
    private float localRadius = 0.5f;
    private float localHeight = 2f;
    private int axis = 1;

    internal CapsuleShape shape;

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
            localRadius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    public float height
    {
        get => localHeight;
        set
        {
            localHeight = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    public int direction
    {
        get => axis;
        set
        {
            // RebuildShape indexes the scale vector with this value, and that indexer throws
            // outside 0 to 2, so a bad axis is refused here.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "A capsule runs along axis 0 (x), 1 (y) or 2 (z).");
            axis = value;
            ShapeChanged();
        }
    }

    private protected override Bounds RebuildShape(in Matrix4x4 m)
    {
        Vector3 s = AxisScale(in m);
        float along = s[axis];
        // The larger cross scale wins, which keeps the capsule round under uneven scaling: axis 1
        // with scale (2, 1, 3) gives 3.
        float across = axis == 0 ? MathF.Max(s.y, s.z) : axis == 1 ? MathF.Max(s.x, s.z) : MathF.Max(s.x, s.y);
        Vector3 fallback = axis == 0 ? Vector3.right : axis == 1 ? Vector3.up : Vector3.forward;
        Vector3 u = UnitAxis(in m, axis, along, fallback);
        float r = localRadius * across;
        // The segment joins the centres of the round caps, so the radius comes off half the
        // height: the defaults at scale 1 give 2 * 0.5 - 0.5 = 0.5. If the height is less than
        // twice the radius, the clamp gives 0 and both ends meet, leaving a sphere.
        float halfLine = MathF.Max(localHeight * along * 0.5f - r, 0f);
        Vector3 c = m.MultiplyPoint3x4(localCenter);
        shape.a = c - u * halfLine;
        shape.b = c + u * halfLine;
        shape.radius = r;
        return shape.Bounds;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 p) => shape.ClosestPoint(p);

    internal override bool OverlapsSphere(Vector3 c, float r) => shape.Overlaps(c, r);

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Raycast(origin, direction, out distance, out normal);

    internal override bool SweepShape(Vector3 origin, Vector3 direction, float r, out float distance, out Vector3 point, out Vector3 normal) =>
        shape.Sweep(origin, direction, r, out distance, out point, out normal);

    internal override float BoundingRadius => (shape.b - shape.a).magnitude * 0.5f + shape.radius;

    internal override float Thickness => shape.radius;
}
