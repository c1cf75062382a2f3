/*
 * Presses AceButtons by name and checks what their configured action does. ButtonRig supplies a
 * host, builds the buttons and records vibrations, sounds, opened addresses and quits. A press
 * goes out on a static channel, enabled buttons whose name is contained in the pressed name pick
 * it up, and the action for their ButtonType runs after DelayInAction. An action that completes
 * ends with a vibration and the click sound, so an empty sound list is how these tests recognise
 * one that was abandoned. Error texts are read through LogCapture, which must be open before the
 * step that logs.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceButtonTests
{
    /// <summary>
    /// Builds a button that sends its own name with Ran in front, and notes the frame number of
    /// every such call. The sender is compared whole, so Play and PlayButton are counted apart
    /// although one name contains the other.
    /// </summary>
    private static (AceButton button, List<int> runs) Counted(ButtonRig rig, string name)
    {
        var runs = new List<int>();
        var button = rig.Button(name, ButtonType.AceActionScriptCall, b => b.aceActionScriptIDName = "Ran" + name);
        AceEvents.AceActionCall += (sender, _) =>
        {
            if (Equals(sender, "Ran" + name)) runs.Add(Time.frameCount);
        };
        return (button, runs);
    }

    /// <summary>
    /// PlayButton contains Play and Button as well as itself, so three buttons run. PlayButton2 is
    /// longer than the pressed name, and play differs in case, so neither does.
    /// </summary>
    [Fact]
    public void A_press_runs_every_enabled_button_whose_name_is_contained_in_the_pressed_name()
    {
        using var rig = new ButtonRig();
        string[] names = ["PlayButton", "Play", "Button", "PlayButton2", "play"];
        var counted = names.Select(n => Counted(rig, n)).ToArray();

        rig.Press("PlayButton");

        Assert.Equal([1, 1, 1, 0, 0], counted.Select(c => c.runs.Count));
    }

    [Fact]
    public void Buttons_that_are_inactive_or_switched_off_do_not_answer()
    {
        using var rig = new ButtonRig();
        var (off, offRuns) = Counted(rig, "Pause");
        var (hidden, hiddenRuns) = Counted(rig, "PauseMenu");
        off.enabled = false;
        hidden.gameObject.SetActive(false);

        // This name contains both Pause and PauseMenu, so both buttons would run if they were
        // enabled and active.
        rig.Press("PauseMenu");

        Assert.Empty(offRuns);
        Assert.Empty(hiddenRuns);
    }

    [Fact]
    public void A_press_and_its_release_run_the_action_once()
    {
        using var rig = new ButtonRig();
        var (_, runs) = Counted(rig, "Restart");

        AceButton.RaiseButtonDown("Restart");
        rig.Host.Frame();
        AceButton.RaiseButtonUp("Restart");
        // Half a second leaves room for a second, late action to turn up before the runs are
        // counted.
        rig.Host.Seconds(0.5f);

        Assert.Single(runs);
    }

    /// <summary>
    /// The second press neither replaces the first nor restarts its delay. With presses at 0 and
    /// 0.5 s and a delay of 1 s, a single action has run by 1.4 s and both by 1.6 s.
    /// </summary>
    [Fact]
    public void Two_presses_within_the_delay_schedule_two_actions_each_a_delay_after_its_press()
    {
        using var rig = new ButtonRig();
        var (button, runs) = Counted(rig, "Next");
        button.DelayInAction = 1f;

        AceButton.RaiseButtonDown("Next");
        int firstPress = Time.frameCount;
        rig.Host.Seconds(0.5f);
        AceButton.RaiseButtonDown("Next");
        int secondPress = Time.frameCount;
        rig.Host.Seconds(0.9f);
        Assert.Single(runs);
        rig.Host.Seconds(0.2f);

        // One second is 60 frames of the test host, so each action is pinned to an exact frame and
        // not just to its order.
        Assert.Equal([firstPress + 60, secondPress + 60], runs);
    }

    /// <summary>
    /// canVibrate governs the click sound as well as the vibration. Switching it off leaves the
    /// action itself untouched: the panel opens in both rows.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 5 }, 1)]
    [InlineData(false, new long[0], 0)]
    public void An_action_ends_with_a_five_millisecond_vibration_and_the_click_unless_vibration_is_off(bool canVibrate, long[] vibrations, int clicks)
    {
        using var rig = new ButtonRig();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        rig.Button("Open", ButtonType.TargetActiveOnly, b =>
        {
            b.ObjectToActivate = panel;
            b.canVibrate = canVibrate;
        });

        rig.Press("Open");

        Assert.True(panel.activeSelf);
        Assert.Equal(vibrations, rig.Vibrations);
        Assert.Equal(Enumerable.Repeat<object?>("Click", clicks), rig.Sounds);
    }

    [Fact]
    public void Showing_one_panel_and_hiding_another()
    {
        using var rig = new ButtonRig();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var hidden = new GameObject("Hidden");
        rig.Button("Swap", ButtonType.TargetActiveDeactiveParent, b =>
        {
            b.ObjectToActivate = shown;
            b.ObjectToDeActivate = hidden;
        });

        rig.Press("Swap");

        Assert.True(shown.activeSelf);
        Assert.False(hidden.activeSelf);
    }

    /// <summary>
    /// Each row starts the behaviour in the opposite state, so a button that does nothing fails.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.ScriptActive, false, true)]
    [InlineData(ButtonType.ScriptDisable, true, false)]
    public void Switching_a_behaviour_on_or_off(ButtonType type, bool before, bool after)
    {
        using var rig = new ButtonRig();
        var target = new GameObject("Holder").AddComponent<MenusTweenHolder>();
        target.enabled = before;
        rig.Button("Toggle", type, b => b.behaviour = target);

        rig.Press("Toggle");

        Assert.Equal(after, target.enabled);
    }

    /// <summary>
    /// The same error is expected twice, first from OnValidate and then from the press. The press
    /// stops at the missing reference, before the vibration and the click.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.TargetActiveOnly, "Broken plz give reference to ObjectToActivate variable")]
    [InlineData(ButtonType.TargetActiveDeactiveParent, "Broken plz give reference to ObjectToActivate variable")]
    [InlineData(ButtonType.ScriptActive, "Broken plz give reference to behaviour variable")]
    [InlineData(ButtonType.ScriptDisable, "Broken plz give reference to behaviour variable")]
    public void A_missing_reference_is_reported_at_authoring_and_abandons_the_action_without_a_click(ButtonType type, string error)
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        var button = rig.Button("Broken", type);

        button.OnValidate();
        Assert.Equal([error], log.Errors);
        rig.Press("Broken");

        Assert.Equal([error, error], log.Errors);
        Assert.Empty(rig.Vibrations);
        Assert.Empty(rig.Sounds);
    }

    /// <summary>
    /// Showing comes before the check for the object to hide, so the first panel stays open when
    /// the second reference is missing. OnValidate passes this set-up without an error; it comes up
    /// when the button is pressed.
    /// </summary>
    [Fact]
    public void A_missing_object_to_hide_stops_after_showing_and_authoring_does_not_check_it()
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var button = rig.Button("Half", ButtonType.TargetActiveDeactiveParent, b => b.ObjectToActivate = shown);

        button.OnValidate();
        Assert.Empty(log.Errors);
        rig.Press("Half");

        Assert.True(shown.activeSelf);
        Assert.Single(log.Errors);
        Assert.Empty(rig.Sounds);
    }

    /// <summary>
    /// Nothing is configured on these buttons, and the empty log shows that they need no reference.
    /// They still reach the click at the end.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.EventGenerator)]
    [InlineData(ButtonType.OpenReview)]
    public void Types_without_an_action_of_their_own_only_click(ButtonType type)
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        rig.Button("Plain", type);

        rig.Press("Plain");

        Assert.Equal(["Click"], rig.Sounds);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// stringValue is the key and levelToLoad the value stored under it. Two log lines are expected
    /// in order: the value being passed, then the value as read back.
    /// </summary>
    [Fact]
    public void Storing_a_text_preference_logs_the_value_and_reads_it_back()
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        rig.Button("Choose", ButtonType.SetPlayerPrefence, b =>
        {
            b.stringValue = "World";
            b.levelToLoad = "Street";
        });

        rig.Press("Choose");

        Assert.Equal("Street", PlayerPrefs.GetString("World", ""));
        Assert.Equal(["pasing value Street", "Street"], log.Lines);
    }

    /// <summary>
    /// stringValue is left unset here, so the number goes under PlayerIndex. The fallback of 99
    /// matches neither row, so a value that was not stored cannot pass for one that was.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("-2", -2)]
    public void Storing_an_integer_preference_under_the_default_key(string text, int stored)
    {
        using var rig = new ButtonRig();
        rig.Button("Gun", ButtonType.SetPlayerPrefenceInt, b => b.levelToLoad = text);

        rig.Press("Gun");

        Assert.Equal(stored, PlayerPrefs.GetInt("PlayerIndex", 99));
    }

    /// <summary>
    /// Text that does not parse ends the action early: one error, no stored value and no click.
    /// Reading back the fallback 99 shows that the key was left alone.
    /// </summary>
    [Fact]
    public void An_integer_preference_that_is_not_a_number_is_logged_and_stores_nothing()
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        rig.Button("Gun", ButtonType.SetPlayerPrefenceInt, b => b.levelToLoad = "three");

        rig.Press("Gun");

        Assert.Equal(99, PlayerPrefs.GetInt("PlayerIndex", 99));
        Assert.Single(log.Errors);
        Assert.Empty(rig.Sounds);
    }

    /// <summary>
    /// OpenUrl and FbLike lead to the same page, the publisher's, while PramoteGame opens the
    /// game's own.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.OpenUrl, "https://bottleshoot.example.com/studio")]
    [InlineData(ButtonType.FbLike, "https://bottleshoot.example.com/studio")]
    [InlineData(ButtonType.PramoteGame, "https://bottleshoot.example.com/")]
    public void Store_buttons_open_the_configured_store_pages(ButtonType type, string address)
    {
        using var rig = new ButtonRig();
        rig.Button("Store", type);

        rig.Press("Store");

        Assert.Equal([address], rig.Opened);
    }

    [Fact]
    public void Store_addresses_come_from_the_settings_and_only_secure_web_addresses_open()
    {
        using var rig = new ButtonRig();
        // StoreLinks.Current is shared by the whole run, so it is kept here and put back in the
        // finally block even when a press throws.
        var saved = StoreLinks.Current;
        using var log = new LogCapture();
        try
        {
            // The escaped %26 has to arrive as written. Decoded to a plain ampersand, it would
            // split the query in two.
            StoreLinks.Current = new StoreLinks { GamePage = "https://shoot.example.org/?id=a%26b" };
            rig.Button("Promote", ButtonType.PramoteGame);
            rig.Press("Promote");
            StoreLinks.Current = new StoreLinks { PublisherPage = "file:///etc/passwd?" };
            rig.Button("Publisher", ButtonType.OpenUrl);
            rig.Press("Publisher");
            // The button from the step before is pressed again without being rebuilt, so it must
            // look the address up at the press. This scheme is refused like the file one, which
            // gives two errors in all.
            StoreLinks.Current = new StoreLinks { PublisherPage = "market://details?id=com.bottleshoot.game" };
            rig.Press("Publisher");
        }
        finally
        {
            StoreLinks.Current = saved;
        }

        Assert.Equal(["https://shoot.example.org/?id=a%26b"], rig.Opened);
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void Quitting_asks_the_host_and_then_logs_Exit()
    {
        using var rig = new ButtonRig();
        using var log = new LogCapture();
        rig.Button("Quit", ButtonType.ApplicationQuit);

        rig.Press("Quit");

        Assert.Equal(1, rig.Quits);
        Assert.Equal(["Exit"], log.Lines);
    }

    /// <summary>
    /// Each row starts from the opposite time scale and expects one music event and none of the
    /// other kind, so swapping the two actions would fail.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.GamePaused, 1f, 1, 0, 0f)]
    [InlineData(ButtonType.Gameresumed, 0f, 0, 1, 1f)]
    public void Pause_stops_the_game_and_resume_restarts_it_each_switching_the_music(
        ButtonType type, float scaleBefore, int mutes, int unmutes, float scaleAfter)
    {
        using var rig = new ButtonRig();
        using var mute = EventRecorder.Mute();
        using var unmute = EventRecorder.Unmute();
        rig.Button("Music", type);
        // The press is raised directly so that the time scale can be set before the action runs on
        // the next frame. For the resume row this means the waiting action must run although the
        // scale is 0.
        AceButton.RaiseButtonDown("Music");
        Time.timeScale = scaleBefore;

        rig.Host.Frame();

        Assert.Equal((mutes, unmutes), (mute.Senders.Count, unmute.Senders.Count));
        Assert.Equal(scaleAfter, Time.timeScale);
    }

    [Theory]
    [InlineData(ButtonType.StopMusic, 1, 0)]
    [InlineData(ButtonType.StartMusic, 0, 1)]
    public void Music_buttons_raise_their_event_without_a_sender(ButtonType type, int mutes, int unmutes)
    {
        using var rig = new ButtonRig();
        using var mute = EventRecorder.Mute();
        using var unmute = EventRecorder.Unmute();
        rig.Button("Music", type);

        rig.Press("Music");

        // Repeating null gives a list holding one null where the event is expected and an empty
        // list where it is not, so the count and the missing sender are checked together.
        Assert.Equal(Enumerable.Repeat<object?>(null, mutes), mute.Senders);
        Assert.Equal(Enumerable.Repeat<object?>(null, unmutes), unmute.Senders);
    }

    /// <summary>
    /// Both types send the same aceActionScriptIDName, but over different events. Both recorders
    /// listen in both rows, so a call on the wrong event is caught as well as a missing one.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.AceActionScriptCall)]
    [InlineData(ButtonType.AceTweenScriptCall)]
    public void Script_and_tween_buttons_send_their_configured_name(ButtonType type)
    {
        using var rig = new ButtonRig();
        using var actions = EventRecorder.ActionCall();
        using var tweens = EventRecorder.TweenCall();
        rig.Button("Caller", type, b => b.aceActionScriptIDName = "PricePopUp");

        rig.Press("Caller");

        var expected = new object?[] { "PricePopUp" };
        Assert.Equal(type == ButtonType.AceActionScriptCall ? expected : [], actions.Senders);
        Assert.Equal(type == ButtonType.AceTweenScriptCall ? expected : [], tweens.Senders);
    }
}
