/*
 * Wins a level with the demo network installed and steps through both adverts frame by frame,
 * checking that the scorecard stays in its first stage until they have gone and then runs on to
 * its end. The network is installed before AdvertService and the level loads last. FreshLaunch
 * clears the process-wide state on both sides of the run.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

/// <summary>A won level with the demo adverts: the interstitial and the video come one after the other over the scorecard.</summary>
public class WinAdvertsTests
{
    [Fact]
    public void The_scorecard_reveal_waits_under_both_adverts_and_plays_once_they_have_gone()
    {
        FreshLaunch.Begin();
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        var network = new DemoAdNetwork(new DemoAdSettings { FailureRate = 0 }, seed: 3);
        network.Install(host.World);
        AdvertService.Install();
        SavedProgress.Level.Write(3);
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        host.Load(ForestLevelScene.Name);
        host.Seconds(network.Settings.LongestLoadSeconds + 0.5f);
        Assert.True(AdScript.adScript!.MivoReady);

        foreach (var bottle in EngineObject.FindObjectsOfType<Target>()) bottle.OnDestroyed();
        var card = EngineObject.FindObjectOfType<INGameUI>()!.GameEndMenu!.GetComponent<GameEnd>()!;
        Assert.True(host.RunUntil(() => network.Overlay.Showing, 3f));
        var counts = network.Counts;
        // Runs for at most 1200 frames, 20 seconds. Waiting for VideosShown as well keeps the loop
        // going through a moment between the two adverts when no overlay is up.
        for (int frame = 0; frame < 60 * 20 && (network.Overlay.Showing || counts.VideosShown == 0); frame++)
        {
            Assert.True(card.presentstate is scorecardstates.Show_Ui, card.presentstate.ToString());
            // Asks to close only once the advert has been watched, so both run their full length.
            if (network.Overlay.Watched) network.Overlay.RequestClose();
            host.Frame();
        }
        Assert.False(network.Overlay.Showing);
        Assert.Equal((1, 1), (counts.InterstitialsShown, counts.VideosShown));

        // The player sees every stage after the last advert.
        Assert.True(host.RunUntil(() => card.presentstate == scorecardstates.show_currency, 8f));
        Assert.True(host.RunUntil(() => card.presentstate == scorecardstates.None, 4f));
        FreshLaunch.End();
    }
}
