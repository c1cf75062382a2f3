/*
 * Checks how anti-aliasing is decided from the saved setting and the renderer string. TryRead
 * turns the saved number into a Choice, and Enabled combines that choice with the renderer, which
 * matters when the choice is FollowMachine.
 */
namespace BottleShoot.Desktop.Tests;

public class AntiAliasingTests
{
    /// <summary>
    /// Case is ignored, and 'LLVM' alone is not enough: the Radeon row contains it and still counts
    /// as a card. An empty or null string counts as a card too, so FollowMachine leaves
    /// anti-aliasing on.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("LLVMPIPE (LLVM 17.0.1, 128 bits)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Software_rasterizers_are_told_from_graphics_cards_by_the_renderer_string(string? renderer, bool software)
    {
        Assert.Equal(software, AntiAliasing.IsSoftwareRenderer(renderer));
        Assert.Equal(!software, AntiAliasing.Enabled(AntiAliasing.Choice.FollowMachine, renderer));
    }

    /// <summary>
    /// For 7 and -1 TryRead returns false but still hands out FollowMachine, so the result is
    /// usable either way.
    /// </summary>
    [Theory]
    [InlineData(0, true, AntiAliasing.Choice.FollowMachine, false)]
    [InlineData(1, true, AntiAliasing.Choice.On, true)]
    [InlineData(2, true, AntiAliasing.Choice.Off, false)]
    [InlineData(7, false, AntiAliasing.Choice.FollowMachine, false)]
    [InlineData(-1, false, AntiAliasing.Choice.FollowMachine, false)]
    public void The_setting_overrides_the_machine_and_a_value_outside_its_table_follows_it(int saved, bool known, AntiAliasing.Choice choice, bool onSoftware)
    {
        Assert.Equal(known, AntiAliasing.TryRead(saved, out var read));
        Assert.Equal(choice, read);
        Assert.Equal(onSoftware, AntiAliasing.Enabled(read, "llvmpipe (LLVM 15.0.6, 256 bits)"));
        Assert.Equal(read != AntiAliasing.Choice.Off, AntiAliasing.Enabled(read, "NVIDIA GeForce RTX 3060/PCIe/SSE2"));
    }
}
