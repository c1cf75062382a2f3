/*
 * Answers closest-point, overlap, ray and sweep queries against one sphere held in world space.
 * Rays and sweeps both go through Geometry.RaySphere, which needs a unit direction and reports a
 * miss when the start is inside or touching.
 */
namespace BottleShoot.Engine;

/// <summary>A sphere in world space.</summary>
internal struct SphereShape
{
    public Vector3 center;
    public float radius;

    public readonly Bounds Bounds => new(center, new Vector3(radius * 2f, radius * 2f, radius * 2f));

    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 d = p - center;
        float sq = d.sqrMagnitude;
        // Points inside or on the surface come back unchanged, which also keeps a zero distance
        // out of the division below.
        if (sq <= radius * radius) return p;
        return center + d * (radius / MathF.Sqrt(sq));
    }

    public readonly bool Overlaps(Vector3 sphereCenter, float sphereRadius)
    {
        float r = radius + sphereRadius;
        return (sphereCenter - center).sqrMagnitude <= r * r;
    }

    public readonly bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Geometry.RaySphere(origin, direction, center, radius, out distance)) return false;
        normal = (origin + direction * distance - center) / radius;
        return true;
    }

    /// <summary>A sphere of <paramref name="sweepRadius"/> moving along the ray, starting clear of this one.</summary>
    public readonly bool Sweep(Vector3 origin, Vector3 direction, float sweepRadius, out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        float r = radius + sweepRadius;
        if (!Geometry.RaySphere(origin, direction, center, r, out distance)) return false;
        Vector3 moved = origin + direction * distance;
        // Radii 0.5 and 0.25 stop the moving centre 0.75 away, with the contact 0.5 along the
        // normal. When both are zero, the reversed direction avoids dividing by zero.
        normal = r > 0f ? (moved - center) / r : -direction;
        point = center + normal * radius;
        return true;
    }
}
