/*
 * Tolerant comparisons shared by the math tests, each failing with a message that shows both
 * values. Near has overloads for floats, vectors and matrices, while rotations and angles have
 * their own methods because different numbers can describe the same turn.
 */
namespace BottleShoot.Engine.Tests;

internal static class MathAssert
{
    /// <summary>
    /// The tolerance is inclusive. A NaN on either side fails, because comparing NaN with &lt;= is
    /// false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R}");
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // Limits the length of the difference vector, so errors on several axes add up.
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:R}, got {actual:R}");
    }

    /// <summary>Same turn, whichever sign the quaternions carry.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = Quaternion.Angle(expected, actual);
        Assert.True(angle <= degrees, $"rotations differ by {angle} degrees: expected {expected}, got {actual}");
    }

    /// <summary>Equal as angles on the circle, so that 359.9999 matches 0.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f)
    {
        // DeltaAngle wraps the difference, so 359.9999 against 0 leaves about 0.0001.
        float delta = MathF.Abs(Mathf.DeltaAngle(expected, actual));
        Assert.True(delta <= tolerance, $"expected angle {expected}, got {actual}");
    }

    /// <summary>
    /// Compares element by element, so a failure names the row and column.
    /// </summary>
    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int row = 0; row < 4; row++)
        for (int column = 0; column < 4; column++)
        {
            float e = expected[row, column], a = actual[row, column];
            Assert.True(MathF.Abs(e - a) <= tolerance, $"[{row},{column}] expected {e}, got {a}\n{actual}");
        }
    }
}
