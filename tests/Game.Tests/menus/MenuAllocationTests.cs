namespace BottleShoot.Game.Tests;

/// <summary>What the menu costs the collector once it runs: nothing while idle, little while a screen slides.</summary>
public class MenuAllocationTests : MenuTest
{
    private long AllocatedOver(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData("")]
    [InlineData("Play")]
    [InlineData("Play Select")]
    [InlineData("Setting")]
    [InlineData("GoStore")]
    public void An_idle_menu_allocates_nothing_per_frame(string presses)
    {
        OpenMenu();
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Press(press);
        Host.Seconds(1f);
        long bytes = AllocatedOver(() => Host.Frames(300));
        Assert.True(bytes == 0, $"the idle menu after \"{presses}\" allocated {bytes} bytes over 300 frames");
    }

    [Fact]
    public void Sliding_between_screens_allocates_little()
    {
        OpenMenu();
        Press("Play");
        Press("PlayerSelectionBack");
        Host.Seconds(1f);
        long bytes = AllocatedOver(() =>
        {
            Press("Play");
            Press("Next");
            Press("PlayerSelectionBack");
        });
        // Three slides of 36 frames each, clicks and the gun's texts included.
        Assert.True(bytes < 16 * 1024, $"three slides allocated {bytes} bytes");
    }
}
