/*
 * Runs a countdown panel in simulated frames and checks its label, fill and visibility. Rig builds
 * a wired timer, StartTimer shows the panel, and the host then advances time. Hiding and display
 * are checked separately because a restart moves the display to the new timer but leaves the first
 * hide in place. The frame counts rely on 60 frames to the second.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceTimerTests
{
    /// <summary>
    /// The timer is built inactive so that its references are set before it is first enabled. The
    /// panel is its sibling, not its parent, so hiding the panel leaves the timer active.
    /// </summary>
    private static (TestHost host, AceTimer timer) Rig(bool isInverse)
    {
        var host = UiScene.Start();
        var canvas = new GameObject("Canvas", isUI: true);
        canvas.AddComponent<Canvas>();
        var container = new GameObject("TimerPanel", canvas.transform, isUI: true);
        var timer = UiScene.Inactive<AceTimer>("XTimer", isUI: true, parent: canvas.transform);
        timer.Container = container;
        timer.Count = new GameObject("Seconds", container.transform, isUI: true).AddComponent<Text>();
        timer.fillImage = new GameObject("Fill", container.transform, isUI: true).AddComponent<Image>();
        timer.fillImage.type = Image.Type.Filled;
        timer.isInverse = isInverse;
        timer.gameObject.SetActive(true);
        return (host, timer);
    }

    /// <summary>
    /// After 7.5 of 20 seconds, 12.5 remain and the fill is 12.5 / 20 = 0.625. The inverse timer
    /// shows the elapsed part, 7.5 / 20 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(false, "20", 1f, "12", 0.625f)]
    [InlineData(true, "0", 0f, "8", 0.375f)]
    public void A_twenty_second_timer_after_seven_and_a_half_seconds(bool isInverse, string first, float firstFill, string label, float fill)
    {
        var (host, timer) = Rig(isInverse);
        Assert.False(timer.Container!.activeSelf);

        timer.StartTimer(20f);
        Assert.True(timer.Container.activeSelf);
        host.Frames(1);
        Assert.Equal(first, timer.Count!.text);
        Assert.Equal(firstFill, timer.fillImage!.fillAmount, 2e-3f);

        // Together with the frame above this makes 450 frames, or 7.5 seconds.
        host.Frames(449);
        Assert.Equal(label, timer.Count.text);
        Assert.Equal(fill, timer.fillImage.fillAmount, 1e-3f);

        // This reaches frame 1199, just short of the 20 seconds at frame 1200. Two more frames go
        // past it and leave room for rounding in the summed time.
        host.Frames(749);
        Assert.True(timer.Container.activeSelf);
        host.Frames(2);
        Assert.False(timer.Container.activeSelf);
    }

    [Fact]
    public void A_restart_keeps_the_first_hide_while_the_display_follows_the_second_timer()
    {
        var (host, timer) = Rig(isInverse: false);
        timer.StartTimer(20f);
        host.Seconds(15f);

        timer.StartTimer(20f);
        // At 20.05 seconds the hide of the first start is due, although the second timer still has
        // 14.95 seconds left and shows 15.
        host.Seconds(5.05f);
        Assert.False(timer.Container!.activeSelf);
        Assert.Equal("15", timer.Count!.text);

        host.Seconds(9.9f);
        Assert.Equal("5", timer.Count.text);
        Assert.Equal(0.25f, timer.fillImage!.fillAmount, 1e-2f);
        // The second timer is now at 20.05 seconds and has ended. Its last shown value stays as it
        // is and may be slightly above zero, hence the range check on the fill.
        host.Seconds(5.1f);
        string frozen = timer.Count.text;
        float frozenFill = timer.fillImage.fillAmount;
        host.Seconds(1f);

        Assert.Equal(frozen, timer.Count.text);
        Assert.Equal(frozenFill, timer.fillImage.fillAmount);
        Assert.InRange(frozenFill, 0f, 0.01f);
    }

    [Fact]
    public void A_lifetime_of_zero_shows_the_panel_and_hides_it_without_showing_a_value()
    {
        var (host, timer) = Rig(isInverse: false);
        // An arbitrary fill that a display update would overwrite, so finding it unchanged shows
        // that none took place.
        timer.fillImage!.fillAmount = 0.4f;

        timer.StartTimer(0f);
        Assert.True(timer.Container!.activeSelf);
        host.Frame();

        Assert.False(timer.Container.activeSelf);
        Assert.Equal("", timer.Count!.text);
        Assert.Equal(0.4f, timer.fillImage.fillAmount);
    }

    [Fact]
    public void Enabling_hides_the_panel_and_does_not_listen_to_buttons()
    {
        var (host, timer) = Rig(isInverse: false);
        timer.StartTimer(20f);
        host.Seconds(1f);

        // Enabling again hides the panel but does not stop the countdown, which reads 18 after two
        // seconds in total.
        timer.enabled = false;
        timer.enabled = true;

        Assert.False(timer.Container!.activeSelf);
        Assert.False(AceButton.HasButtonDownHandlers);
        host.Seconds(1f);
        Assert.Equal("18", timer.Count!.text);
    }

    [Fact]
    public void The_authoring_note_explains_how_to_start_it_and_missing_parts_are_reported()
    {
        UiScene.Start();
        var timer = UiScene.Inactive<AceTimer>("Bare");
        using var log = new LogCapture();

        timer.OnValidate();

        Assert.Equal(" call AceTimer XTimer.StartTimer( life time ) \n use isInverse ,for 0 to 1 ,instead 1 to 0 fill amount", timer.Notes);
        // The bare object has none of the Container, Count and fillImage references that Rig
        // assigns.
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public void A_running_timer_allocates_nothing_while_its_shown_second_stays_the_same()
    {
        var (host, timer) = Rig(isInverse: false);
        timer.StartTimer(20f);
        // The label rounds to the nearest second, so 12.4 left and 11.6 left both read 12. The
        // measured 0.8 seconds therefore stay within one label and need no new string.
        host.Seconds(7.6f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Seconds(0.8f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("12", timer.Count!.text);
    }
}
