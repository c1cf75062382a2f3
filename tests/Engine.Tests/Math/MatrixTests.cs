/*
 * Checks Matrix4x4 against results worked out by other means: quaternion and vector arithmetic,
 * the identity matrix, and hand-computed points. The Transforms rows feed both the composition
 * test and the inverse test, so a row added there must suit both. Most comparisons go through
 * MathAssert.Near because of float rounding; Assert.Equal is kept for values that must come out
 * exactly.
 */
namespace BottleShoot.Engine.Tests;

public class MatrixTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The columns are position, Euler angles in degrees, scale and point. The third row mirrors x,
    /// giving a determinant of -1·1·2 = -2. A zero scale does not belong here, because the inverse
    /// test needs an invertible matrix.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Transforms => new()
    {
        { V(1, 2, 3), V(0, 90, 0), V(1, 1, 1), V(0, 0, 1) },
        { V(-4, 0.5f, 10), V(30, -45, 60), V(2, 3, 0.5f), V(1, -2, 0.25f) },
        { V(0, 0, 0), V(90, 0, 0), V(-1, 1, 2), V(3, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void TrsScalesThenRotatesThenTranslates(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        Quaternion rotation = Quaternion.Euler(euler);
        Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);
        // Worked out without a matrix. For the first row, (0, 0, 1) turned 90° about y is (1, 0,
        // 0), and adding the position gives (2, 2, 3).
        Vector3 expected = rotation * Vector3.Scale(point, scale) + position;
        MathAssert.Near(expected, m.MultiplyPoint3x4(point));
        MathAssert.Near(expected, m.MultiplyPoint(point));
        // A vector is a direction, so the translation must not be added.
        MathAssert.Near(rotation * Vector3.Scale(point, scale), m.MultiplyVector(point));
        Vector4 homogeneous = m * new Vector4(point.x, point.y, point.z, 1f);
        MathAssert.Near(expected, homogeneous);
        Assert.Equal(1f, homogeneous.w);
        // The rightmost factor acts first, so this product scales, then rotates, then translates.
        // Swapping factors would give another matrix.
        MathAssert.Near(Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale), m);
        MathAssert.Near(scale.x * scale.y * scale.z, m.determinant);
    }

    [Theory]
    [MemberData(nameof(Transforms))]
    public void InverseUndoesTheTransform(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        Matrix4x4 m = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        MathAssert.Near(point, m.inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(point)));
        // Both orders are checked, so the result has to be a left and a right inverse.
        MathAssert.Near(Matrix4x4.identity, m * m.inverse);
        MathAssert.Near(Matrix4x4.identity, m.inverse * m);
    }

    [Fact]
    public void InverseOfAProjectiveMatrix()
    {
        Matrix4x4 m = Matrix4x4.Perspective(60f, 1.5f, 0.3f, 100f) * Matrix4x4.TRS(V(1, 2, 3), Quaternion.Euler(10, 20, 30), V(1, 2, 1));
        // Together with the projection this leaves a bottom row far from (0, 0, 0, 1), so an
        // inverse that assumed a plain affine matrix would fail.
        m.m30 += 0.25f;
        MathAssert.Near(Matrix4x4.identity, m * m.inverse, 1e-3f);
        MathAssert.Near(1f, m.determinant * m.inverse.determinant, 1e-3f);
        // A scale of zero on y flattens space and has no inverse; the rule is to return the zero
        // matrix instead of throwing or giving NaN.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(V(1, 0, 1)).inverse);
    }

    [Fact]
    public void MultiplyPointDividesByW()
    {
        var m = Matrix4x4.identity;
        m.m33 = 2f;
        m.m30 = 1f;
        // w = 1·x + 2 = 4 for x = 2.
        MathAssert.Near(V(0.5f, 1f, 1.5f), m.MultiplyPoint(V(2f, 4f, 6f)));
        // MultiplyPoint3x4 leaves out the bottom row and the division, so the same matrix returns
        // the point unchanged.
        MathAssert.Near(V(2f, 4f, 6f), m.MultiplyPoint3x4(V(2f, 4f, 6f)));
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 42f, 0f, 0f)]
    [InlineData(5f, 0f, 5f, 0.5f, 0f)]
    [InlineData(0f, -5f, 5f, 0f, -1f)]
    [InlineData(-8f, 4f, 4f, -1f, 1f)]
    public void PerspectiveMapsViewPointsToTheScreen(float x, float y, float z, float screenX, float screenY)
    {
        // 90° vertically, twice as wide: the frustum edges are y = ±z and x = ±2z.
        Matrix4x4 p = Matrix4x4.Perspective(90f, 2f, 1f, 100f);
        // At depth 5 the view reaches 10 sideways and 5 up, so x = 5 lands at 0.5 and y = -5 at
        // -1. Points in front of the camera have positive z.
        Vector3 ndc = p.MultiplyPoint(V(x, y, z));
        MathAssert.Near(screenX, ndc.x);
        MathAssert.Near(screenY, ndc.y);
        Assert.InRange(ndc.z, -1f, 1f);
    }

    [Fact]
    public void PerspectiveDepthRunsFromMinusOneAtNearToOneAtFar()
    {
        Matrix4x4 p = Matrix4x4.Perspective(60f, 16f / 9f, 0.5f, 200f);
        MathAssert.Near(-1f, p.MultiplyPoint(V(0, 0, 0.5f)).z);
        MathAssert.Near(1f, p.MultiplyPoint(V(0, 0, 200f)).z);
        Assert.True(p.MultiplyPoint(V(0, 0, 10f)).z < p.MultiplyPoint(V(0, 0, 20f)).z);
    }

    [Fact]
    public void RowsColumnsIndexerAndTranspose()
    {
        Matrix4x4 m = Matrix4x4.TRS(V(7, 8, 9), Quaternion.Euler(0, 90, 0), Vector3.one);
        // The indexer takes row first, then column, and the translation sits in column 3.
        Assert.Equal(7f, m[0, 3]);
        Assert.Equal(new Vector4(7, 8, 9, 1), m.GetColumn(3));
        Assert.Equal(m.GetColumn(2), m.transpose.GetRow(2));
        Assert.Equal(V(7, 8, 9), m.GetPosition());
        m[3, 1] = 5f;
        Assert.Equal(5f, m.m31);
        Assert.Throws<ArgumentOutOfRangeException>(() => m[1, -1]);
    }
}
