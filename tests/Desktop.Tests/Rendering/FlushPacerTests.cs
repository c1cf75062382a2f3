/*
 * Checks that FlushPacer adds up the triangles sent, asks for a flush when the sum reaches its
 * limit and then begins a new count, which Flushed also does.
 */
namespace BottleShoot.Desktop.Tests;

public class FlushPacerTests
{
    /// <summary>
    /// In the last row 999 + 0 stays below 1000, -50 takes nothing off, and 1 completes the limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 400, 500, 100 }, new[] { false, false, true })]
    [InlineData(new[] { 1500, 200, 900 }, new[] { true, false, true })]
    [InlineData(new[] { 999, 0, -50, 1 }, new[] { false, false, false, true })]
    public void FlushesEachTimeTheSentTrianglesReachTheLimit(int[] draws, bool[] expected)
    {
        var pacer = new FlushPacer(1000);
        for (int i = 0; i < draws.Length; i++) Assert.Equal(expected[i], pacer.Add(draws[i]));
    }

    [Fact]
    public void AnotherFlushStartsTheCountAgain()
    {
        var pacer = new FlushPacer(1000);
        Assert.False(pacer.Add(900));
        pacer.Flushed();
        Assert.False(pacer.Add(900));
        Assert.True(pacer.Add(100));
    }
}
