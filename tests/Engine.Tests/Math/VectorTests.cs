/*
 * Pins the conventions of Vector3 and Vector2 that other code relies on: handedness, the sign of
 * angles, step limits, tolerance in equality, conversions and text. Each test is independent and
 * compares with values worked out by hand, mostly through MathAssert.Near. Several rows cover
 * degenerate input such as zero, opposite or nearly equal vectors, where a plain formula would
 * divide by zero or lose its precision.
 */
using System.Globalization;

namespace BottleShoot.Engine.Tests;

public class VectorTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    [Fact]
    public void CrossFollowsTheLeftHandedAxes()
    {
        MathAssert.Near(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        MathAssert.Near(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
        MathAssert.Near(Vector3.up, Vector3.Cross(Vector3.forward, Vector3.right));
    }

    /// <summary>
    /// The first six numbers are the two vectors, the last is the angle about up. Forward to right
    /// is +90. The third row has opposite vectors, whose cross product is zero and gives no sign;
    /// +180 is expected there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, -1f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 1f, -45f)]
    public void SignedAngleIsPositiveForATurnAboutTheAxis(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Vector3 from = V(ax, ay, az), to = V(bx, by, bz);
        MathAssert.Near(expected, Vector3.SignedAngle(from, to, Vector3.up), 1e-3f);
        MathAssert.Near(MathF.Abs(expected), Vector3.Angle(from, to), 1e-3f);
        // The sign agrees with the quaternion turn about the same axis.
        MathAssert.Near(to.normalized, Quaternion.AngleAxis(expected, Vector3.up) * from.normalized);
    }

    [Fact]
    public void AngleStaysAccurateForTinyAngles()
    {
        // This is about 1.7e-5 radians, whose cosine rounds to 1 in a float. An angle taken from
        // the arc cosine of the dot product would come out as 0 and miss the 1e-5 tolerance.
        float radians = 0.001f * Mathf.Deg2Rad;
        MathAssert.Near(0.001f, Vector3.Angle(Vector3.forward, V(MathF.Sin(radians), 0f, MathF.Cos(radians))), 1e-5f);
        MathAssert.Near(0.001f, Vector2.Angle(Vector2.right, new Vector2(MathF.Cos(radians), MathF.Sin(radians))), 1e-5f);
    }

    [Fact]
    public void SlerpTurnsDirectionAndBlendsLength()
    {
        // Direction and length are blended apart: halfway between forward and right is 45°, and
        // halfway between lengths 2 and 4 is 3. A straight lerp would give a shorter vector.
        Vector3 mid = Vector3.Slerp(Vector3.forward * 2f, Vector3.right * 4f, 0.5f);
        MathAssert.Near(V(1f, 0f, 1f).normalized * 3f, mid);
        // Opposite directions have no unique plane to turn in, so the test asks just for a unit
        // vector at right angles to the start.
        Vector3 across = Vector3.Slerp(Vector3.forward, Vector3.back, 0.5f);
        MathAssert.Near(1f, across.magnitude);
        MathAssert.Near(0f, Vector3.Dot(across, Vector3.forward));
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheGivenAngle()
    {
        // The target is 90° away and 5 long. The angle is capped at 30° and the length may grow by
        // 1 at most, from 1 to 2.
        Vector3 turned = Vector3.RotateTowards(Vector3.forward, Vector3.right * 5f, 30f * Mathf.Deg2Rad, 1f);
        MathAssert.Near(30f, Vector3.Angle(Vector3.forward, turned), 1e-3f);
        MathAssert.Near(2f, turned.magnitude);
    }

    /// <summary>
    /// The columns are start, target, step and expected point. In the second row the distance is 5
    /// and the step 10, so it lands on the target; in the last the distance is zero, which must not
    /// yield NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f, 3f, 3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 3f, 4f, 0f, 10f, 3f, 4f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 4f, 1f, 1f, 1f, 2f)]
    [InlineData(2f, 2f, 2f, 2f, 2f, 2f, 1f, 2f, 2f, 2f)]
    public void MoveTowardsStepsWithoutOvershooting(float cx, float cy, float cz, float tx, float ty, float tz, float step, float ex, float ey, float ez)
    {
        MathAssert.Near(V(ex, ey, ez), Vector3.MoveTowards(V(cx, cy, cz), V(tx, ty, tz), step));
        // Reuses x and y of the 3D row. That holds as long as a row does not mix travel in z with
        // a partial step in x or y, since the 2D step would then go further than the 3D one.
        MathAssert.Near(new Vector2(ex, ey), Vector2.MoveTowards(new Vector2(cx, cy), new Vector2(tx, ty), step));
    }

    [Fact]
    public void ProjectionsAndReflection()
    {
        Vector3 v = V(3f, 4f, 5f);
        // The axis is 7 long on purpose: the result must depend on its direction and not on its
        // length.
        MathAssert.Near(V(0f, 4f, 0f), Vector3.Project(v, Vector3.up * 7f));
        MathAssert.Near(V(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.up * 7f));
        // Projecting onto a zero vector gives zero instead of dividing by its squared length.
        MathAssert.Near(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(V(1f, 1f, 0f), Vector3.Reflect(V(1f, -1f, 0f), Vector3.up));
        MathAssert.Near(V(3f, 4f, 0f).normalized * 2f, Vector3.ClampMagnitude(V(3f, 4f, 0f), 2f));
    }

    [Fact]
    public void NormalizingAVanishingVectorGivesZero()
    {
        // A length of 1e-7 counts as vanishing, whereas about 2.2e-3 below must still scale up to
        // length 1, so the cut-off lies between them.
        Assert.Equal(Vector3.zero, V(1e-7f, 0f, 0f).normalized);
        Assert.Equal(Vector2.zero, new Vector2(0f, 1e-7f).normalized);
        MathAssert.Near(1f, V(1e-3f, 2e-3f, 0f).normalized.magnitude);
    }

    [Fact]
    public void EqualityIsApproximateButEqualsIsExact()
    {
        // 3.000001f is a different float from 3f, so Equals tells them apart, while == accepts the
        // gap. A gap of 0.0001 is already too large for ==.
        Vector3 a = V(1f, 2f, 3f), b = V(1f, 2f, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a != V(1f, 2f, 3.0001f));
        Assert.True(new Vector2(1f, 2f) == new Vector2(1.000001f, 2f));
    }

    [Fact]
    public void ConversionsAndIndexer()
    {
        // The implicit conversions fill z with 0 on the way up and drop it on the way down.
        Vector3 fromTwo = new Vector2(1f, 2f);
        Assert.Equal(V(1f, 2f, 0f), fromTwo);
        Vector2 fromThree = V(4f, 5f, 6f);
        Assert.Equal(new Vector2(4f, 5f), fromThree);
        Vector3 v = V(7f, 8f, 9f);
        v[1] = -1f;
        Assert.Equal(9f, v[2]);
        Assert.Equal(-1f, v.y);
        Assert.Throws<ArgumentOutOfRangeException>(() => v[3]);
    }

    [Fact]
    public void TextUsesInvariantCultureWithTwoDecimals()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting with the current culture would give
            // "1,00" and fail. The finally block restores the culture so that it does not leak
            // into later tests.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.00, 2.50, -3.00)", V(1f, 2.5f, -3f).ToString());
            Assert.Equal("(1.24, 2.00)", new Vector2(1.236f, 2f).ToString());
            // Colours print three decimals rather than two, and alpha is 1 when left out.
            Assert.Equal("RGBA(1.000, 0.000, 0.500, 1.000)", new Color(1f, 0f, 0.5f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
