/*
 * Checks that the desktop host turns requested caps of -1, 0, 30 and 40 into 0 and keeps 60 and
 * 144 as they are.
 */
namespace BottleShoot.Desktop.Tests;

public class FrameCapTests
{
    [Theory]
    [InlineData(30, 0)]
    [InlineData(40, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    public void Battery_saving_caps_are_left_to_vsync_on_the_desktop(int requested, int applied) =>
        Assert.Equal(applied, WindowHost.DesktopFrameCap(requested));
}
