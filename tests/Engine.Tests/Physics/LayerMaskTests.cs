/*
 * Covers the lookup between layer numbers, names and bit masks. The names live in a static table
 * that outlasts a test, so the test that adds names removes them again in a finally block.
 */
namespace BottleShoot.Engine.Tests;

public class LayerMaskTests
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(1, "TransparentFX")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(3, "")]
    [InlineData(4, "Water")]
    [InlineData(5, "UI")]
    [InlineData(31, "")]
    [InlineData(32, "")]
    public void Built_in_layers_have_their_names(int layer, string name)
    {
        // Layer 32 lies outside the 32 bits of a mask, yet reading its name does not throw, unlike
        // setting one.
        Assert.Equal(name, LayerMask.LayerToName(layer));
        if (name.Length > 0) Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Fact]
    public void Game_layers_can_be_named_masked_and_freed()
    {
        try
        {
            LayerMask.SetLayerName(8, "Target");
            LayerMask.SetLayerName(9, "Wall");

            Assert.Equal(8, LayerMask.NameToLayer("Target"));
            // Lookup is case sensitive, and an unknown name gives -1.
            Assert.Equal(-1, LayerMask.NameToLayer("target"));
            // Layers 8, 9 and 5 give 256 + 512 + 32 = 800. The unknown name adds no bit and raises
            // no error.
            Assert.Equal(1 << 8 | 1 << 9 | 1 << 5, LayerMask.GetMask("Target", "Wall", "UI", "Nowhere"));
            // A name may belong to one layer at a time, and layer 8 holds this one.
            Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(10, "Target"));
            // Layer 4 is the built-in Water layer, whose name is fixed.
            Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(4, "Lava"));
            Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Far"));

            LayerMask.SetLayerName(8, "");
            Assert.Equal(-1, LayerMask.NameToLayer("Target"));
            // The freed name now drops out of the mask, leaving bit 9 alone.
            LayerMask walls = LayerMask.GetMask("Target", "Wall");
            Assert.Equal(1 << 9, walls.value);
        }
        finally
        {
            LayerMask.SetLayerName(8, "");
            LayerMask.SetLayerName(9, "");
        }
    }
}
