/*
 * Checks that setting the focus raises focusChanged only when the value really changes.
 */
namespace BottleShoot.Engine.Tests;

public class ApplicationFocusTests
{
    [Fact]
    public void FocusChangesAreReportedOnceEach()
    {
        var host = new TestHost();
        var seen = new List<bool>();
        Application.focusChanged += seen.Add;

        Assert.True(Application.isFocused);
        host.World.App.SetFocus(true);
        host.World.App.SetFocus(false);
        host.World.App.SetFocus(false);
        Assert.False(Application.isFocused);
        host.World.App.SetFocus(true);

        // A new delegate for the same list and method equals the subscribed one, so this removes
        // it, and the last change goes unrecorded.
        Application.focusChanged -= seen.Add;
        host.World.App.SetFocus(false);
        Assert.Equal([false, true], seen);
    }
}
