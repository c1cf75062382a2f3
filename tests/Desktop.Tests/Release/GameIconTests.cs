/*
 * Paints the icon and checks its raw RGBA bytes: transparent corners, opaque edges, and enough
 * green and gold pixels, counted by colour thresholds. A second test paints one size twice and
 * compares the arrays, so painting has to be deterministic.
 */
namespace BottleShoot.Desktop.Tests;

public class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(64)]
    [InlineData(256)]
    public void Every_size_is_a_rounded_tile_with_the_bottle_and_the_sight(int size)
    {
        var rgba = GameIcon.Paint(size);
        Assert.Equal(size * size * 4, rgba.Length);
        (byte r, byte g, byte b, byte a) At(float fx, float fy)
        {
            // Fractions from 0 to 1 become a column and a row, rounded down, with four bytes per
            // pixel: at size 16, (0.5, 0.1) is column 7, row 1, so the index is (16 + 7) * 4 = 92.
            int i = ((int)(fy * (size - 1)) * size + (int)(fx * (size - 1))) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
        // The rounded corners are see-through; the tile's middle of each edge is solid.
        Assert.Equal(0, At(0f, 0f).a);
        Assert.Equal(0, At(1f, 1f).a);
        Assert.Equal(255, At(0.5f, 0.1f).a);
        Assert.Equal(255, At(0.1f, 0.5f).a);

        int green = 0, gold = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 1] > 120 && rgba[i + 1] > rgba[i] + 50 && rgba[i + 1] > rgba[i + 2] + 50) green++;
            if (rgba[i] > 200 && rgba[i + 1] > 140 && rgba[i + 2] < 90) gold++;
        }
        // The glass and the cross-hair each take a clear share of the picture.
        Assert.InRange(green / (double)(size * size), 0.05, 0.4);
        Assert.InRange(gold / (double)(size * size), 0.03, 0.3);
    }

    [Fact]
    public void The_same_size_paints_the_same_pixels() => Assert.Equal(GameIcon.Paint(48), GameIcon.Paint(48));
}
