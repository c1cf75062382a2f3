/*
 * Checks how the display manager picks render size, effects and quality from the screen and
 * memory, and that this happens only once. StartWith clears the static OnlyOnce flag so each test
 * begins as a first launch; the manager then works when a frame runs.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceResolutionManagerTests
{
    /// <summary>
    /// The memory size and the flag must be set before a manager is created, since it reads both. A
    /// flag left set by an earlier test would make it skip the sizing.
    /// </summary>
    private static TestHost StartWith(int width, int height, int memory)
    {
        var host = UiScene.Start(width, height);
        host.World.App.systemMemorySize = memory;
        AceResolutionManager.OnlyOnce = false;
        return host;
    }

    /// <summary>
    /// Large screens render at 1280 by 720, turned to match the orientation; others shrink to 80
    /// percent, cut to whole pixels: 1279 × 0.8 = 1023.2 gives 1023. A longer side of 1300 still
    /// shrinks, while 1400 by 1301 is capped. Effects and quality 1 need a large screen and enough
    /// memory: 1536 is too little, 3072 suffices.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 3072, 720, 1280, true, 1)]
    [InlineData(1920, 1080, 1536, 1280, 720, false, 0)]
    [InlineData(1920, 1080, 4096, 1280, 720, true, 1)]
    [InlineData(1280, 720, 8192, 1024, 576, false, 0)]
    [InlineData(1300, 800, 8192, 1040, 640, false, 0)]
    [InlineData(800, 1300, 8192, 640, 1040, false, 0)]
    [InlineData(1400, 1301, 8192, 1280, 720, true, 1)]
    [InlineData(1301, 1400, 8192, 720, 1280, true, 1)]
    [InlineData(1000, 1000, 8192, 800, 800, false, 0)]
    [InlineData(1279, 719, 8192, 1023, 575, false, 0)]
    public void The_render_size_effects_and_quality_follow_the_screen_and_the_memory(
        int width, int height, int memory, int renderWidth, int renderHeight, bool effects, int quality)
    {
        var host = StartWith(width, height, memory);
        using var log = new LogCapture();

        new GameObject("Display").AddComponent<AceResolutionManager>();
        host.Frame();

        Assert.Equal((renderWidth, renderHeight), (host.World.Display.renderWidth, host.World.Display.renderHeight));
        Assert.Equal(effects, AceEvents.isEffectsEnabled);
        Assert.Equal(quality, QualitySettings.GetQualityLevel());
        Assert.Equal(["Current QualitySetting level is " + quality], log.Lines);
        Assert.Equal(30, Application.targetFrameRate);
    }

    [Fact]
    public void A_later_manager_only_sets_the_frame_rate_again()
    {
        var host = StartWith(1920, 1080, 8192);
        new GameObject("Display").AddComponent<AceResolutionManager>();
        host.Frame();
        // Sizing again from 800 by 600 would give 640 by 480 with effects off, so the unchanged
        // values below show that it was skipped. The rate of 40 makes the return to 30 visible.
        host.World.Display.SetWindowSize(800, 600);
        Application.targetFrameRate = 40;

        host.Load("Next", _ => new GameObject("Display").AddComponent<AceResolutionManager>());
        host.Frame();

        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal((1280, 720), (host.World.Display.renderWidth, host.World.Display.renderHeight));
        Assert.True(AceEvents.isEffectsEnabled);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void The_window_mode_is_kept()
    {
        var host = StartWith(1920, 1080, 8192);
        // Windowed mode is chosen before the manager runs, so a resolution change that forced full
        // screen would show.
        Screen.fullScreen = false;

        new GameObject("Display").AddComponent<AceResolutionManager>();
        host.Frame();

        Assert.False(Screen.fullScreen);
    }
}
