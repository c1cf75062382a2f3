namespace BottleShoot.Engine;

/// <summary>An oriented box in world space: a centre, three unit axes and the half-size along each.</summary>
internal struct BoxShape
{
    public Vector3 center;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 half;

    public readonly Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;

    public readonly Vector3 ToLocal(Vector3 p) => DirectionToLocal(p - center);

    public readonly Vector3 DirectionToLocal(Vector3 d) =>
        new(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));

    public readonly Vector3 ToWorld(Vector3 local) => center + DirectionToWorld(local);

    public readonly Vector3 DirectionToWorld(Vector3 local) => axisX * local.x + axisY * local.y + axisZ * local.z;

    public readonly Vector3 ClampLocal(Vector3 local) => new(
        Math.Clamp(local.x, -half.x, half.x),
        Math.Clamp(local.y, -half.y, half.y),
        Math.Clamp(local.z, -half.z, half.z));

    public readonly Vector3 ClosestPoint(Vector3 p) => ToWorld(ClampLocal(ToLocal(p)));

    public readonly bool Overlaps(Vector3 sphereCenter, float sphereRadius) =>
        (ClosestPoint(sphereCenter) - sphereCenter).sqrMagnitude <= sphereRadius * sphereRadius;

    public readonly Bounds Bounds
    {
        get
        {
            var e = new Vector3(
                MathF.Abs(axisX.x) * half.x + MathF.Abs(axisY.x) * half.y + MathF.Abs(axisZ.x) * half.z,
                MathF.Abs(axisX.y) * half.x + MathF.Abs(axisY.y) * half.y + MathF.Abs(axisZ.y) * half.z,
                MathF.Abs(axisX.z) * half.x + MathF.Abs(axisY.z) * half.y + MathF.Abs(axisZ.z) * half.z);
            return new Bounds { center = center, extents = e };
        }
    }

    public readonly bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        Vector3 lo = ToLocal(origin), ld = DirectionToLocal(direction);
        if (!Geometry.RayLocalBox(lo, ld, half, out distance, out int axis, out bool inside) || inside) return false;
        normal = Axis(axis) * (ld[axis] > 0f ? -1f : 1f);
        return true;
    }

    /// <summary>
    /// A sphere moving along the ray, starting clear of the box. The set of centres that touch the box
    /// is the box with rounded edges and corners. The ray first meets the box grown by the radius; where that
    /// point lies beside an edge or a corner of the original box, the true hit is on the edge's rounded
    /// part, so the ray is tested again against the capsules around that edge (or the three edges of that corner).
    /// </summary>
    public readonly bool Sweep(Vector3 origin, Vector3 direction, float sweepRadius, out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        Vector3 lo = ToLocal(origin), ld = DirectionToLocal(direction);
        var grown = half + new Vector3(sweepRadius, sweepRadius, sweepRadius);
        if (!Geometry.RayLocalBox(lo, ld, grown, out distance, out int axis, out _)) return false;

        Vector3 p = lo + ld * distance;
        int outside = 0;
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(p[i]) <= half[i]) continue;
            outside |= 1 << i;
            count++;
        }
        if (count == 2)
        {
            int free = (outside & 1) == 0 ? 0 : (outside & 2) == 0 ? 1 : 2;
            Vector3 corner = Corner(p);
            Vector3 other = corner;
            other[free] = -corner[free];
            if (!Geometry.RayCapsule(lo, ld, corner, other, sweepRadius, out distance, out _)) return false;
        }
        else if (count == 3)
        {
            Vector3 corner = Corner(p);
            distance = float.PositiveInfinity;
            for (int k = 0; k < 3; k++)
            {
                Vector3 other = corner;
                other[k] = -corner[k];
                if (Geometry.RayCapsule(lo, ld, corner, other, sweepRadius, out float t, out _) && t < distance) distance = t;
            }
            if (float.IsPositiveInfinity(distance)) return false;
        }

        Vector3 moved = lo + ld * distance;
        Vector3 touch = ClampLocal(moved);
        Vector3 n = moved - touch;
        if (n.sqrMagnitude < 1e-12f)
        {
            n = default;
            n[axis] = ld[axis] > 0f ? -1f : 1f;
        }
        point = ToWorld(touch);
        normal = DirectionToWorld(n.normalized);
        return true;
    }

    private readonly Vector3 Corner(Vector3 local) => new(
        local.x < 0f ? -half.x : half.x,
        local.y < 0f ? -half.y : half.y,
        local.z < 0f ? -half.z : half.z);
}
