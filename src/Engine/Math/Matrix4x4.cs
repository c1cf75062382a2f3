/*
 * Builds, combines, inverts and applies 4×4 transforms. The factories fill in named entries and
 * leave the rest zero, the product operator chains matrices by transforming the right-hand one
 * column by column, and the Multiply methods apply the result to points or directions. The
 * determinant and the inverse share one set of 2×2 minors, so their sign patterns depend on the
 * numbering in Minors. Affine matrices keep (0, 0, 0, 1) as the bottom row, which MultiplyPoint3x4
 * takes for granted; a projection breaks that rule and needs MultiplyPoint or the Vector4 product.
 */
using System.Globalization;

namespace BottleShoot.Engine;

/// <summary>
/// A 4×4 matrix for column vectors: v' = M * v, so in A * B the matrix B applies first. Field mRC is row R,
/// column C; the fields are laid out column by column, the order a GPU expects.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// Each line declares one column. The declaration order is the memory order, so rearranging the
    /// fields would change what raw copies of the struct contain.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    /// <summary>
    /// Arguments are columns, not rows; transpose works by passing rows here.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new()
    {
        m00 = 1f,
        m11 = 1f,
        m22 = 1f,
        m33 = 1f,
    };

    public float this[int row, int column]
    {
        // The switch numbers entries row by row, unlike the column order of the fields. Row 2,
        // column 1 gives 2 * 4 + 1 = 9, which is m21. CheckedIndex has already limited the value
        // to 0..15, so the last arm only ever means 15.
        readonly get => CheckedIndex(row, column) switch
        {
            0 => m00, 1 => m01, 2 => m02, 3 => m03,
            4 => m10, 5 => m11, 6 => m12, 7 => m13,
            8 => m20, 9 => m21, 10 => m22, 11 => m23,
            12 => m30, 13 => m31, 14 => m32, _ => m33,
        };
        set
        {
            switch (CheckedIndex(row, column))
            {
                case 0: m00 = value; break;
                case 1: m01 = value; break;
                case 2: m02 = value; break;
                case 3: m03 = value; break;
                case 4: m10 = value; break;
                case 5: m11 = value; break;
                case 6: m12 = value; break;
                case 7: m13 = value; break;
                case 8: m20 = value; break;
                case 9: m21 = value; break;
                case 10: m22 = value; break;
                case 11: m23 = value; break;
                case 12: m30 = value; break;
                case 13: m31 = value; break;
                case 14: m32 = value; break;
                default: m33 = value; break;
            }
        }
    }

    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new Vector4(m00, m10, m20, m30),
        1 => new Vector4(m01, m11, m21, m31),
        2 => new Vector4(m02, m12, m22, m32),
        3 => new Vector4(m03, m13, m23, m33),
        _ => throw new ArgumentOutOfRangeException(nameof(index), "Matrix4x4 column must be 0 to 3."),
    };

    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new Vector4(m00, m01, m02, m03),
        1 => new Vector4(m10, m11, m12, m13),
        2 => new Vector4(m20, m21, m22, m23),
        3 => new Vector4(m30, m31, m32, m33),
        _ => throw new ArgumentOutOfRangeException(nameof(index), "Matrix4x4 row must be 0 to 3."),
    };

    /// <summary>The translation part of an affine matrix.</summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    public readonly float determinant
    {
        get
        {
            Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
                out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
            // Laplace expansion along the top two rows: each minor s is paired with the bottom
            // minor on the other two columns, which is why the indices add up to 5. The inverse
            // repeats this formula and must keep the same signs.
            return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        }
    }

    /// <summary>The general inverse; a singular matrix gives zero.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
                out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
            float det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // The test is against exactly zero, so a nearly singular matrix still passes and
            // yields very large entries. A TRS matrix with a zero scale on one axis ends here.
            if (det == 0f || !float.IsFinite(det)) return zero;
            float k = 1f / det;
            // Each entry is the transposed cofactor divided by the determinant. For Scale(2, 4, 5)
            // the determinant is 40 and c5 is 5, so m00 = 4 * 5 / 40 = 0.5, the reciprocal of 2.
            return new Matrix4x4
            {
                m00 = (m11 * c5 - m12 * c4 + m13 * c3) * k,
                m01 = (-m01 * c5 + m02 * c4 - m03 * c3) * k,
                m02 = (m31 * s5 - m32 * s4 + m33 * s3) * k,
                m03 = (-m21 * s5 + m22 * s4 - m23 * s3) * k,
                m10 = (-m10 * c5 + m12 * c2 - m13 * c1) * k,
                m11 = (m00 * c5 - m02 * c2 + m03 * c1) * k,
                m12 = (-m30 * s5 + m32 * s2 - m33 * s1) * k,
                m13 = (m20 * s5 - m22 * s2 + m23 * s1) * k,
                m20 = (m10 * c4 - m11 * c2 + m13 * c0) * k,
                m21 = (-m00 * c4 + m01 * c2 - m03 * c0) * k,
                m22 = (m30 * s4 - m31 * s2 + m33 * s0) * k,
                m23 = (-m20 * s4 + m21 * s2 - m23 * s0) * k,
                m30 = (-m10 * c3 + m11 * c1 - m12 * c0) * k,
                m31 = (m00 * c3 - m01 * c1 + m02 * c0) * k,
                m32 = (-m30 * s3 + m31 * s1 - m32 * s0) * k,
                m33 = (m20 * s3 - m21 * s1 + m22 * s0) * k,
            };
        }
    }

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Multiplying the rotation's columns by the scale equals rotation * scale without a full
        // product, and the translation, written last, stays unscaled. With no rotation, scale 2
        // and position (10, 0, 0), the point (1, 0, 0) lands at x = 12.
        Matrix4x4 m = Rotate(rotation);
        m.m00 *= scale.x; m.m10 *= scale.x; m.m20 *= scale.x;
        m.m01 *= scale.y; m.m11 *= scale.y; m.m21 *= scale.y;
        m.m02 *= scale.z; m.m12 *= scale.z; m.m22 *= scale.z;
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        return m;
    }

    public static Matrix4x4 Translate(Vector3 v)
    {
        Matrix4x4 m = identity;
        m.m03 = v.x;
        m.m13 = v.y;
        m.m23 = v.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 v) => new()
    {
        m00 = v.x,
        m11 = v.y,
        m22 = v.z,
        m33 = 1f,
    };

    /// <summary>
    /// Expects a unit quaternion and does not normalise it; other lengths distort the result
    /// instead of giving a pure rotation. For 90° about z, z and w are both about 0.707, so zz and
    /// wz are 0.5, m00 is 0 and m10 is 1: the x axis turns onto y.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new Matrix4x4
        {
            m00 = 1f - 2f * (yy + zz), m01 = 2f * (xy - wz), m02 = 2f * (xz + wy),
            m10 = 2f * (xy + wz), m11 = 1f - 2f * (xx + zz), m12 = 2f * (yz - wx),
            m20 = 2f * (xz - wy), m21 = 2f * (yz + wx), m22 = 1f - 2f * (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>
    /// Projection for a camera at the origin looking down +z with y up (left-handed view space), with a
    /// vertical field of view <paramref name="fov"/> in degrees and aspect = width / height. Clip
    /// space is OpenGL's: after the divide by w (= view z), x, y and z lie in [-1, 1], near at -1, far at +1.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // The cotangent of half the field of view: 90° gives about 1, and a narrower angle gives
        // more, which magnifies the image.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        float depth = zFar - zNear;
        // m32 = 1 copies view z into w, and m33 has to stay 0 for that. With zNear = 1 and zFar =
        // 3, m22 is 2 and m23 is -3, so z = 1 maps to -1, z = 3 to 1 and z = 1.5 already to 0:
        // depth is not linear. The two planes must differ, or the division by depth yields no
        // finite values.
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (zFar + zNear) / depth,
            m23 = -2f * zFar * zNear / depth,
            m32 = 1f,
        };
    }

    /// <summary>Transforms a point, dividing by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        // A w of 0, as for a point in the camera's own plane under a projection, gives infinities
        // or NaN and no exception. Behind the camera w is negative, which flips the signs of x and
        // y.
        float k = 1f / w;
        return new Vector3(x * k, y * k, z * k);
    }

    /// <summary>Transforms a point by an affine matrix; the bottom row is ignored.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>Transforms a direction: no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// No divide by w happens here: w = 1 includes the translation, w = 0 leaves it out, and a
    /// projected result stays in clip space.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// Each column of b is transformed by a, which makes (a * b) * v equal a * (b * v) up to
    /// rounding.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new(
        a * b.GetColumn(0),
        a * b.GetColumn(1),
        a * b.GetColumn(2),
        a * b.GetColumn(3));

    /// <summary>Exact comparison of all sixteen entries.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    /// <summary>
    /// Uses the vectors' Equals and not their ==, which is approximate.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1)) &&
        GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>
    /// Prints row by row, tabs between columns and a newline after each row, the last included; the
    /// invariant culture keeps the decimal point.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n{4:F5}\t{5:F5}\t{6:F5}\t{7:F5}\n{8:F5}\t{9:F5}\t{10:F5}\t{11:F5}\n{12:F5}\t{13:F5}\t{14:F5}\t{15:F5}\n",
        m00, m01, m02, m03, m10, m11, m12, m13, m20, m21, m22, m23, m30, m31, m32, m33);

    private static int CheckedIndex(int row, int column)
    {
        // The cast to uint turns a negative index into a huge number, so one comparison covers
        // both ends of the range. When both indices are bad, the row is the one reported.
        if ((uint)row > 3u || (uint)column > 3u)
            throw new ArgumentOutOfRangeException((uint)row > 3u ? nameof(row) : nameof(column), "Matrix4x4 row and column must be 0 to 3.");
        return row * 4 + column;
    }

    /// <summary>2×2 determinants of the top two rows (s) and of the bottom two rows (c), shared by the inverse and determinant.</summary>
    private readonly void Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
        out float c0, out float c1, out float c2, out float c3, out float c4, out float c5)
    {
        // The s minors take the column pairs 01, 02, 03, 12, 13, 23 in that order.
        s0 = m00 * m11 - m10 * m01;
        s1 = m00 * m12 - m10 * m02;
        s2 = m00 * m13 - m10 * m03;
        s3 = m01 * m12 - m11 * m02;
        s4 = m01 * m13 - m11 * m03;
        s5 = m02 * m13 - m12 * m03;
        // The c minors use the same column pairs for the same numbers, c0 for 01 up to c5 for 23;
        // renumbering either set would break the determinant and the inverse.
        c5 = m22 * m33 - m32 * m23;
        c4 = m21 * m33 - m31 * m23;
        c3 = m21 * m32 - m31 * m22;
        c2 = m20 * m33 - m30 * m23;
        c1 = m20 * m32 - m30 * m22;
        c0 = m20 * m31 - m30 * m21;
    }
}
