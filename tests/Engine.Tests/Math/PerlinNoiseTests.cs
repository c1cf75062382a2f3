/*
 * Checks the properties callers rely on in Mathf.PerlinNoise without fixing its exact pattern: 0.5
 * at whole coordinates, values within 0..1, a period of 256 and no jumps. The tests sample the
 * static function directly and share no state.
 */
namespace BottleShoot.Engine.Tests;

public class PerlinNoiseTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 7)]
    [InlineData(-5, 12)]
    [InlineData(255, -256)]
    [InlineData(1000, 31)]
    public void IsOneHalfOnTheLattice(int x, int y)
    {
        // At a lattice point the offset to that corner is zero, so its gradient adds nothing and
        // the midpoint remains exactly.
        Assert.Equal(0.5f, Mathf.PerlinNoise(x, y));
    }

    [Fact]
    public void StaysInRangeAndActuallyVaries()
    {
        float min = 1f, max = 0f, sum = 0f;
        int count = 0;
        for (int i = 0; i < 200; i++)
        for (int j = 0; j < 200; j++)
        {
            // The fractional steps spread 40,000 samples over many cells and positions within
            // them.
            float n = Mathf.PerlinNoise(i * 0.173f - 17f, j * 0.219f + 3f);
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            sum += n;
            count++;
        }
        // A constant 0.5 would pass both the range and the average check, so the spread is tested
        // too.
        Assert.True(min < 0.25f && max > 0.75f, $"range {min}..{max}");
        MathAssert.Near(0.5f, sum / count, 0.05f);
    }

    [Theory]
    [InlineData(1.25f, 2.5f)]
    [InlineData(-3.75f, 10.125f)]
    [InlineData(0.3125f, -0.625f)]
    public void RepeatsEvery256UnitsAndGivesTheSameValueEachTime(float x, float y)
    {
        float n = Mathf.PerlinNoise(x, y);
        // Away from the lattice the value differs from 0.5, so the equalities below mean
        // something. The inputs are multiples of 1/16, which keeps the shift by 256 exact in
        // float.
        Assert.NotEqual(0.5f, n);
        Assert.Equal(n, Mathf.PerlinNoise(x, y));
        Assert.Equal(n, Mathf.PerlinNoise(x + 256f, y));
        Assert.Equal(n, Mathf.PerlinNoise(x, y - 256f));
        Assert.NotEqual(n, Mathf.PerlinNoise(x + 1f, y));
    }

    [Fact]
    public void IsContinuousAcrossCellEdges()
    {
        const float h = 1e-3f;
        for (int i = 0; i < 400; i++)
        {
            // Samples straddle the lattice lines at whole numbers.
            float x = i * 0.25f - 50f + 0.0005f * (i % 3);
            float y = i * 0.37f - 70f;
            float n = Mathf.PerlinNoise(x, y);
            // Over a step of 0.001 this allows a slope of up to 5 per unit, so a break at a cell
            // edge shows up as a larger change.
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x + h, y) - n) < 0.005f, $"jump along x at ({x}, {y})");
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x, y + h) - n) < 0.005f, $"jump along y at ({x}, {y})");
        }
    }
}
