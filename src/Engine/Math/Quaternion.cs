using System.Globalization;

namespace BottleShoot.Engine;

/// <summary>
/// A rotation as a unit quaternion (x, y, z imaginary, w real). Products follow Hamilton's rule, so
/// (a * b) * v == a * (b * v): b turns first. Angles are in degrees; a positive angle about an axis turns
/// clockwise when seen from the axis tip, as befits the left-handed world (90 about up takes forward to right).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "Quaternion index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), "Quaternion index must be 0 to 3.");
            }
        }
    }

    /// <summary>
    /// Euler angles in degrees, each in [0, 360). Reading gives x in [0, 90] or [270, 360). Close to pitch
    /// ±90 the yaw and roll axes coincide; then all of the turn is reported as y and z is 0.
    /// </summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    /// <summary>Turns about z, then x, then y, all world axes: q = Y·X·Z.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        double hx = x * (Math.PI / 360.0);
        double hy = y * (Math.PI / 360.0);
        double hz = z * (Math.PI / 360.0);
        double sx = Math.Sin(hx), cx = Math.Cos(hx);
        double sy = Math.Sin(hy), cy = Math.Cos(hy);
        double sz = Math.Sin(hz), cz = Math.Cos(hz);
        // Expanded product Y·X·Z of the three half-angle quaternions.
        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.normalized;
        if (n.sqrMagnitude == 0f) return identity;
        double half = angle * (Math.PI / 360.0);
        float s = (float)Math.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, (float)Math.Cos(half));
    }

    /// <summary>Angle in degrees, 0..360, and unit axis; the identity gives 0 about right.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        double w = Math.Clamp((double)q.w, -1.0, 1.0);
        double s = Math.Sqrt(Math.Max(0.0, 1.0 - w * w));
        angle = (float)(2.0 * Math.Acos(w) * (180.0 / Math.PI));
        axis = s < 1e-6 ? Vector3.right : new Vector3((float)(q.x / s), (float)(q.y / s), (float)(q.z / s));
    }

    /// <summary>
    /// The rotation that takes forward (0, 0, 1) to <paramref name="forward"/> and up as close to
    /// <paramref name="upwards"/> as the forward allows. A zero forward gives the identity; an up parallel
    /// to forward gives the shortest turn from forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        Vector3 r = Vector3.Cross(upwards, f);
        float rl = r.magnitude;
        if (rl <= Vector3.kEpsilon) return FromToRotation(Vector3.forward, f);
        r /= rl;
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The shortest rotation that takes direction <paramref name="from"/> to direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = from.normalized;
        Vector3 b = to.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
        float d = Vector3.Dot(a, b);
        if (d < -0.999999f)
        {
            Vector3 axis = Vector3.AnyPerpendicular(a);
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        float sqr = Dot(q, q);
        if (sqr <= 0f) return identity;
        float inv = 1f / sqr;
        return new Quaternion(-q.x * inv, -q.y * inv, -q.z * inv, q.w * inv);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle in degrees of the turn from one rotation to the other, 0..180; accurate for tiny angles too.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The turn between them is conj(a)·b: its vector part holds sin and its real part cos of half the angle.
        double ax = a.x, ay = a.y, az = a.z, aw = a.w, bx = b.x, by = b.y, bz = b.z, bw = b.w;
        double rx = aw * bx - ax * bw - ay * bz + az * by;
        double ry = aw * by - ay * bw - az * bx + ax * bz;
        double rz = aw * bz - az * bw - ax * by + ay * bx;
        double rw = aw * bw + ax * bx + ay * by + az * bz;
        double sin = Math.Sqrt(rx * rx + ry * ry + rz * rz);
        if (sin == 0.0 && rw == 0.0) return 0f;
        return (float)(2.0 * Math.Atan2(sin, Math.Abs(rw)) * (180.0 / Math.PI));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Constant-speed interpolation along the shorter arc.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        double d = Dot(a, b);
        double sign = 1.0;
        if (d < 0.0)
        {
            d = -d;
            sign = -1.0;
        }
        double wa, wb;
        if (d > 0.9995)
        {
            wa = 1.0 - t;
            wb = t;
        }
        else
        {
            double theta = Math.Acos(d);
            double sin = Math.Sin(theta);
            wa = Math.Sin((1.0 - t) * theta) / sin;
            wb = Math.Sin(t * theta) / sin;
        }
        wb *= sign;
        return Normalize(new Quaternion(
            (float)(a.x * wa + b.x * wb),
            (float)(a.y * wa + b.y * wb),
            (float)(a.z * wa + b.z * wb),
            (float)(a.w * wa + b.w * wb)));
    }

    /// <summary>Straight-line interpolation along the shorter arc, normalized; t is clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        float wb = Dot(a, b) < 0f ? -t : t;
        float wa = 1f - t;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        if (m < Mathf.Epsilon || float.IsNaN(m)) return identity;
        return new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>Composition: <paramref name="b"/> turns first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(u×v) + 2u×(u×v), with u the vector part.
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>Approximate: the same quaternion up to rounding (q and -q, the same turn, compare unequal).</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - 1e-6f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", x, y, z, w);

    /// <summary>The rotation whose matrix has the unit columns right, up and forward.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.x, m10 = r.y, m20 = r.z;
        float m01 = u.x, m11 = u.y, m21 = u.z;
        float m02 = f.x, m12 = f.y, m22 = f.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        double x = q.x, y = q.y, z = q.z, w = q.w;
        double xx = x * x, yy = y * y, zz = z * z, ww = w * w;
        // Entries of R = Ry·Rx·Rz that isolate each angle, all scaled by |q|²: the homogeneous form needs no
        // normalizing, which would cost float precision exactly where the angles are ill-conditioned.
        double sinX = 2.0 * (w * x - y * z);
        double r02 = 2.0 * (x * z + w * y);
        double r22 = ww - xx - yy + zz;
        double r10 = 2.0 * (x * y + w * z);
        double r11 = ww - xx + yy - zz;
        double cosX = Math.Sqrt(r02 * r02 + r22 * r22);
        double ex, ey, ez;
        // Rounding leaves cos(x) near 1e-6 for a pitch meant to be exactly ±90; snapping within 0.006 degrees
        // of vertical catches that and moves the rotation by no more than that.
        if (cosX < 1e-4 * (xx + yy + zz + ww))
        {
            // Gimbal lock: only y - z (nose down) or y + z (nose up) is defined; give it all to y.
            double r00 = ww + xx - yy - zz;
            double r20 = 2.0 * (x * z - w * y);
            ex = Math.CopySign(Math.PI / 2.0, sinX);
            ey = Math.Atan2(-r20, r00);
            ez = 0.0;
        }
        else
        {
            ex = Math.Atan2(sinX, cosX);
            ey = Math.Atan2(r02, r22);
            ez = Math.Atan2(r10, r11);
        }
        return new Vector3(Wrap360(ex), Wrap360(ey), Wrap360(ez));
    }

    private static float Wrap360(double radians)
    {
        double degrees = radians * (180.0 / Math.PI);
        degrees %= 360.0;
        if (degrees < 0.0) degrees += 360.0;
        float f = (float)degrees;
        return f >= 360f ? 0f : f;
    }
}
