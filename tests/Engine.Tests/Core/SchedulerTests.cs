/*
 * Checks delayed calls and coroutines: when they fire, how time scale, disabling, deactivation and
 * destruction affect them, and that steady use allocates nothing. Most tests get a host and a
 * Timers behaviour from a shared setup, start timers on it, advance the host and read the two
 * lists Timers fills. Expected counts follow from the frame step, which the checks take as 1/60 s,
 * so a timer may fire up to one frame late.
 */
using System.Collections;
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Timers : MonoBehaviour
    {
        /// <summary>
        /// Room for 64 entries up front, since a list that grows while Ping runs would spoil the
        /// allocation tests.
        /// </summary>
        public readonly List<float> Calls = new(64);
        public readonly List<string> Steps = new();

        public void Ping() => Calls.Add(Time.time);

        /// <summary>
        /// The label string is built after the wait, so a coroutine that is still waiting or was
        /// stopped leaves no step.
        /// </summary>
        public IEnumerator WaitThen(float seconds, string label)
        {
            yield return new WaitForSeconds(seconds);
            Steps.Add(label + "@" + Time.time.ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
        }

        public IEnumerator RealWait(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Steps.Add("real");
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer-begin");
            yield return StartCoroutine(WaitThen(0.1f, "inner"));
            Steps.Add("outer-end");
        }
    }

    /// <summary>
    /// One frame runs after the load, so tests begin with the behaviour awake and started.
    /// </summary>
    private static (TestHost host, Timers timers) Setup()
    {
        var host = new TestHost();
        Timers t = null!;
        host.Load("Test", _ => t = new GameObject("T").AddComponent<Timers>());
        host.Frame();
        return (host, t);
    }

    [Fact]
    public void Invoke_runs_once_after_the_delay_and_repeating_keeps_its_rate_until_cancelled()
    {
        var (host, t) = Setup();
        float start = Time.time;
        t.Invoke(nameof(Timers.Ping), 0.5f);
        Assert.True(t.IsInvoking(nameof(Timers.Ping)));
        host.Seconds(1f);
        Assert.Single(t.Calls);
        // The call may come at the deadline or up to one frame (1/60 s) later, with 1 ms of slack
        // for float rounding.
        Assert.InRange(t.Calls[0] - start, 0.5f - 1e-3f, 0.5f + 1f / 60f + 1e-3f);
        Assert.False(t.IsInvoking());

        t.Calls.Clear();
        t.InvokeRepeating(nameof(Timers.Ping), 0.1f, 0.25f);
        host.Seconds(1.05f);
        // Calls fall due at 0.1, 0.35, 0.6 and 0.85 s; the fifth, at 1.1 s, lies beyond the 1.05 s
        // window.
        Assert.Equal(4, t.Calls.Count);
        t.CancelInvoke(nameof(Timers.Ping));
        host.Seconds(1f);
        Assert.Equal(4, t.Calls.Count);
    }

    [Fact]
    public void Invokes_and_waits_freeze_while_time_scale_is_zero_but_real_time_waits_do_not()
    {
        var (host, t) = Setup();
        t.StartCoroutine(t.WaitThen(1f, "scaled"));
        t.StartCoroutine(t.RealWait(1f));
        t.Invoke(nameof(Timers.Ping), 1f);
        host.Seconds(0.5f);
        Time.timeScale = 0f;
        // Both scaled timers have used 0.5 s of their 1 s. These 5 s finish the real-time wait but
        // add no game time.
        host.Seconds(5f);
        Assert.Equal(new[] { "real" }, t.Steps);
        Assert.Empty(t.Calls);
        Time.timeScale = 1f;
        // 0.5 s plus 0.52 s passes the 1 s deadline, with a little over one frame to spare.
        host.Seconds(0.52f);
        Assert.Equal(2, t.Steps.Count);
        Assert.Single(t.Calls);
    }

    [Fact]
    public void Wait_resumes_on_the_first_frame_at_or_after_the_deadline()
    {
        var (host, t) = Setup();
        while (Time.time < 10f - 1e-4f) host.Frame();
        float start = Time.time;
        t.StartCoroutine(t.WaitThen(1f, "done"));
        // 59 frames cover about 0.983 s, short of the 1 s wait; the sixtieth reaches it. Starting
        // near 10 s makes the deadline comparison work with sums that carry float rounding.
        host.Frames(59);
        Assert.Empty(t.Steps);
        host.Frame();
        Assert.Single(t.Steps);
        Assert.True(Time.time >= start + 1f - 1e-4f);
    }

    [Fact]
    public void Coroutines_end_with_deactivation_but_not_when_the_behaviour_is_switched_off()
    {
        var (host, t) = Setup();
        t.StartCoroutine(t.WaitThen(0.2f, "a"));
        // Disabling the behaviour leaves its coroutine running, so "a" still arrives.
        t.enabled = false;
        host.Seconds(0.3f);
        Assert.Single(t.Steps);

        t.enabled = true;
        t.StartCoroutine(t.WaitThen(0.2f, "b"));
        // Deactivating the object ends "b" for good. Activating it again at once does not resume
        // it, so the one step is still the one from "a".
        t.gameObject.SetActive(false);
        t.gameObject.SetActive(true);
        host.Seconds(0.3f);
        Assert.Single(t.Steps);
    }

    [Fact]
    public void Stop_and_nested_coroutines()
    {
        var (host, t) = Setup();
        // Kept in a variable because StopCoroutine must be given the same enumerator that was
        // started; the next routine is stopped through its returned handle instead.
        var routine = t.WaitThen(0.1f, "stopped");
        t.StartCoroutine(routine);
        t.StopCoroutine(routine);
        var handle = t.StartCoroutine(t.WaitThen(0.1f, "handle"));
        t.StopCoroutine(handle);
        t.StartCoroutine(t.Outer());
        host.Seconds(0.3f);
        // The three steps come from Outer alone. "outer-end" after "inner@" shows that the outer
        // routine waits for the nested one.
        Assert.Equal(3, t.Steps.Count);
        Assert.Equal("outer-begin", t.Steps[0]);
        Assert.StartsWith("inner@", t.Steps[1]);
        Assert.Equal("outer-end", t.Steps[2]);
    }

    [Fact]
    public void Destroying_the_owner_drops_its_invokes_and_coroutines()
    {
        var (host, t) = Setup();
        t.Invoke(nameof(Timers.Ping), 0.1f);
        t.StartCoroutine(t.WaitThen(0.1f, "x"));
        EngineObject.Destroy(t.gameObject);
        host.Seconds(0.5f);
        Assert.Empty(t.Calls);
        Assert.Empty(t.Steps);
        // The counters show that the entries are gone from the scheduler, not merely skipped when
        // they fall due.
        Assert.Equal(0, host.World.Scheduler.PendingInvokeCount);
        Assert.Equal(0, host.World.Scheduler.RunningCoroutineCount);
    }

    [Fact]
    public void Steady_frames_with_running_timers_do_not_allocate()
    {
        var (host, t) = Setup();
        t.InvokeRepeating(nameof(Timers.Ping), 0.5f, 0.5f);
        t.StartCoroutine(t.WaitThen(100f, "late"));
        // Half a second of warm-up, so first-time costs are mostly paid before measuring. The 100
        // s wait stays pending throughout, so its label string is never built in the measured
        // span.
        host.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(120);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void Invoking_the_same_method_again_does_not_allocate()
    {
        var (host, t) = Setup();
        // A first round outside the measurement absorbs one-time costs; with the ten measured ones
        // it makes the 11 calls expected below. The 0.01 s delay is shorter than a frame, so two
        // frames are enough for each.
        t.Invoke(nameof(Timers.Ping), 0.01f);
        host.Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            t.Invoke(nameof(Timers.Ping), 0.01f);
            host.Frames(2);
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(11, t.Calls.Count);
        Assert.Equal(0, after - before);
    }

    private class BaseTimers : MonoBehaviour
    {
        public int Calls;

        /// <summary>
        /// Private and declared on the base class: .NET reflection on the derived type does not
        /// return such a method, so a lookup by name has to visit the base types as well.
        /// </summary>
        private void Tick() => Calls++;
    }

    private sealed class DerivedTimers : BaseTimers
    {
    }

    [Fact]
    public void Invoke_finds_a_private_method_of_a_base_class()
    {
        var host = new TestHost();
        DerivedTimers t = null!;
        host.Load("Test", _ => t = new GameObject("T").AddComponent<DerivedTimers>());
        t.Invoke("Tick", 0.05f);
        host.Seconds(0.2f);
        Assert.Equal(1, t.Calls);
    }
}
