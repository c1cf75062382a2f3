/*
 * Checks how a window start that fails is retried and recognised. ConnectWith is given its
 * connection attempt and its pause as delegates, so the tests count tries and record pauses
 * without a display or any waiting. RaylibLog.IsStartFailure is checked on sample log messages.
 */
namespace BottleShoot.Desktop.Tests;

public class WindowStartFailureTests
{
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 60 })]
    [InlineData(3, new[] { 60, 150, 400 })]
    public void A_refused_connection_is_tried_again_after_growing_pauses(int refusals, int[] pauses)
    {
        int tries = 0;
        var paused = new List<int>();

        // With refusals at 3, tries 1 to 3 answer false and the fourth true, so pauses of 60, 150
        // and 400 are recorded between them.
        var problem = GlfwStart.ConnectWith(() => ++tries > refusals, paused.Add, ":7");

        Assert.Null(problem);
        Assert.Equal(refusals + 1, tries);
        Assert.Equal(pauses, paused);
    }

    [Fact]
    public void A_display_that_keeps_refusing_is_one_line_after_four_tries()
    {
        int tries = 0;
        var problem = GlfwStart.ConnectWith(() => { tries++; return false; }, _ => { }, ":7");

        // Three pauses separate four tries; the fourth refusal is final and gives the message.
        Assert.Equal(4, tries);
        Assert.Equal("the X display ':7' refused the window's connection 4 times", problem);
    }

    /// <summary>
    /// The false rows show that neither the GLFW prefix nor the words "Failed to initialize" are
    /// enough on their own.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("PLATFORM: Failed to initialize graphics device", true)]
    [InlineData("SYSTEM: Failed to initialize Platform", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :609", false)]
    [InlineData("TEXTURE: Failed to load texture data", false)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    public void Only_a_failed_platform_start_counts_as_the_window_failing_to_open(string message, bool failure) =>
        Assert.Equal(failure, RaylibLog.IsStartFailure(message));
}
