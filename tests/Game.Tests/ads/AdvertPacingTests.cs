/*
 * Checks how long the game holds back full-window adverts after showing one. Each test gets a
 * first advert shown or recorded, lets time pass through Host and counts whether a further pause,
 * level end or level choice shows another. A new interstitial is kept loaded throughout, so a
 * missing advert is due to the cap and not to an empty stock.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests.Ads;

/// <summary>The frequency cap over the flow's full-window adverts, played through the pause button, a level's end and the level selection.</summary>
public class AdvertPacingTests : MenuTest
{
    private readonly FakeAds ads;

    public AdvertPacingTests() => ads = FakeAds.Install(Host);

    /// <summary>
    /// Banners are left out, as the cap concerns adverts that fill the window.
    /// </summary>
    private int FullWindowShown => ads.Interstitials.Sum(i => i.Shows) + ads.VideosShown;

    private PlayedLevel Playing(int number = 3)
    {
        var level = new PlayedLevel(Host, number);
        ads.LastInterstitial.FinishLoad();
        Host.Seconds(1.2f);
        return level;
    }

    private void Watch()
    {
        // Needs an advert that has already been shown, as Last throws when there is none.
        var shown = ads.Interstitials.Last(i => i.Shows > 0);
        shown.Open();
        Host.Seconds(5f);
        shown.Close();
        // Loads the next interstitial so that one is ready for whatever the test tries afterwards.
        ads.LastInterstitial.FinishLoad();
    }

    private void PauseAndResume()
    {
        Host.ClickWidget(HudBar.PauseButtonName);
        // Slightly longer than the two-second cover, so the pause has fully taken hold before it
        // is resumed.
        Host.Seconds(2.2f);
        Host.ClickWidget("Resume");
    }

    // Seconds since the first pause advert, then whether a second pause then shows one.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(200f, false)]
    [InlineData(AdvertPacing.PauseGapSeconds + 5f, true)]
    public void A_pause_shows_an_advert_at_most_once_every_few_minutes(float later, bool shows)
    {
        var level = Playing(45);
        PauseAndResume();
        Assert.Equal(1, FullWindowShown);
        Watch();

        // This pause comes seconds after the advert and shows none, so the world stops at once.
        // The wait is spent inside it, which keeps the level from running on while the gap is
        // counted.
        Host.ClickWidget(HudBar.PauseButtonName);
        Host.Seconds(later);
        Host.ClickWidget("Resume");
        Host.ClickWidget(HudBar.PauseButtonName);

        Assert.Equal(shows ? 2 : 1, FullWindowShown);
        // A pause with no advert stands still at once, with no cover waiting for one.
        if (!shows) Assert.Equal(0f, Time.timeScale);
        Assert.True(level.Hud.ResumeMenu!.activeSelf);
    }

    [Fact]
    public void A_level_end_right_after_a_pause_advert_shows_none_and_the_next_one_may()
    {
        var level = Playing();
        PauseAndResume();
        Watch();
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        // Leaves time for the scorecard's reveal, after which a win would otherwise show its
        // advert.
        Host.Seconds(12f);
        level.Scorecard.NextBtn();
        Assert.Equal(1, FullWindowShown);

        Host.Seconds(AdvertPacing.GapSeconds);
        var next = Playing(4);
        AceEvents.RaiseOnGameEnd("TimeUp");
        Host.Frame();
        Assert.True(next.FailedOpen);
        Assert.Equal(2, FullWindowShown);
    }

    [Fact]
    public void A_rewarded_video_the_player_asks_for_is_never_held_back()
    {
        var level = Playing();
        PauseAndResume();
        Watch();
        // Confirms that the cap is in force, without which the show below would prove nothing.
        Assert.False(AdvertPacing.Current.Allows(AdvertMoment.LevelEnd));

        var offer = level.Hud.GameFailMenu!.GetComponent<WatchVideoToContinueGame>()!;
        AceEvents.RaiseshowVideo(offer);
        var video = ads.LastRewarded;
        video.FinishLoad();
        // The first request finds no loaded video; once it has loaded, asking again must show it
        // despite the cap.
        AceEvents.RaiseshowVideo(offer);
        Assert.Equal(1, video.Shows);
    }

    [Fact]
    public void Choosing_a_level_soon_after_an_advert_goes_straight_to_the_level()
    {
        AdvertService.Install();
        OpenMenu();
        ads.LastInterstitial.FinishLoad();
        // Records an advert without showing one, so the cap starts while the count stays at zero.
        AdvertPacing.Current.Shown(AdvertMoment.LevelEnd);
        Press("Play");
        Press("Select");
        Press(SavedKeys.LevelStarsPrefix + 1);
        Assert.Equal(0, FullWindowShown);

        Host.Seconds(AdvertPacing.GapSeconds);
        Host.Load(SceneCatalog.MainMenu);
        Host.Seconds(Settle);
        ads.LastInterstitial.FinishLoad();
        Press("Play");
        Press("Select");
        Press(SavedKeys.LevelStarsPrefix + 1);
        Assert.Equal(1, FullWindowShown);
    }
}
