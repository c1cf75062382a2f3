/*
 * Wins a forest level with the demo adverts loaded, follows the scorecard frame by frame to its
 * end, then counts the adverts shown. Process-wide state is cleared before the host is made, and
 * the saved level and counters are written before the scene loads.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

/// <summary>A won level with the demo adverts: the scorecard reveals itself uncovered, then one advert comes over the finished card.</summary>
public class WinAdvertsTests
{
    [Fact]
    public void The_scorecard_reveals_itself_before_its_one_advert_comes()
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

        // Reporting every target destroyed wins the level without firing a shot.
        foreach (var bottle in EngineObject.FindObjectsOfType<Target>()) bottle.OnDestroyed();
        var card = EngineObject.FindObjectOfType<INGameUI>()!.GameEndMenu!.GetComponent<GameEnd>()!;
        Assert.True(host.RunUntil(() => card.Begun, 3f));
        // At most 900 frames, so a card that sticks ends in the state check below and not in an
        // endless loop.
        for (int frame = 0; frame < 60 * 15 && card.presentstate != scorecardstates.None; frame++)
        {
            Assert.False(network.Overlay.Showing, "an advert covered the scorecard at " + card.presentstate);
            host.Frame();
        }
        Assert.Equal(scorecardstates.None, card.presentstate);

        Assert.True(host.RunUntil(() => network.Overlay.Showing, 0.5f));
        Assert.True(host.RunUntil(() => network.Overlay.Watched, 8f));
        network.Overlay.RequestClose();
        // Three more seconds give a second advert the chance to appear and spoil the count.
        host.Seconds(3f);
        var counts = network.Counts;
        Assert.Equal(1, counts.InterstitialsShown + counts.VideosShown);
        FreshLaunch.End();
    }
}
