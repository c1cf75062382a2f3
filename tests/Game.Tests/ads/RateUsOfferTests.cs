/*
 * Drives the in-play rating offer against a hand-built menu, with a recording opener in place of a
 * browser so that opened pages can be counted. The constructor wires the component's menu, ring,
 * counter, HUD and crosshair inside a loaded scene; the tests then advance the host's time or call
 * the offer's handlers. One test lets the countdown run out, the other takes a video and then
 * declines.
 */
namespace BottleShoot.Game.Tests.Ads;

public class RateUsOfferTests : GameTest
{
    private sealed class Browser : IUrlOpener
    {
        public readonly List<string> Opened = new();

        /// <summary>
        /// The list keeps repeats, so a page opened twice would fail the comparison with a single
        /// entry.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    private readonly Browser browser = new();
    private readonly INGameRateUs offer;

    public RateUsOfferTests()
    {
        Host.World.App.UrlOpener = browser;
        Host.Load("Play", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0).transform;
            var menu = UiKit.Fill("Offer", canvas).gameObject;
            var rate = menu.AddComponent<INGameRateUs>();
            rate.Watchvediomenu = menu;
            rate.fillmage = UiKit.Icon("Ring", menu.transform, ImageShape.Ring, Vector2.zero, Vector2.zero, 100f, Color.white);
            rate.counter = UiKit.Label("Counter", menu.transform, "", 40, TextAnchor.MiddleCenter, Vector2.zero, Vector2.zero, new Vector2(100f, 60f), Color.white);
            rate.HUD = UiKit.Fill("Hud", canvas).gameObject;
            rate.CrossHair = UiKit.Fill("Cross", canvas).gameObject;
            // Both start hidden, so finding them active later proves that the offer switched them
            // on.
            rate.HUD.SetActive(false);
            rate.CrossHair.SetActive(false);
        });
        offer = EngineObject.FindObjectOfType<INGameRateUs>()!;
    }

    [Fact]
    public void LeftAloneItCountsDownTenSecondsOfPlayThenOpensTheStorePageOnce()
    {
        // The counter loses two per second of scaled time: 10 after 5 s, still 10 while the time
        // scale is 0, and 0 after about 5 s more.
        Host.Seconds(5f);
        Assert.Equal("10", offer.counter!.text);
        Time.timeScale = 0f;
        Host.Seconds(4f);
        Assert.Equal("10", offer.counter.text);
        Time.timeScale = 1f;
        Host.Seconds(5.1f);

        Assert.Equal("0", offer.counter.text);
        Assert.Equal([StoreLinks.Current.GamePage], browser.Opened);
        Assert.True(offer.HUD!.activeSelf);
        Assert.False(offer.Watchvediomenu!.activeSelf);
    }

    [Fact]
    public void DecliningBringsBackThePlayAndAWatchedVideoRespawns()
    {
        var respawns = new Recorder();
        AceEvents.OnPlayerRespawn += respawns.Handle;
        var ads = FakeAds.Install(Host);
        AdvertService.Install();
        AceEvents.RaiseCheckIfVideoAvailable(null);
        ads.LastRewarded.FinishLoad();

        offer.ForContinueGame();
        ads.Rewarded[0].Open();
        ads.Rewarded[0].Earn();
        ads.Rewarded[0].Close();
        Assert.Equal(1, respawns.Count);
        Assert.True(offer.HUD!.activeSelf);

        offer.OnNoCLick();
        Assert.Equal((false, true), (offer.Watchvediomenu!.activeSelf, offer.CrossHair!.activeSelf));
        Assert.Empty(browser.Opened);
    }
}
