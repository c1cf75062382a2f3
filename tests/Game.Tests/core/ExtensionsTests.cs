/*
 * Checks Remap, which carries a value from one range to another in a straight line, with and
 * without clamping.
 */
namespace BottleShoot.Game.Tests;

public class ExtensionsTests
{
    /// <summary>
    /// In the first row 0.25 is a quarter of the way from 0 to 1, so it lands at -2 + 0.25 * 4 =
    /// -1. A falling target range, 100 to 0, works as well.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1f, -2f, 2f, false, -1f)]
    [InlineData(1.5f, 0f, 1f, -2f, 2f, false, 4f)]
    [InlineData(1.5f, 0f, 1f, -2f, 2f, true, 2f)]
    [InlineData(-0.5f, 0f, 1f, -2f, 2f, true, -2f)]
    [InlineData(-0.5f, 0f, 1f, -2f, 2f, false, -4f)]
    [InlineData(5f, 0f, 10f, 100f, 0f, false, 50f)]
    [InlineData(0.75f, 0f, 1f, -0.1f, 0.1f, false, 0.05f)]
    public void Remap_maps_linearly_and_clamps_only_when_asked(float value, float from1, float to1, float from2, float to2, bool clamped, float expected)
    {
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2, clamped), 5);
    }

    [Fact]
    public void Remap_of_an_empty_source_range_is_not_a_number_rather_than_an_error()
    {
        Assert.False(float.IsFinite(0f.Remap(1f, 1f, 0f, 1f, false)));
    }
}
