namespace BottleShoot.Engine;

/// <summary>How two shapes touch: the normal points from the second shape to the first (the way to push the first out).</summary>
internal struct ContactInfo
{
    public Vector3 point;
    public Vector3 normal;

    /// <summary>Overlap along the normal; negative when the shapes are apart but within the margin.</summary>
    public float depth;
}

/// <summary>
/// Contact tests between every pair of collider shapes. Exact for spheres and capsules against anything
/// and for box against box (separating axes); a capsule against a box uses the capsule's point nearest
/// the box, found by a few rounds of alternating projection.
/// </summary>
internal static class ShapeContacts
{
    private const float EdgeAxisBias = 1e-3f;

    /// <summary>True when the shapes overlap or are less than <paramref name="margin"/> apart.</summary>
    public static bool Test(Collider a, Collider b, float margin, out ContactInfo info)
    {
        switch (a)
        {
            case SphereCollider sa:
                switch (b)
                {
                    case SphereCollider sb: return Spheres(sa.shape.center, sa.shape.radius, sb.shape.center, sb.shape.radius, margin, out info);
                    case BoxCollider bb: return SphereBox(sa.shape.center, sa.shape.radius, in bb.shape, margin, out info);
                    case CapsuleCollider cb: return SphereCapsule(sa.shape.center, sa.shape.radius, in cb.shape, margin, out info);
                }
                break;
            case BoxCollider ba:
                switch (b)
                {
                    case SphereCollider sb: return Flip(SphereBox(sb.shape.center, sb.shape.radius, in ba.shape, margin, out info), ref info);
                    case BoxCollider bb: return Boxes(in ba.shape, in bb.shape, margin, out info);
                    case CapsuleCollider cb: return Flip(CapsuleBox(in cb.shape, in ba.shape, margin, out info), ref info);
                }
                break;
            case CapsuleCollider ca:
                switch (b)
                {
                    case SphereCollider sb: return Flip(SphereCapsule(sb.shape.center, sb.shape.radius, in ca.shape, margin, out info), ref info);
                    case BoxCollider bb: return CapsuleBox(in ca.shape, in bb.shape, margin, out info);
                    case CapsuleCollider cb: return Capsules(in ca.shape, in cb.shape, margin, out info);
                }
                break;
        }
        info = default;
        return false;
    }

    private static bool Flip(bool touching, ref ContactInfo info)
    {
        info.normal = -info.normal;
        return touching;
    }

    private static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, float margin, out ContactInfo info)
    {
        info = default;
        Vector3 d = ca - cb;
        float dist = d.magnitude;
        float separation = dist - ra - rb;
        if (separation > margin) return false;
        Vector3 n = dist > Geometry.Epsilon ? d / dist : Vector3.up;
        info.normal = n;
        info.depth = -separation;
        info.point = cb + n * (rb - info.depth * 0.5f);
        return true;
    }

    private static bool SphereCapsule(Vector3 c, float r, in CapsuleShape capsule, float margin, out ContactInfo info) =>
        Spheres(c, r, Geometry.ClosestOnSegment(c, capsule.a, capsule.b), capsule.radius, margin, out info);

    private static bool Capsules(in CapsuleShape a, in CapsuleShape b, float margin, out ContactInfo info)
    {
        Geometry.ClosestBetweenSegments(a.a, a.b, b.a, b.b, out Vector3 pa, out Vector3 pb);
        return Spheres(pa, a.radius, pb, b.radius, margin, out info);
    }

    private static bool SphereBox(Vector3 c, float r, in BoxShape box, float margin, out ContactInfo info)
    {
        info = default;
        Vector3 local = box.ToLocal(c);
        Vector3 clamped = box.ClampLocal(local);
        Vector3 diff = local - clamped;
        float sq = diff.sqrMagnitude;
        Vector3 n;
        float separation;
        Vector3 surface;
        if (sq > 1e-12f)
        {
            float dist = MathF.Sqrt(sq);
            separation = dist - r;
            if (separation > margin) return false;
            n = diff / dist;
            surface = clamped;
        }
        else
        {
            // The centre is inside: leave through the nearest face.
            int axis = 0;
            float least = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                float room = box.half[i] - MathF.Abs(local[i]);
                if (room < least)
                {
                    least = room;
                    axis = i;
                }
            }
            float sign = local[axis] >= 0f ? 1f : -1f;
            n = default;
            n[axis] = sign;
            surface = local;
            surface[axis] = sign * box.half[axis];
            separation = -(least + r);
        }
        info.normal = box.DirectionToWorld(n);
        info.depth = -separation;
        info.point = box.ToWorld(surface);
        return true;
    }

    private static bool CapsuleBox(in CapsuleShape capsule, in BoxShape box, float margin, out ContactInfo info)
    {
        Vector3 s = Geometry.ClosestOnSegment(box.center, capsule.a, capsule.b);
        for (int i = 0; i < 4; i++) s = Geometry.ClosestOnSegment(box.ClosestPoint(s), capsule.a, capsule.b);
        return SphereBox(s, capsule.radius, in box, margin, out info);
    }

    /// <summary>
    /// Separating-axis test over the 3 + 3 face axes and the 9 edge-pair axes; the axis of least overlap
    /// gives the normal. Face axes are preferred over edge axes of nearly the same overlap, and b's faces
    /// over a's, so a box lying on a table is pushed straight up.
    /// </summary>
    private static bool Boxes(in BoxShape a, in BoxShape b, float margin, out ContactInfo info)
    {
        info = default;
        Vector3 offset = a.center - b.center;
        float best = float.NegativeInfinity;
        Vector3 bestAxis = Vector3.up;
        int kind = 0;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = b.Axis(i);
            float sep = Separation(in a, in b, offset, axis);
            if (sep > margin) return false;
            if (sep > best)
            {
                best = sep;
                bestAxis = axis;
                kind = 1;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = a.Axis(i);
            float sep = Separation(in a, in b, offset, axis);
            if (sep > margin) return false;
            if (sep > best)
            {
                best = sep;
                bestAxis = axis;
                kind = 0;
            }
        }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            Vector3 axis = Vector3.Cross(a.Axis(i), b.Axis(j));
            float len = axis.magnitude;
            if (len < 1e-4f) continue;
            axis /= len;
            float sep = Separation(in a, in b, offset, axis);
            if (sep > margin) return false;
            if (sep > best + EdgeAxisBias)
            {
                best = sep;
                bestAxis = axis;
                kind = 2;
            }
        }

        Vector3 n = Vector3.Dot(offset, bestAxis) >= 0f ? bestAxis : -bestAxis;
        info.normal = n;
        info.depth = -best;
        Vector3 deepestOfA = Support(in a, -n);
        Vector3 deepestOfB = Support(in b, n);
        Vector3 p = kind == 1 ? deepestOfA : kind == 0 ? deepestOfB : (deepestOfA + deepestOfB) * 0.5f;
        info.point = kind == 1 ? p + n * (info.depth * 0.5f) : kind == 0 ? p - n * (info.depth * 0.5f) : p;
        return true;
    }

    private static float Separation(in BoxShape a, in BoxShape b, Vector3 offset, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(offset, axis)) - Reach(in a, axis) - Reach(in b, axis);

    private static float Reach(in BoxShape box, Vector3 axis) =>
        box.half.x * MathF.Abs(Vector3.Dot(box.axisX, axis)) +
        box.half.y * MathF.Abs(Vector3.Dot(box.axisY, axis)) +
        box.half.z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    /// <summary>The box's farthest point along <paramref name="direction"/>: a corner, or the middle of an edge or face square to it.</summary>
    private static Vector3 Support(in BoxShape box, Vector3 direction)
    {
        Vector3 p = box.center;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = box.Axis(i);
            float k = Vector3.Dot(axis, direction);
            if (k > 1e-3f) p += axis * box.half[i];
            else if (k < -1e-3f) p -= axis * box.half[i];
        }
        return p;
    }
}
