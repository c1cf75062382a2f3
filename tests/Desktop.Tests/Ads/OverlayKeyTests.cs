using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

/// <summary>
/// A key that closes an advert or a pop-up belongs to it: the screen under it never also takes it as
/// its own Back. Played through the menus with the demo network, as a player would.
/// </summary>
public sealed class OverlayKeyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly DemoAdNetwork network;

    public OverlayKeyTests()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        FreshLaunch.Begin();
        Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
        network = new DemoAdNetwork(new DemoAdSettings { FailureRate = 0 }, 7);
        network.Install(host.World);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        AdvertService.Install();
        PlayerPrefs.SetInt(SavedKeys.PrivacyPolicy, 1);
        host.Load(SceneCatalog.MainMenu);
        host.Seconds(0.6f);
    }

    public void Dispose() => FreshLaunch.End();

    private void Press(string widget)
    {
        host.ClickWidget(widget);
        host.Seconds(0.6f);
    }

    private static bool OverlayOnScreen => GameObject.Find(DemoOverlay.RootName) != null;

    /// <summary>Waits for the rewarded video to load, presses the offer's button and lets the video run a moment.</summary>
    private void WatchVideo(string button)
    {
        Assert.True(host.RunUntil(() => AdScript.adScript!.RewardedReady, network.Settings.LongestLoadSeconds + 0.5f));
        host.Seconds(0.3f);
        Press(button);
        Assert.True(OverlayOnScreen);
        host.Seconds(1f);
    }

    private static bool UnlockPanelShown => GameObject.Find("VideoUnlockPanel") != null;

    [Fact]
    public void Escape_that_closes_the_free_coins_video_leaves_the_free_coins_screen_in_front()
    {
        Press("FreeCoins");
        WatchVideo(WatchVideoToGetCoins.ButtonName);

        host.TapKey(KeyCode.Escape);
        host.Seconds(0.6f);
        Assert.False(OverlayOnScreen);
        Assert.True(MenuFlow.IsShown(MenuNames.FreeCoins));
        Assert.False(MenuFlow.IsShown(MenuNames.Home));

        // The next Escape is the screen's own again.
        host.TapKey(KeyCode.Escape);
        host.Seconds(0.6f);
        Assert.True(MenuFlow.IsShown(MenuNames.Home));
    }

    [Fact]
    public void Escape_that_closes_the_unlock_video_leaves_the_unlock_offer_and_the_levels_in_front()
    {
        Press("Play");
        Press("Select");
        Press("UnlockByVideo");
        Assert.True(UnlockPanelShown);
        WatchVideo("watchVideoUnlock");

        host.TapKey(KeyCode.Escape);
        host.Seconds(0.6f);
        Assert.False(OverlayOnScreen);
        Assert.True(UnlockPanelShown);
        Assert.True(MenuFlow.IsShown(MenuNames.Levels));

        // Escape on the offer closes the offer alone.
        host.TapKey(KeyCode.Escape);
        host.Seconds(0.6f);
        Assert.False(UnlockPanelShown);
        Assert.True(MenuFlow.IsShown(MenuNames.Levels));
        Assert.False(MenuFlow.IsShown(MenuNames.Guns));
    }

    [Fact]
    public void A_held_Escape_released_after_the_video_closed_is_still_the_videos()
    {
        Press("FreeCoins");
        WatchVideo(WatchVideoToGetCoins.ButtonName);

        host.PressKey(KeyCode.Escape);
        host.Frames(10);
        Assert.False(OverlayOnScreen);
        host.ReleaseKey(KeyCode.Escape);
        host.Seconds(0.6f);
        Assert.True(MenuFlow.IsShown(MenuNames.FreeCoins));
    }
}
