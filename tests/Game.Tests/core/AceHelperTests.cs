/*
 * Checks the delayed callback and the random pick of AceHelper. Waiter is a small behaviour that
 * runs waitThenCallback as a coroutine on itself and notes the game time of each call, so the
 * tests can read both how often and when it fired. Time moves only as the host steps frames, which
 * makes pauses and deactivation exact to test.
 */
namespace BottleShoot.Game.Tests;

public class AceHelperTests : GameTest
{
    private sealed class Waiter : MonoBehaviour
    {
        public readonly List<float> CalledAt = new();

        public void Begin(float seconds) => StartCoroutine(AceHelper.waitThenCallback(seconds, () => CalledAt.Add(Time.time)));
    }

    private Waiter MakeWaiter()
    {
        Waiter? waiter = null;
        Host.Load("Wait", _ => waiter = new GameObject("Waiter").AddComponent<Waiter>());
        return waiter!;
    }

    [Fact]
    public void The_callback_runs_once_on_the_first_frame_at_or_after_its_time()
    {
        var waiter = MakeWaiter();
        // Starts the wait from a clock at about 10 s, so a callback that compared its delay with
        // the absolute time would fire too early and fail.
        Host.RunUntil(() => Time.time >= 10f, 11f);
        float startedAt = Time.time;
        waiter.Begin(1f);

        Host.RunUntil(() => waiter.CalledAt.Count > 0, 2f);
        // Runs on for two more seconds so that a repeated call would show up.
        Host.Seconds(2f);

        float called = Assert.Single(waiter.CalledAt);
        Assert.InRange(called, startedAt + 1f - 1e-4f, startedAt + 1f + TestHost.FrameStep);
    }

    [Fact]
    public void A_pause_holds_the_callback_back_by_its_real_length()
    {
        var waiter = MakeWaiter();
        waiter.Begin(1f);
        Host.Seconds(0.5f);
        Time.timeScale = 0f;
        Host.Seconds(5f);
        Assert.Empty(waiter.CalledAt);

        Time.timeScale = 1f;
        // Host.Seconds goes on counting while the game is paused, but the wait does not: 0.5 s
        // before the pause and 0.45 s after make 0.95 s, still short of 1 s. The next 0.1 s takes
        // it past.
        Host.Seconds(0.45f);
        Assert.Empty(waiter.CalledAt);
        Host.Seconds(0.1f);
        Assert.Single(waiter.CalledAt);
    }

    [Fact]
    public void Deactivating_the_object_abandons_the_call_but_switching_the_behaviour_off_does_not()
    {
        var abandoned = MakeWaiter();
        var kept = new GameObject("Kept").AddComponent<Waiter>();
        abandoned.Begin(1f);
        kept.Begin(1f);

        abandoned.gameObject.SetActive(false);
        kept.enabled = false;
        Host.Seconds(1.5f);
        // Reactivating the object must not revive its coroutine; the further 1.5 s would be enough
        // for it to fire if it did.
        abandoned.gameObject.SetActive(true);
        Host.Seconds(1.5f);

        Assert.Empty(abandoned.CalledAt);
        Assert.Single(kept.CalledAt);
    }

    [Fact]
    public void GetOneFromArray_picks_every_entry_the_last_included_about_equally_often()
    {
        string[] textures = { "first", "second", "third" };
        var counts = new Dictionary<string, int>();
        const int draws = 6000;
        for (int i = 0; i < draws; i++)
        {
            string picked = AceHelper.GetOneFromArray(textures)!;
            counts[picked] = counts.GetValueOrDefault(picked) + 1;
        }
        Assert.Equal(3, counts.Count);
        // An even pick gives about 2000 each; the range 1800 to 2220 is wide enough for chance,
        // yet catches a pick that skips or favours an entry.
        Assert.All(counts.Values, n => Assert.InRange(n, draws * 30 / 100, draws * 37 / 100));
    }

    [Fact]
    public void GetOneFromArray_returns_the_only_entry_and_nothing_for_an_empty_array()
    {
        Assert.Equal("only", AceHelper.GetOneFromArray(new[] { "only" }));
        Assert.Null(AceHelper.GetOneFromArray(Array.Empty<string>()));
    }
}
