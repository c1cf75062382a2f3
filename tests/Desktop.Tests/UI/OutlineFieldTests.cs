namespace BottleShoot.Desktop.Tests;

public class OutlineFieldTests
{
    // A 12 × 12 glyph whose middle 4 × 4 is fully covered: at half resolution, a 2 × 2 block at field pixels
    // (pad + 2, pad + 2) to (pad + 3, pad + 3).
    private static byte[] Square(int pad, out int side)
    {
        var glyph = new byte[12 * 12];
        for (int y = 4; y < 8; y++)
            for (int x = 4; x < 8; x++) glyph[y * 12 + x] = 255;
        side = OutlineField.Side(12, pad);
        var field = new byte[side * side];
        OutlineField.Build(glyph, 12, 12, pad, field, new OutlineField.Scratch());
        return field;
    }

    [Theory]
    // Inside the glyph, then straight out from its right edge (half a pixel, one and a half, ...), then diagonally.
    [InlineData(6, 6, 0f)]
    [InlineData(7, 7, 0f)]
    [InlineData(8, 6, 0.5f)]
    [InlineData(9, 7, 1.5f)]
    [InlineData(11, 6, 3.5f)]
    [InlineData(8, 8, 0.914f)]
    [InlineData(0, 0, 8f)]
    public void The_field_falls_with_the_distance_from_the_glyph_edge(int x, int y, float distance)
    {
        const int pad = 4;
        var field = Square(pad, out int side);
        Assert.Equal(12 / 2 + 2 * pad, side);
        float expected = 255f * Math.Max(0f, 1f - distance / pad);
        Assert.InRange(field[y * side + x], expected - 1.5f, expected + 1.5f);
    }

    [Fact]
    public void An_empty_glyph_has_no_outline()
    {
        const int pad = 3;
        int side = OutlineField.Side(5, pad);
        var field = new byte[side * side];
        field.AsSpan().Fill(7);
        OutlineField.Build(new byte[25], 5, 5, pad, field, new OutlineField.Scratch());
        Assert.All(field, b => Assert.Equal(0, b));
    }
}
