/*
 * Drives AceTweener through simulated frames and checks where it puts the object, when it starts
 * and when it calls back. Most set-ups build the component inactive, set its fields and then
 * activate it, because enabling reads those fields and may start the tween at once. TweenProbe
 * records start times and callbacks for the tests on repeats, loops and endings. A start that
 * follows too soon after another is refused, and several tests depend on that gate.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceTweenerTests
{
    /// <summary>
    /// Gives a linear tween from scale 0 to 1, so with the default duration of one second the scale
    /// equals the seconds elapsed. The object is returned inactive, and configure runs before
    /// anything has been enabled.
    /// </summary>
    private static AceTweener ScaleTweener(Action<AceTweener>? configure = null)
    {
        var tweener = UiScene.Inactive<AceTweener>("Tweened");
        tweener.selectedType = TweenerType.Scale;
        tweener.ease = Ease.Linear;
        tweener.tweenBegin = Vector3.zero;
        tweener.tweenFinish = Vector3.one;
        configure?.Invoke(tweener);
        return tweener;
    }

    [Fact]
    public void A_UI_element_at_the_origin_slides_in_from_100_100_over_one_second_with_the_default_bounce()
    {
        var host = UiScene.Start();
        var tweener = UiScene.Inactive<AceTweener>("Panel", isUI: true);
        tweener.OnValidate();
        var rect = (RectTransform)tweener.transform;
        Assert.Same(rect, tweener.rect);

        tweener.gameObject.SetActive(true);
        // The begin is applied during activation, before a frame has run, so the panel does not
        // flash at its final place.
        Assert.Equal(new Vector2(100f, 100f), rect.anchoredPosition);
        float start = Time.time;

        // Three quarters of the way at the first bounce point, 1.5/2.75 of the duration.
        host.RunUntil(() => Time.time - start >= 1.5f / 2.75f, 1f);
        // The frame that ends the wait lies slightly past the bounce point, so the expected value
        // is computed from the actual time. At the point itself it is 100 - 100 * 0.75 = 25.
        float expected = Equations.ChangeFloat(Time.time - start, 100f, -100f, 1f, Ease.EaseOutBounce);
        Assert.Equal(expected, rect.anchoredPosition.x, 1e-3f);
        Assert.InRange(rect.anchoredPosition.x, 22f, 28f);
        Assert.Equal(rect.anchoredPosition.x, rect.anchoredPosition.y);

        host.Seconds(0.5f);
        Assert.Equal(Vector2.zero, rect.anchoredPosition);
    }

    [Fact]
    public void Without_a_UI_rectangle_the_default_position_tweener_stays_where_it_was_placed()
    {
        var host = UiScene.Start();
        var tweener = UiScene.Inactive<AceTweener>("Crate");
        tweener.transform.position = new Vector3(3f, 4f, 5f);
        tweener.OnValidate();
        Assert.Null(tweener.rect);

        tweener.gameObject.SetActive(true);
        host.Seconds(0.5f);

        Assert.Equal(new Vector3(3f, 4f, 5f), tweener.transform.position);
        // With no rectangle and no factors set, the begin is taken from the placed position, so
        // both ends are equal and nothing moves.
        Assert.Equal(new Vector3(3f, 4f, 5f), tweener.tweenBegin);
    }

    [Fact]
    public void Out_factors_turn_the_current_position_into_the_begin_and_the_object_glides_back()
    {
        var host = UiScene.Start();
        var tweener = UiScene.Inactive<AceTweener>("Sign");
        tweener.transform.position = new Vector3(2f, 3f, 7f);
        tweener.OutX = 4f;
        tweener.OutY = -1f;
        tweener.ease = Ease.Linear;

        tweener.gameObject.SetActive(true);
        // Each factor multiplies its own coordinate: 2 * 4 = 8 and 3 * -1 = -3. The depth of 7 is
        // left alone.
        Assert.Equal(new Vector3(8f, -3f, 7f), tweener.transform.position);
        host.Seconds(1.1f);

        Assert.Equal(new Vector3(2f, 3f, 7f), tweener.transform.position);
    }

    [Fact]
    public void A_tweener_enabled_as_its_scene_loads_is_refused_and_holds_its_finish_without_callbacks()
    {
        var host = UiScene.Start();
        // Two seconds exceed the default one-second pass, so a startTime left at 0 puts the
        // tweener past its end.
        host.Seconds(2f);
        AceTweener tweener = null!;
        host.Load("Second", _ =>
        {
            tweener = new GameObject("Late").AddComponent<AceTweener>();
            tweener.selectedType = TweenerType.Scale;
            tweener.tweenBegin = Vector3.zero;
            tweener.tweenFinish = new Vector3(2f, 2f, 2f);
        });
        // The tweener was already enabled during the load, so the probe is attached without
        // calling Enable.
        var probe = new TweenProbe(host, tweener);

        probe.Run(0.5f);

        Assert.Empty(probe.Starts);
        Assert.Equal(0f, tweener.startTime);
        Assert.Equal(new Vector3(2f, 2f, 2f), tweener.transform.localScale);
        Assert.Empty(probe.Callbacks);
    }

    /// <summary>
    /// The comparison is exact: a longer name, a shorter one and a different case are all ignored.
    /// </summary>
    [Theory]
    [InlineData("ShootButton", true)]
    [InlineData("ShootButtonBig", false)]
    [InlineData("Shoot", false)]
    [InlineData("shootbutton", false)]
    public void A_tween_call_starts_only_the_tweener_with_exactly_that_name(string sent, bool starts)
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t =>
        {
            t.ScriptName = "ShootButton";
            t.PlayTweenOnStart = false;
        });
        tweener.gameObject.SetActive(true);
        // This moves the clock on from the activation, so that a startTime equal to Time.time can
        // be put down to the call.
        host.Frame();

        AceEvents.RaiseAceTweenCall(sent);

        Assert.Equal(starts, tweener.PlayTweenOnStart);
        // Comparing with the current time shows that the call itself started the tween, without
        // waiting for a frame.
        Assert.Equal(starts, tweener.startTime == Time.time);
    }

    [Fact]
    public void A_disabled_tweener_neither_answers_calls_nor_moves()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t => t.ScriptName = "Pop");
        tweener.gameObject.SetActive(true);
        host.Seconds(0.3f);
        tweener.enabled = false;
        Vector3 frozen = tweener.transform.localScale;
        float started = tweener.startTime;

        // At 0.3 seconds the one-second tween is still under way, so 0.3 more would visibly change
        // the scale if it were running.
        host.Seconds(0.3f);
        AceEvents.RaiseAceTweenCall("Pop");
        host.Frame();

        Assert.Equal(frozen, tweener.transform.localScale);
        Assert.Equal(started, tweener.startTime);
    }

    [Fact]
    public void Two_reversals_50_ms_apart_swap_twice_but_start_once_so_the_first_direction_runs_from_the_first_call()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t =>
        {
            t.PlayTweenOnStart = false;
            t.delayTime = 0.5f;
        });
        tweener.gameObject.SetActive(true);
        host.Frame();

        tweener.RevereTween();
        float firstCall = Time.time;
        Assert.Equal(Vector3.one, tweener.tweenBegin);
        host.Seconds(0.05f);
        tweener.RevereTween();

        // The second call swaps begin and finish back, but its start is refused, so the clock
        // still counts from the first call.
        Assert.Equal(firstCall, tweener.startTime);
        Assert.Equal(Vector3.zero, tweener.tweenBegin);
        Assert.Equal(Vector3.one, tweener.tweenFinish);
        // Reversing clears the half-second delay. Had it survived, the scale would still be about
        // 0 half a second after the call instead of about 0.5.
        Assert.Equal(0f, tweener.delayTime);
        host.RunUntil(() => Time.time - firstCall >= 0.5f, 1f);
        Assert.Equal(Time.time - firstCall, tweener.transform.localScale.x, 1e-4f);
    }

    [Fact]
    public void Two_repeats_play_three_passes_and_call_back_once_as_the_third_begins()
    {
        var host = UiScene.Start();
        var probe = new TweenProbe(host, ScaleTweener(t =>
        {
            t.timetoFinishTween = 0.5f;
            t.tweenRepeatCount = 2;
        })).Enable();

        probe.Run(3f);

        Assert.Equal(3, probe.Starts.Count);
        // The passes begin at about 0, 0.5 and 1 second. The callback comes when the last repeat
        // is spent, at the start of the third pass and not at its end.
        Assert.Equal(new[] { probe.Starts[2] }, probe.Callbacks);
    }

    [Fact]
    public void A_repeat_that_comes_sooner_than_the_gate_allows_is_used_up_all_the_same()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t =>
        {
            // A pass of 0.03 seconds ends before a new start is allowed.
            t.timetoFinishTween = 0.03f;
            t.tweenRepeatCount = 3;
        });
        var probe = new TweenProbe(host, tweener).Enable();

        probe.Run(1f);

        Assert.Single(probe.Starts);
        // Refused repeats still count down from 3 to 0, so the object plays one pass, yet the
        // callback is raised.
        Assert.Equal(0, tweener.tweenRepeat);
        Assert.Single(probe.Callbacks);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 0)]
    public void A_looping_tweener_calls_back_at_every_restart_unless_it_counts_repeats(int repeatCount, int callbacks)
    {
        var host = UiScene.Start();
        var probe = new TweenProbe(host, ScaleTweener(t =>
        {
            t.timetoFinishTween = 0.5f;
            t.loopTween = true;
            t.tweenRepeatCount = repeatCount;
        })).Enable();

        probe.Run(2.2f);

        // In 2.2 seconds, passes of half a second start at about 0, 0.5, 1, 1.5 and 2.
        Assert.Equal(5, probe.Starts.Count);
        Assert.Equal(callbacks, probe.Callbacks.Count);
        // The first start is not a restart, so it is skipped when matching callbacks to starts.
        // With a repeat count set, both sides are empty.
        Assert.Equal(probe.Starts.Skip(1).Take(callbacks), probe.Callbacks);
    }

    [Fact]
    public void A_looping_tweener_that_may_disable_itself_restarts_and_is_disabled_in_the_same_frame()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t =>
        {
            t.timetoFinishTween = 0.5f;
            t.loopTween = true;
            t.canDisableScript = true;
        });
        var probe = new TweenProbe(host, tweener).Enable();

        probe.Run(1.5f);

        Assert.False(tweener.enabled);
        Assert.Equal(2, probe.Starts.Count);
        Assert.Equal(new[] { probe.Starts[1] }, probe.Callbacks);
        // The restart is recorded, but the component is disabled before the new pass can apply its
        // begin of zero, so the object rests at its finish.
        Assert.Equal(Vector3.one, tweener.transform.localScale);
    }

    [Fact]
    public void A_finished_pass_keeps_its_end_and_calls_back_once()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener();
        var probe = new TweenProbe(host, tweener).Enable();

        probe.Run(2f);
        // A change from outside is overwritten in the next frame, because a finished tweener goes
        // on applying its end value while enabled.
        tweener.transform.localScale = new Vector3(5f, 5f, 5f);
        host.Frame();

        Assert.Single(probe.Callbacks);
        Assert.True(tweener.enabled);
        Assert.Equal(Vector3.one, tweener.transform.localScale);
    }

    [Fact]
    public void Zero_duration_holds_a_position_tweener_at_its_finish_every_frame_and_never_calls_back()
    {
        var host = UiScene.Start();
        var tweener = UiScene.Inactive<AceTweener>("Flash");
        // With the sliders on, the begin would be derived from the current position, so they are
        // turned off to keep the two points given here.
        tweener.UseSlidersForPosition = false;
        tweener.tweenBegin = Vector3.zero;
        tweener.tweenFinish = new Vector3(1f, 2f, 3f);
        tweener.timetoFinishTween = 0f;
        var probe = new TweenProbe(host, tweener).Enable();

        probe.Run(0.1f);
        // Moving the object away proves that the finish is written again later and not just once
        // at the start.
        tweener.transform.position = Vector3.zero;
        probe.Run(0.5f);

        Assert.Equal(new Vector3(1f, 2f, 3f), tweener.transform.position);
        Assert.Empty(probe.Callbacks);
    }

    [Fact]
    public void A_scale_tweener_grows_from_its_scale_amount_on_its_second_enabling()
    {
        var host = UiScene.Start();
        var tweener = UiScene.Inactive<AceTweener>("PopUp");
        tweener.selectedType = TweenerType.Scale;
        tweener.ScaleAmount = 0.5f;
        tweener.ease = Ease.Linear;
        tweener.transform.localScale = new Vector3(2f, 2f, 2f);
        tweener.OnValidate();
        // The begin is the current scale times ScaleAmount, 2 * 0.5 = 1, and the finish is the
        // current scale.
        Assert.Equal((Vector3.one, new Vector3(2f, 2f, 2f)), (tweener.tweenBegin, tweener.tweenFinish));
        tweener.gameObject.SetActive(true);
        host.Seconds(1.2f);
        tweener.gameObject.SetActive(false);

        tweener.gameObject.SetActive(true);

        Assert.Equal(2, tweener.enabledCount);
        // Enabling again puts the object back at its begin at once, and the following 1.1 seconds
        // replay the whole growth.
        Assert.Equal(Vector3.one, tweener.transform.localScale);
        host.Seconds(1.1f);
        Assert.Equal(new Vector3(2f, 2f, 2f), tweener.transform.localScale);
    }

    [Fact]
    public void Within_the_delay_nothing_is_applied_then_the_curve_runs_from_the_begin()
    {
        var host = UiScene.Start();
        var tweener = ScaleTweener(t => t.delayTime = 0.5f);
        // A scale that belongs to neither end shows whether the tweener writes anything during the
        // delay.
        tweener.transform.localScale = new Vector3(9f, 9f, 9f);
        tweener.gameObject.SetActive(true);
        float start = Time.time;

        host.Seconds(0.45f);
        Assert.Equal(new Vector3(9f, 9f, 9f), tweener.transform.localScale);
        host.RunUntil(() => Time.time - start >= 1f, 1f);
        // The delay is subtracted from the elapsed time: one second after the start, the scale is
        // 1 - 0.5 = 0.5.
        Assert.Equal(Time.time - start - 0.5f, tweener.transform.localScale.x, 1e-4f);
    }

    [Fact]
    public void Running_tweeners_allocate_nothing_per_frame()
    {
        var host = UiScene.Start();
        for (int i = 0; i < 8; i++)
        {
            // ScaleTweener invokes the lambda immediately, so it sees the current i although the
            // loop variable is shared. The eases are the values 0, 5, 10 and so on up to 35, on
            // alternating scale and position tweeners.
            var tweener = ScaleTweener(t =>
            {
                t.selectedType = i % 2 == 0 ? TweenerType.Scale : TweenerType.Position;
                t.UseSlidersForPosition = false;
                t.loopTween = true;
                t.timetoFinishTween = 0.4f;
                t.ease = (Ease)(i * 5);
            });
            tweener.gameObject.SetActive(true);
        }
        // One second covers two restarts of the 0.4-second loop, so one-time allocations happen
        // before the measurement. The measured two seconds include restarts as well.
        host.Seconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Seconds(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
