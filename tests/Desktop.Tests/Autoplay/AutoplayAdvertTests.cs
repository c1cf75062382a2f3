/*
 * Runs levels 1 to 4 of the Forest world twice, once with the demo advert network installed and
 * once without it, and compares the JSON lines the two runs report. Play builds a new host for
 * each run and steps it frame by frame until the run finishes. The test then sets the network's
 * own counts of adverts shown against the number the closer closed.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

public class AutoplayAdvertTests
{
    private static (List<string> lines, DemoAdCounts? counts, int closed) Play(bool adverts)
    {
        FreshLaunch.Begin();
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        DemoAdNetwork? network = null;
        if (adverts)
        {
            network = new DemoAdNetwork(new DemoAdSettings(), seed: 3);
            network.Install(host.World);
        }
        AdvertService.Install();
        var closer = network is null ? null : new AdvertCloser(network.Overlay, host.Input);
        var lines = new List<string>();
        using var run = new AutoplayRun(host.World, "Forest", 1, 4, r => lines.Add(r.ToJsonLine())) { Adverts = closer };
        run.Start();
        // The loop is bounded at 60 * 600 = 36,000 frames, so a bot stuck behind an advert fails
        // the assertion below instead of hanging.
        for (int frame = 0; frame < 60 * 600 && !run.Finished; frame++)
        {
            run.BeforeFrame();
            host.Frame();
            run.AfterFrame();
        }
        Assert.True(run.Finished, string.Join("\n", lines));
        FreshLaunch.End();
        return (lines, network?.Counts, closer?.Closed ?? 0);
    }

    [Fact]
    public void The_bot_closes_every_advert_through_its_button_and_plays_exactly_as_with_no_adverts()
    {
        var (with, counts, closed) = Play(adverts: true);
        var (without, _, _) = Play(adverts: false);

        // Compared line by line, so an advert may not alter even one reported value.
        Assert.Equal(without, with);
        Assert.All(with, line => Assert.Contains("\"won\":true", line, StringComparison.Ordinal));
        // The adverts are paced: at least the first level's end has one, no level end has two.
        int shown = counts!.InterstitialsShown + counts.VideosShown;
        Assert.InRange(shown, 1, 4);
        // Every advert but perhaps the last level's, which the run leaves behind, was sat through and closed.
        Assert.InRange(closed, shown - 1, shown);
        Assert.True(counts.OverlaySeconds >= closed * new DemoAdSettings().InterstitialSeconds);
    }
}
