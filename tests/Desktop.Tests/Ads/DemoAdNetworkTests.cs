/*
 * Checks the demo advert network from the outside: adverts are created through DemoAdNetwork, a
 * TestHost steps the frames, and results are read from events, counters and the widgets on screen.
 * xUnit builds a new instance for each test case, so host and network start afresh. The
 * constructor's failure rate of 0 lets the two Loaded helpers count on a load succeeding; tests
 * that need other odds install a further network in the same world.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class DemoAdNetworkTests
{
    private readonly TestHost host = new();
    private DemoAdNetwork network;

    public DemoAdNetworkTests() => network = Network(new DemoAdSettings { FailureRate = 0 });

    /// <summary>
    /// Installing ties the network to this test's world before an advert is asked for, and the
    /// fixed default seed makes load times and outcomes repeat.
    /// </summary>
    private DemoAdNetwork Network(DemoAdSettings settings, int seed = 7)
    {
        var n = new DemoAdNetwork(settings, seed);
        n.Install(host.World);
        return n;
    }

    /// <summary>
    /// The wait is bounded by the longest load the settings allow plus a little slack, so a load
    /// that never succeeds fails here and not later in the calling test.
    /// </summary>
    private DemoInterstitial LoadedInterstitial()
    {
        var ad = (DemoInterstitial)network.CreateInterstitial(AdScript.TestInterstitialId);
        ad.LoadAd(new AdRequest());
        Assert.True(host.RunUntil(ad.IsLoaded, network.Settings.LongestLoadSeconds + 0.1f));
        return ad;
    }

    private DemoRewarded LoadedRewarded()
    {
        var ad = (DemoRewarded)network.CreateRewarded(AdScript.TestRewardedId);
        ad.LoadAd(new AdRequest());
        Assert.True(host.RunUntil(ad.IsLoaded, network.Settings.LongestLoadSeconds + 0.1f));
        return ad;
    }

    private static bool OverlayOnScreen => GameObject.Find(DemoOverlay.RootName) != null;

    private static bool CloseOnScreen => GameObject.Find(DemoOverlay.CloseButtonName) != null;

    [Fact]
    public void LoadsTakeASeededMomentAndFailAtTheConfiguredRate()
    {
        // Returns one entry per advert, such as L52 for loaded at frame 52 or F97 for failed at
        // frame 97, so comparing two strings compares outcome and timing together.
        string Outcomes(int seed, double rate)
        {
            var n = new DemoAdNetwork(new DemoAdSettings { FailureRate = rate }, seed);
            n.Install(host.World);
            var made = new List<DemoAdvert>();
            for (int i = 0; i < 40; i++)
            {
                var ad = (DemoAdvert)n.CreateRewarded("unit");
                ad.LoadAd(new AdRequest());
                made.Add(ad);
            }
            var when = new int[made.Count];
            for (int frame = 1; frame <= 200; frame++)
            {
                host.Frame();
                for (int i = 0; i < made.Count; i++)
                    if (when[i] == 0 && made[i].State != DemoAdvert.LoadState.Loading) when[i] = frame;
            }
            // At 60 frames a second the bounds are 35 and 145: 0.6 s to 2.4 s with one frame of
            // slack on each side. An advert still loading after 200 frames keeps its 0 and fails
            // here too.
            Assert.All(when, f => Assert.InRange(f, 0.6f * 60 - 1, 2.4f * 60 + 1));
            return string.Join(",", made.Select((a, i) => (a.IsLoaded() ? "L" : "F") + when[i]));
        }

        string first = Outcomes(5, 0.3);
        Assert.Equal(first, Outcomes(5, 0.3));
        Assert.NotEqual(first, Outcomes(6, 0.3));
        // At 0.3 about 12 of the 40 should fail; the wide band checks the rate without pinning the
        // exact draws.
        Assert.InRange(first.Count(c => c == 'F'), 4, 24);
        Assert.DoesNotContain('F', Outcomes(5, 0));
        Assert.DoesNotContain('L', Outcomes(5, 1));
    }

    [Fact]
    public void AFailedRewardedLoadSaysSoAndCannotShow()
    {
        network = Network(new DemoAdSettings { FailureRate = 1 });
        var ad = (DemoRewarded)network.CreateRewarded("unit");
        string? failed = null, showFailed = null;
        ad.OnAdFailedToLoad += m => failed = m;
        ad.OnAdFailedToShow += m => showFailed = m;
        ad.LoadAd(new AdRequest());
        host.Seconds(2.5f);
        Assert.False(ad.IsLoaded());
        Assert.NotNull(failed);
        // The refusal has to arrive during Show itself, as no frame runs before the check. The
        // frame after it gives a wrongly accepted overlay the chance to appear.
        ad.Show();
        Assert.NotNull(showFailed);
        host.Frame();
        Assert.False(OverlayOnScreen);
    }

    [Fact]
    public void AnInterstitialCoversTheWindowTakesTheKeysAndClosesOnlyAfterItsCountdown()
    {
        var ad = LoadedInterstitial();
        int opened = 0, closed = 0;
        ad.OnAdOpening += () => opened++;
        ad.OnAdClosed += () => closed++;
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();

        ad.Show();
        ad.Show();
        host.Frame();
        Assert.Equal(1, opened);
        Assert.True(OverlayOnScreen);
        Assert.Equal(DemoOverlay.Label, GameObject.Find("Label")!.GetComponent<Text>()!.text);
        Assert.False(CloseOnScreen);

        host.TapKey(KeyCode.Escape);
        host.TapKey(KeyCode.Space);
        Assert.True(OverlayOnScreen);
        Assert.Equal(0, probe.Keys);

        host.Seconds(network.Settings.InterstitialSeconds);
        Assert.True(CloseOnScreen);
        // The probe does not listen for Return, so the Space press afterwards is what shows that
        // keys reach the game again and that the earlier zero was the overlay's doing.
        host.TapKey(KeyCode.Return);
        Assert.False(OverlayOnScreen);
        Assert.Equal((1, 1), (opened, closed));
        Assert.Equal(0, probe.Keys);
        host.TapKey(KeyCode.Space);
        Assert.Equal(1, probe.Keys);
    }

    private sealed class KeyProbe : MonoBehaviour
    {
        public int Keys;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Escape)) Keys++;
        }
    }

    [Fact]
    public void ARewardedVideoClosedEarlyEarnsNothingAndWatchedThroughEarnsOnce()
    {
        var early = LoadedRewarded();
        int earned = 0, closed = 0;
        early.OnUserEarnedReward += (_, _) => earned++;
        early.OnAdClosed += () => closed++;
        early.Show();
        host.Seconds(1f);
        Assert.True(CloseOnScreen);
        host.ClickWidget(DemoOverlay.CloseButtonName);
        Assert.Equal((0, 1), (earned, closed));
        Assert.False(OverlayOnScreen);

        var full = LoadedRewarded();
        // Adds the amount instead of 1, so the total equals RewardAmount only when the reward is
        // paid exactly once.
        full.OnUserEarnedReward += (type, amount) => earned += (int)amount;
        full.Show();
        // Two seconds past its end the video is still up: it waits for the player to close it.
        host.Seconds(network.Settings.RewardedSeconds + 2f);
        Assert.True(OverlayOnScreen);
        host.ClickWidget(DemoOverlay.CloseButtonName);
        Assert.Equal((int)DemoRewarded.RewardAmount, earned);
        Assert.Equal(1, network.Counts.RewardsEarned);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheWindowHasLostTheFocus()
    {
        var ad = LoadedInterstitial();
        ad.Show();
        host.Frame();
        host.World.App.SetFocus(false);
        // Longer than the whole countdown, so a timer that kept running without focus would have
        // brought up the close button by now.
        host.Seconds(network.Settings.InterstitialSeconds + 1f);
        Assert.False(CloseOnScreen);
        host.World.App.SetFocus(true);
        host.Seconds(network.Settings.InterstitialSeconds);
        Assert.True(CloseOnScreen);
        host.TapKey(KeyCode.Escape);
        Assert.False(network.Overlay.Showing);
    }

    [Fact]
    public void AdvertsShowOneAfterAnotherAndALeavingSceneTakesThemAll()
    {
        host.Load("First", _ => { });
        var first = LoadedInterstitial();
        var second = LoadedRewarded();
        int closed = 0, earned = 0;
        string? dropped = null;
        first.OnAdClosed += () => closed++;
        second.OnUserEarnedReward += (_, _) => earned++;
        second.OnAdFailedToShow += m => dropped = m;
        first.Show();
        second.Show();
        host.Frame();
        // Queued leaves out the advert on screen, so two Shows give 1.
        Assert.Equal(1, network.Overlay.Queued);

        host.Load("Second", _ => { });
        host.Frame();
        // The advert on screen ends with its closed event, while the waiting one reports that it
        // could not show and pays no reward.
        Assert.Equal((1, 0), (closed, earned));
        Assert.NotNull(dropped);
        Assert.False(network.Overlay.Showing);
        Assert.Equal(0, network.Overlay.Queued);
        Assert.False(OverlayOnScreen);
    }

    /// <summary>
    /// Expected sizes are 320 x 50 times the window width over 1280: 1920 gives a factor of 1.5 and
    /// 480 x 75, 640 gives 0.5 and 160 x 25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320, 50)]
    [InlineData(1920, 1080, 480, 75)]
    [InlineData(640, 360, 160, 25)]
    public void BannersAreTheirStandardSizeScaledWithTheWindow(int width, int height, float w, float h)
    {
        host.World.Display.SetWindowSize(width, height);
        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.BottomLeft);
        banner.LoadAd(new AdRequest());
        host.Seconds(2.5f);
        var rect = host.ScreenRectOf("Banner");
        Assert.Equal((0f, 0f), (rect.x, rect.y));
        Assert.Equal(w, rect.width, 0.5f);
        Assert.Equal(h, rect.height, 0.5f);
        Assert.Contains(GameObject.Find("Banner")!.GetComponentsInChildren<Text>(), t => t.text == DemoOverlay.Label);
        banner.Destroy();
        host.Frame();
        Assert.Null(GameObject.Find("Banner"));
    }

    [Fact]
    public void ABannerMovesOffAMarkedWidgetAndHidesWhenThereIsNoRoom()
    {
        var canvas = UiKit.Canvas("Game", 0).transform;
        var readOut = UiKit.Rect("ReadOut", canvas, new Vector2(1f, 1f), Vector2.zero, new Vector2(600f, 150f));
        readOut.gameObject.AddComponent<AdvertKeepClear>();
        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.TopRight);
        banner.LoadAd(new AdRequest());
        host.Seconds(2.7f);

        var rect = host.ScreenRectOf("Banner");
        Assert.False(rect.Overlaps(host.ScreenRectOf("ReadOut")));
        // y grows upwards. The read-out's 150 canvas units cover the top 100 px of the 720 px
        // window, so the banner's top must lie at 620 or lower, with 1 px for rounding.
        Assert.True(rect.yMax < 720f - 100f + 1f);

        // A widget filling the whole right edge leaves no place for it.
        readOut.sizeDelta = new Vector2(600f, 1080f);
        // The banner is not loaded again; it has to notice the changed widget by itself within
        // this time.
        host.Seconds(0.3f);
        Assert.Null(GameObject.Find("Banner"));
        readOut.gameObject.SetActive(false);
        host.Seconds(0.3f);
        Assert.Equal(720f, host.ScreenRectOf("Banner").yMax, 0.5f);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ABannerInALevelKeepsAGapFromTheTutorialHint(int width, int height)
    {
        host.World.Display.SetWindowSize(width, height);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        SavedProgress.Level.Write(1);
        host.Load(ForestLevelScene.Name);
        host.Seconds(0.5f);
        Assert.NotNull(GameObject.Find(PlayControls.TutorialPanelName));

        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.TopRight);
        banner.LoadAd(new AdRequest());
        host.Seconds(2.7f);

        var strip = host.ScreenRectOf("Banner");
        var hint = host.ScreenRectOf(PlayControls.TutorialPanelName);
        // The largest of the four signed edge distances is the gap: positive when the rectangles
        // are apart along an axis, negative when they overlap on both. With the strip at y 670 to
        // 720 and the hint at y 600 to 660, overlapping in x, the last term gives 10 and the
        // others are negative, so the gap is 10 px.
        float gap = Math.Max(hint.xMin - strip.xMax, Math.Max(strip.xMin - hint.xMax, Math.Max(hint.yMin - strip.yMax, strip.yMin - hint.yMax)));
        Assert.True(gap >= 4f, $"banner {strip} is {gap} px from the hint {hint}");
    }
}
