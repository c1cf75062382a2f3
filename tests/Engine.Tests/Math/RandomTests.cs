/*
 * Checks the engine's static Random generator for replay from a seed, for bounds and for even
 * spread. The generator is shared state, so the tests that compare sequences or statistics seed it
 * first and then draw in a fixed order. Draw wraps that pattern for the replay test. With fixed
 * seeds the sampled means repeat from run to run, so their tolerances do not fail now and then by
 * chance.
 */
namespace BottleShoot.Engine.Tests;

public class RandomTests
{
    private static float[] Draw(int seed, int count)
    {
        Random.InitState(seed);
        var values = new float[count];
        for (int i = 0; i < count; i++) values[i] = Random.value;
        return values;
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        float[] first = Draw(1234, 50);
        Assert.Equal(first, Draw(1234, 50));
        Assert.NotEqual(first, Draw(1235, 50));
        // Rules out a generator that yields one constant per seed, which would pass the three
        // checks above.
        Assert.NotEqual(first[0], first[1]);

        Random.InitState(-7);
        int a = Random.Range(0, 1000);
        Vector3 s = Random.insideUnitSphere;
        Random.InitState(-7);
        Assert.Equal(a, Random.Range(0, 1000));
        Assert.Equal(s, Random.insideUnitSphere);
    }

    [Fact]
    public void ValuesStayInTheirRanges()
    {
        Random.InitState(99);
        float sum = 0f;
        for (int i = 0; i < 20000; i++)
        {
            float v = Random.value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
            Assert.InRange(Random.Range(-2.5f, 4f), -2.5f, 4f);
            Assert.InRange(Random.insideUnitSphere.magnitude, 0f, 1.0001f);
            Assert.InRange(Random.insideUnitCircle.magnitude, 0f, 1.0001f);
            MathAssert.Near(1f, Random.onUnitSphere.magnitude);
        }
        // The mean of 20000 even draws has a standard error of about 0.002, so 0.01 leaves roughly
        // five times that.
        MathAssert.Near(0.5f, sum / 20000f, 0.01f);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(10, 11)]
    public void IntRangeExcludesMaxAndReachesEveryValue(int min, int max)
    {
        Random.InitState(5);
        // One slot per reachable value: for -3 and 2 there are five, and a draw of -3 lands in
        // slot 0.
        var seen = new bool[max - min];
        for (int i = 0; i < 1000; i++)
        {
            int v = Random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen[v - min] = true;
        }
        Assert.All(seen, Assert.True);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void EmptyIntRangeGivesMin(int min, int max)
    {
        // Equal and reversed bounds both fall back to min, so 5 and 2 give 5 and do not throw.
        Assert.Equal(min, Random.Range(min, max));
    }

    [Fact]
    public void SphereAndRotationsAreSpreadEvenly()
    {
        Random.InitState(2024);
        Vector3 sum = Vector3.zero;
        Vector3 turnedSum = Vector3.zero;
        const int n = 20000;
        for (int i = 0; i < n; i++)
        {
            sum += Random.onUnitSphere;
            Quaternion q = Random.rotation;
            MathAssert.Near(1f, Quaternion.Dot(q, q));
            turnedSum += q * Vector3.forward;
        }
        // Evenly spread unit vectors cancel out. Per axis the mean strays by about 0.004, so 0.03
        // is exceeded just by a real bias.
        MathAssert.Near(Vector3.zero, sum / n, 0.03f);
        MathAssert.Near(Vector3.zero, turnedSum / n, 0.03f);
    }

    [Fact]
    public void ColorHsvDrawsWithinTheRanges()
    {
        Random.InitState(8);
        for (int i = 0; i < 500; i++)
        {
            Color c = Random.ColorHSV(0f, 1f, 0.5f, 1f, 0.25f, 0.75f);
            Color.RGBToHSV(c, out _, out float s, out float v);
            Assert.InRange(s, 0.5f - 1e-4f, 1f + 1e-4f);
            Assert.InRange(v, 0.25f - 1e-4f, 0.75f + 1e-4f);
            Assert.Equal(1f, c.a);
        }
    }
}
