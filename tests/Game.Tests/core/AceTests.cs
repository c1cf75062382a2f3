/*
 * Checks how behaviours derived from Ace join the static button channel and how their hooks raise
 * events on the static AceEvents bus. Small private subclasses stand at the receiving end, one
 * overriding the press handler and one not. Channel and bus are shared by the whole process, so
 * the tests rely on the reset that GameTest does before each of them.
 */
namespace BottleShoot.Game.Tests;

public class AceTests : GameTest
{
    private sealed class Listener : Ace
    {
        public readonly List<object?> Presses = new();

        public override void OnButtonClick(object? sender, EventArgs args) => Presses.Add(sender);
    }

    private Listener MakeListener()
    {
        // The scene's build callback assigns this while Load runs, so it is set by the time Load
        // returns.
        Listener? listener = null;
        Host.Load("Buttons", _ => listener = new GameObject("Listener").AddComponent<Listener>());
        return listener!;
    }

    [Fact]
    public void An_enabled_behaviour_hears_every_button_press_by_the_buttons_name()
    {
        var listener = MakeListener();

        AceButton.RaiseButtonDown("Shoot");
        AceButton.RaiseButtonDown("Restart");

        Assert.Equal(new object?[] { "Shoot", "Restart" }, listener.Presses);
    }

    /// <summary>
    /// Leaves OnButtonClick as inherited, which is what keeps it off the channel in the test below.
    /// </summary>
    private sealed class Deaf : Ace
    {
    }

    [Fact]
    public void Only_a_behaviour_that_answers_presses_joins_the_button_channel()
    {
        Host.Load("Quiet", _ => new GameObject("Deaf").AddComponent<Deaf>());
        Assert.False(AceButton.HasButtonDownHandlers);

        var listener = MakeListener();
        Assert.True(AceButton.HasButtonDownHandlers);
        listener.enabled = false;
        Assert.False(AceButton.HasButtonDownHandlers);
    }

    [Fact]
    public void A_disabled_behaviour_hears_nothing_and_re_enabling_subscribes_it_once()
    {
        var listener = MakeListener();

        listener.enabled = false;
        AceButton.RaiseButtonDown("while off");
        listener.enabled = true;
        // Switches the component and then its whole object off and on again. A subscription left
        // behind by any round would record the last press twice.
        listener.enabled = false;
        listener.enabled = true;
        listener.gameObject.SetActive(false);
        listener.gameObject.SetActive(true);
        AceButton.RaiseButtonDown("Shoot");

        Assert.Equal(new object?[] { "Shoot" }, listener.Presses);
    }

    [Fact]
    public void Video_availability_keeps_its_last_answer_without_a_listener_and_asks_when_there_is_one()
    {
        var listener = MakeListener();
        Assert.False(listener.IsVideoAdAvailable);

        listener.IsVideoAdAvailable = true;
        Assert.True(listener.IsVideoAdAvailable);

        object? asked = null;
        AceEvents.CheckIfVideoAvailable += (sender, _) => asked = sender;
        // This handler notes the question but gives no answer, so the true stored above no longer
        // counts once somebody is listening.
        Assert.False(listener.IsVideoAdAvailable);
        Assert.Same(listener, asked);

        // Added beside the first handler; its answer is written back through the sender, which
        // therefore has to be the asking component.
        AceEvents.CheckIfVideoAvailable += (sender, _) => ((Ace)sender!).IsVideoAdAvailable = true;
        Assert.True(listener.IsVideoAdAvailable);
    }

    [Fact]
    public void The_hooks_forward_to_the_bus_with_their_senders()
    {
        var listener = MakeListener();
        var sounds = new Recorder();
        var adverts = new Recorder();
        var scores = new Recorder();
        AceEvents.PlaySingleShotSound += sounds.Handle;
        AceEvents.showAdd += adverts.Handle;
        AceEvents.silentScoreSubmit += scores.Handle;

        listener.PlayerSingleShotSound("Shoot");
        listener.showADD();
        listener.ShowVideoReWard();
        listener.SubmitScoreToLeaderBoard(1450);

        Assert.Equal(new object?[] { "Shoot" }, sounds.Senders);
        // The sender is the object's name, not the component. The single entry also shows that
        // ShowVideoReWard does not raise showAdd.
        Assert.Equal(new object?[] { "Listener" }, adverts.Senders);
        Assert.Equal(new object?[] { 1450 }, scores.Senders);
    }
}
