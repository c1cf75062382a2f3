namespace BottleShoot.Engine;

/// <summary>Ray and segment primitives shared by the collider shapes. Directions are unit length.</summary>
internal static class Geometry
{
    public const float Epsilon = 1e-6f;

    /// <summary>First entry of a ray starting outside the sphere; false when it starts inside, misses or points away.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f || b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>
    /// First entry of a ray into the capsule around segment a–b, with the outward normal there.
    /// The capsule is the union of a cylinder and two end spheres, and a ray starting outside all
    /// three enters the union where it first enters any of them, so the earliest of the three wins.
    /// </summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        if (SqrDistanceToSegment(origin, a, b) <= radius * radius) return false;

        Vector3 ba = b - a;
        float baba = Vector3.Dot(ba, ba);
        if (baba > Epsilon)
        {
            Vector3 oa = origin - a;
            float bard = Vector3.Dot(ba, direction);
            float baoa = Vector3.Dot(ba, oa);
            float k2 = baba - bard * bard;
            if (k2 > Epsilon * baba)
            {
                float k1 = baba * Vector3.Dot(direction, oa) - baoa * bard;
                float k0 = baba * Vector3.Dot(oa, oa) - baoa * baoa - radius * radius * baba;
                float h = k1 * k1 - k2 * k0;
                if (h >= 0f)
                {
                    float t = (-k1 - MathF.Sqrt(h)) / k2;
                    float y = baoa + t * bard;
                    if (t >= 0f && y >= 0f && y <= baba)
                    {
                        distance = t;
                        normal = (origin + direction * t - (a + ba * (y / baba))) / radius;
                    }
                }
            }
        }
        if (RaySphere(origin, direction, a, radius, out float ta) && ta < distance)
        {
            distance = ta;
            normal = (origin + direction * ta - a) / radius;
        }
        if (RaySphere(origin, direction, b, radius, out float tb) && tb < distance)
        {
            distance = tb;
            normal = (origin + direction * tb - b) / radius;
        }
        return distance < float.PositiveInfinity;
    }

    /// <summary>
    /// Slab test against a box centred on the local origin with half-size <paramref name="half"/>.
    /// <paramref name="entry"/> is clamped to 0 when the ray starts inside (<paramref name="inside"/>);
    /// <paramref name="axis"/> is the axis of the entered face.
    /// </summary>
    public static bool RayLocalBox(Vector3 origin, Vector3 direction, Vector3 half, out float entry, out int axis, out bool inside)
    {
        float near = float.NegativeInfinity;
        float far = float.PositiveInfinity;
        entry = 0f;
        axis = 0;
        inside = false;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], h = half[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float inv = 1f / d;
            float t0 = (-h - o) * inv;
            float t1 = (h - o) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near)
            {
                near = t0;
                axis = i;
            }
            if (t1 < far) far = t1;
            if (near > far || far < 0f) return false;
        }
        inside = near < 0f;
        entry = inside ? 0f : near;
        return true;
    }

    /// <summary>Whether a ray meets an axis-aligned box within <paramref name="maxDistance"/>.</summary>
    public static bool RayHitsAabb(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance)
    {
        float near = 0f;
        float far = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            float inv = 1f / d;
            float t0 = (min[i] - o) * inv;
            float t1 = (max[i] - o) * inv;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near) near = t0;
            if (t1 < far) far = t1;
            if (near > far) return false;
        }
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len = Vector3.Dot(ab, ab);
        if (len <= Epsilon) return a;
        float t = Vector3.Dot(p - a, ab) / len;
        return a + ab * (t < 0f ? 0f : t > 1f ? 1f : t);
    }

    public static float SqrDistanceToSegment(Vector3 p, Vector3 a, Vector3 b) => (ClosestOnSegment(p, a, b) - p).sqrMagnitude;

    /// <summary>The closest pair of points of segments p1–q1 and p2–q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon ? Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Some unit vector at right angles to <paramref name="v"/>.</summary>
    public static Vector3 Perpendicular(Vector3 v)
    {
        Vector3 other = MathF.Abs(v.x) < 0.9f ? Vector3.right : Vector3.up;
        return Vector3.Cross(v, other).normalized;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        var b = new Bounds();
        b.SetMinMax(min, max);
        return b;
    }

    /// <summary>Whether two boxes overlap once both are grown by <paramref name="margin"/>.</summary>
    public static bool Overlap(in Bounds a, in Bounds b, float margin)
    {
        Vector3 d = a.center - b.center, e = a.extents + b.extents;
        return MathF.Abs(d.x) <= e.x + margin && MathF.Abs(d.y) <= e.y + margin && MathF.Abs(d.z) <= e.z + margin;
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
