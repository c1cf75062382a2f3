/*
 * Loads a level with mouse look at several window shapes, pauses it with Escape, and compares the
 * point where the pointer was let go with the screen rectangles of the panel's buttons.
 */
namespace BottleShoot.Game.Tests.Results;

/// <summary>With mouse look, a pause lets the pointer go over Resume, never over Restart, at any window shape.</summary>
public class PointerReleaseTests : GameTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(720, 1280)]
    [InlineData(2560, 720)]
    public void Pausing_in_mouse_look_lets_the_pointer_go_over_Resume(int width, int height)
    {
        // Window size and control scheme are set before the level is built, so the scene comes up
        // with both already in place.
        Host.World.Display.SetWindowSize(width, height);
        SavedProgress.Controller.Write(AimScheme.Tilt);
        _ = new PlayedLevel(Host, 5);
        Host.Seconds(1.1f);
        Assert.True(Host.Input.pointerCaptured, "mouse look did not capture the pointer");

        Host.TapKey(KeyCode.Escape);
        Host.Seconds(1f);

        Assert.False(Host.Input.pointerCaptured);
        var at = Host.Input.pointerReleasePoint;
        Assert.NotNull(at);
        Assert.True(Host.ScreenRectOf("Resume").Contains(at.Value), $"let go at {at} beside Resume at {Host.ScreenRectOf("Resume")}");
        Assert.False(Host.ScreenRectOf("Restart").Contains(at.Value));
    }
}
