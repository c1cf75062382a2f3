/*
 * Pins down how the static event bus treats its handlers: order, duplicates, removal, changes made
 * during a raise, senders, and raises without a listener. Handlers write to a list or a Recorder,
 * and the tests compare what was written after raising. The events are static, so the tests rely
 * on the reset in the GameTest constructor to start without handlers.
 */
namespace BottleShoot.Game.Tests;

public class AceEventsTests : GameTest
{
    [Fact]
    public void Handlers_run_in_subscription_order_once_per_addition()
    {
        var calls = new List<string>();
        EventHandler first = (_, _) => calls.Add("first");
        EventHandler second = (_, _) => calls.Add("second");
        AceEvents.AceActionCall += first;
        AceEvents.AceActionCall += second;
        AceEvents.AceActionCall += first;

        AceEvents.RaiseAceActionCall("UpdateUi");

        Assert.Equal(new[] { "first", "second", "first" }, calls);
    }

    [Fact]
    public void Unsubscribing_removes_the_last_added_occurrence_only()
    {
        var calls = new List<string>();
        EventHandler first = (_, _) => calls.Add("first");
        EventHandler second = (_, _) => calls.Add("second");
        AceEvents.AceActionCall += first;
        AceEvents.AceActionCall += second;
        AceEvents.AceActionCall += first;
        // The list first, second, first loses its last "first" and becomes first, second.
        AceEvents.AceActionCall -= first;
        // This lambda is a new delegate that equals none in the list, so removing it changes
        // nothing and must not throw.
        AceEvents.AceActionCall -= (_, _) => calls.Add("never added");

        AceEvents.RaiseAceActionCall("UpdateUi");

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void A_handler_added_or_removed_during_a_raise_counts_from_the_next_raise()
    {
        var calls = new List<string>();
        EventHandler late = (_, _) => calls.Add("late");
        EventHandler removed = (_, _) => calls.Add("removed");
        EventHandler changer = (_, _) =>
        {
            calls.Add("changer");
            // A raise works through the handlers as they stood when it began: "removed" still runs
            // this time and "late" does not.
            AceEvents.OnGameEnd += late;
            AceEvents.OnGameEnd -= removed;
        };
        AceEvents.OnGameEnd += changer;
        AceEvents.OnGameEnd += removed;

        AceEvents.RaiseOnGameEnd("TimeUp");
        Assert.Equal(new[] { "changer", "removed" }, calls);

        calls.Clear();
        // Without this, the second raise would run changer again and add another "late".
        AceEvents.OnGameEnd -= changer;
        AceEvents.RaiseOnGameEnd("TimeUp");
        Assert.Equal(new[] { "late" }, calls);
    }

    [Fact]
    public void One_handler_on_two_events_is_called_by_both_with_the_raisers_senders()
    {
        var refresh = new Recorder();
        AceEvents.AceActionCall += refresh.Handle;
        AceEvents.OnGameEnd += refresh.Handle;

        AceEvents.RaiseAceActionCall("UpdateUi");
        AceEvents.RaiseOnGameEnd("");

        Assert.Equal(new object?[] { "UpdateUi", "" }, refresh.Senders);
    }

    [Fact]
    public void Raising_events_nobody_listens_to_does_nothing()
    {
        var other = new Recorder();
        // Listening to a different event shows that the three raises neither throw nor reach the
        // wrong handlers.
        AceEvents.AddScore += other.Handle;

        AceEvents.RaiseshowVideo("Offer");
        AceEvents.RaiseAddCoins(100);
        AceEvents.RaiseOnGameComplete();

        Assert.Equal(0, other.Count);
    }
}
