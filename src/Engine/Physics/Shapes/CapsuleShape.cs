namespace BottleShoot.Engine;

/// <summary>A capsule in world space: every point within <see cref="radius"/> of the segment a–b.</summary>
internal struct CapsuleShape
{
    public Vector3 a;
    public Vector3 b;
    public float radius;

    public readonly Bounds Bounds
    {
        get
        {
            var r = new Vector3(radius, radius, radius);
            return Geometry.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 q = Geometry.ClosestOnSegment(p, a, b);
        Vector3 d = p - q;
        float sq = d.sqrMagnitude;
        if (sq <= radius * radius) return p;
        return q + d * (radius / MathF.Sqrt(sq));
    }

    public readonly bool Overlaps(Vector3 sphereCenter, float sphereRadius)
    {
        float r = radius + sphereRadius;
        return Geometry.SqrDistanceToSegment(sphereCenter, a, b) <= r * r;
    }

    public readonly bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Geometry.RayCapsule(origin, direction, a, b, radius, out distance, out normal);

    /// <summary>A sphere moving along the ray meets the capsule where the ray meets the capsule grown by its radius.</summary>
    public readonly bool Sweep(Vector3 origin, Vector3 direction, float sweepRadius, out float distance, out Vector3 point, out Vector3 normal)
    {
        point = default;
        if (!Geometry.RayCapsule(origin, direction, a, b, radius + sweepRadius, out distance, out normal)) return false;
        point = origin + direction * distance - normal * sweepRadius;
        return true;
    }
}
