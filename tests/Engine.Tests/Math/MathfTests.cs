/*
 * Checks the scalar helpers in Mathf, mostly through tables of inputs and expected results that
 * concentrate on boundaries: ties, negative input, equal ends and values past the target.
 * SmoothDamp is the exception, since it carries a velocity from call to call and has to be
 * simulated over many frames.
 */
namespace BottleShoot.Engine.Tests;

public class MathfTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(0.49f, 0)]
    [InlineData(2.51f, 3)]
    [InlineData(-2.7f, -3)]
    public void RoundingHalvesGoToEven(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        // The same whole number is expected from the version that returns a float.
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(1.5f, 1, 2)]
    [InlineData(3f, 3, 3)]
    public void FloorAndCeilToInt(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
    }

    /// <summary>
    /// The curve is t² · (3 - 2t) on t clamped to 0..1. At t = 0.25 that is 0.0625 · 2.5 = 0.15625,
    /// or 1.5625 on the way to 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 0.25f, 1.5625f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, 0.75f, 8.4375f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(2f, -2f, 3f, -2f)]
    public void SmoothStepEasesOnAClampedT(float from, float to, float t, float expected)
    {
        MathAssert.Near(expected, Mathf.SmoothStep(from, to, t));
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(-1f, -4f, 2.5f, -3.5f)]
    public void MoveTowardsNeverPassesTheTarget(float current, float target, float maxDelta, float expected)
    {
        MathAssert.Near(expected, Mathf.MoveTowards(current, target, maxDelta));
    }

    /// <summary>
    /// Results lie above -180 and up to 180. A turn to 270 becomes -90, and an exact half turn
    /// reads as +180 even when the target is -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    [InlineData(-45f, 45f, 90f)]
    public void DeltaAngleIsTheShortestTurn(float current, float target, float expected)
    {
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));
    }

    [Fact]
    public void AnglesMoveAndBlendTheShortWayRound()
    {
        // From 350 to 20 is 30 degrees forward through 0. A step of 10 lands on 0, and a step of
        // 45 stops at 20.
        MathAssert.SameAngle(0f, Mathf.MoveTowardsAngle(350f, 20f, 10f));
        MathAssert.SameAngle(20f, Mathf.MoveTowardsAngle(350f, 20f, 45f));
        MathAssert.SameAngle(0f, Mathf.LerpAngle(350f, 10f, 0.5f));
        // The blend factor is clamped, so 5 acts as 1 and gives the target.
        MathAssert.SameAngle(10f, Mathf.LerpAngle(350f, 10f, 5f));
    }

    /// <summary>
    /// Negative input wraps upwards into the range: -7.5 with length 2 needs four lengths added,
    /// giving 0.5. A whole multiple of the length gives 0, not the length.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-7.5f, 2f, 0.5f)]
    public void RepeatWrapsIntoTheLength(float t, float length, float expected)
    {
        MathAssert.Near(expected, Mathf.Repeat(t, length));
    }

    /// <summary>
    /// The wave repeats every 2 · length. For 5.5 with length 2, removing one period of 4 leaves
    /// 1.5 on the rising half, while 3 is on the falling half and gives 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 0.5f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float length, float expected)
    {
        MathAssert.Near(expected, Mathf.PingPong(t, length));
    }

    [Fact]
    public void SmoothDampApproachesWithoutOvershootAndRespectsMaxSpeed()
    {
        const float dt = 1f / 60f;
        float value = 0f, velocity = 0f, previous = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            // The velocity is passed by reference and must survive between frames, as the easing
            // depends on it. The loop covers 3 seconds, ten times the smooth time, so the value
            // has room to settle.
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, Mathf.Infinity, dt);
            Assert.True(value >= previous && value <= 10f, $"frame {frame}: {value}");
            previous = value;
        }
        MathAssert.Near(10f, value, 0.01f);

        value = 0f;
        // Clears the speed left by the first run, which would otherwise leak into the capped one.
        velocity = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            float before = value;
            value = Mathf.SmoothDamp(value, 100f, ref velocity, 0.3f, 5f, dt);
            // A maximum speed of 5 allows 5/60 ≈ 0.083 units per frame. Over 30 frames that is at
            // most about 2.5, so ending above 1 shows the value really moves.
            Assert.True(value - before <= 5f * dt + 1e-4f, $"frame {frame} moved {value - before}");
        }
        Assert.True(value > 1f);

        velocity = 3f;
        // With no time passed and the target already reached, a velocity computed as distance over
        // time would be 0/0, so it is checked for NaN.
        Assert.Equal(4f, Mathf.SmoothDamp(4f, 4f, ref velocity, 0.3f, Mathf.Infinity, 0f));
        Assert.False(float.IsNaN(velocity));
    }

    [Fact]
    public void SmallHelpers()
    {
        // Zero counts as positive here, so Sign never returns 0 for it.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 30f));
        // Equal ends leave no range to divide by, and the result is defined as 0.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 7f));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.0001f));
        Assert.Equal(3, Mathf.Clamp(7, 0, 3));
        Assert.Equal(-2f, Mathf.Min(4f, -2f, 0f));
        Assert.Equal(9, Mathf.Max(4, 9, 0));
        MathAssert.Near(3f, Mathf.Log(8f, 2f));
    }
}
