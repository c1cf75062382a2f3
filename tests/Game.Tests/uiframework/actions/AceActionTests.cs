/*
 * Exercises AceAction, a component that waits for a trigger (a script call, being enabled or
 * disabled, or a contact) and then invokes its listeners or carries out a configured task. Every
 * test begins with UiScene.Start, which resets the static event bus and gives a fresh engine.
 * Script-call actions are fired by name through AceEvents, and contacts by calling OnContact
 * directly, without physics. Results are read from transforms, counters, EventRecorder or
 * LogCapture.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceActionTests
{
    /// <summary>
    /// Target for the message tasks. Hidden adds 10 where Ping adds 1, so a total shows which of
    /// the two methods ran.
    /// </summary>
    private sealed class Listener : MonoBehaviour
    {
        public int Pings;

        public void Ping() => Pings++;

        private void Hidden() => Pings += 10;
    }

    /// <summary>
    /// Builds the action on an inactive object and activates it after configure has run, so it
    /// never wakes up half set. The defaults make it answer a script call with its own object name,
    /// and configure may override them. An action set to the Enabled state has already run when
    /// this returns.
    /// </summary>
    private static AceAction Action(string name, Action<AceAction> configure, Transform? parent = null)
    {
        var action = UiScene.Inactive<AceAction>(name, parent: parent);
        action.SelectionState = ActionState.ScriptCall;
        action.ScriptName = name;
        configure(action);
        action.gameObject.SetActive(true);
        return action;
    }

    /// <summary>
    /// Gives the objects made by Counting distinct names.
    /// </summary>
    private static int counter;

    /// <summary>
    /// Makes an action that invokes its MivoAction listeners. Callers add their listener after
    /// activation, so a run caused by the activation itself is not counted.
    /// </summary>
    private static AceAction Counting(string scriptName, ActionState state = ActionState.ScriptCall)
    {
        var action = UiScene.Inactive<AceAction>("Counter" + counter++);
        action.SelectionState = state;
        action.ScriptName = scriptName;
        action.SelectionActionType = ActionType.MivoEvents;
        action.gameObject.SetActive(true);
        return action;
    }

    [Fact]
    public void A_script_call_runs_only_the_script_call_actions_with_exactly_that_name()
    {
        UiScene.Start();
        // The first two are equal to the raised name. The others are longer, shorter or in
        // different case, and must stay silent.
        var names = new[] { "UpdateUi", "UpdateUi", "UpdateUiLater", "Update", "updateui" };
        var runs = new int[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // The lambda needs its own copy: a for loop has a single i, which would be 5, past the
            // end of runs, by the time the event is raised.
            int index = i;
            Counting(names[i]).MivoAction.AddListener(() => runs[index]++);
        }
        int enabledRuns = 0;
        // Same name but another trigger, so the script call must pass it by.
        Counting("UpdateUi", ActionState.Enabled).MivoAction.AddListener(() => enabledRuns++);

        AceEvents.RaiseAceActionCall("UpdateUi");

        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, runs);
        Assert.Equal(0, enabledRuns);
    }

    /// <summary>
    /// The partner is named "GreenOne" and tagged "Bottle". The text may sit anywhere in the chosen
    /// field, so "ttle" passes, but case counts and "bottle" fails. "Bottle" fails as a name
    /// because the tag is not consulted then.
    /// </summary>
    [Theory]
    [InlineData(OtherObject.SpecifiedTag, "Bot", true)]
    [InlineData(OtherObject.SpecifiedTag, "ttle", true)]
    [InlineData(OtherObject.SpecifiedTag, "Glass", false)]
    [InlineData(OtherObject.SpecifiedTag, "bottle", false)]
    [InlineData(OtherObject.SpecifiedName, "Green", true)]
    [InlineData(OtherObject.SpecifiedName, "Bottle", false)]
    [InlineData(OtherObject.AnyOne, "Nothing alike", true)]
    public void A_contact_partner_passes_the_filter_when_its_name_or_tag_contains_the_given_text(OtherObject filter, string text, bool accepted)
    {
        UiScene.Start();
        var partner = new GameObject("GreenOne") { tag = "Bottle" };
        int runs = 0;
        var action = Action("Trap", a =>
        {
            a.SelectionState = ActionState.TriggerEnter;
            a.SelectionActionType = ActionType.MivoEvents;
            a.SelectedObject = filter;
            a.otherObjectName = text;
        });
        action.MivoAction.AddListener(() => runs++);

        action.OnContact(ActionState.TriggerEnter, partner);

        Assert.Equal(accepted ? 1 : 0, runs);
        // A refused partner must not become the target either.
        Assert.Equal(accepted, action.Target == partner);
    }

    [Fact]
    public void Any_accepted_contact_becomes_the_target_but_only_the_configured_kind_runs_the_action()
    {
        UiScene.Start();
        var first = new GameObject("First");
        var second = new GameObject("Second");
        int runs = 0;
        var action = Action("Pad", a =>
        {
            a.SelectionState = ActionState.CollisionExit;
            a.SelectionActionType = ActionType.MivoEvents;
        });
        action.MivoAction.AddListener(() => runs++);

        // Neither contact is the configured CollisionExit, yet each replaces the target, so the
        // second object is left as the target with no run.
        action.OnContact(ActionState.TriggerEnter, first);
        action.OnContact(ActionState.CollisionEnter, second);
        Assert.Equal(0, runs);
        Assert.Same(second, action.Target);

        action.OnContact(ActionState.CollisionExit, first);
        Assert.Equal(1, runs);
        Assert.Same(first, action.Target);
    }

    [Fact]
    public void An_enabled_action_that_finds_its_target_by_collision_before_any_contact_logs_and_skips_its_task()
    {
        UiScene.Start();
        // SelectionState is left at its default, under which activation alone triggers the action.
        // With no contact yet there is no target, so Deactivate must not fall back to the action's
        // own object.
        var action = UiScene.Inactive<AceAction>("Door");
        action.findMethod = TargetFindMedhtod.byCollision;
        action.selectedTask = TaskType.Deactivate;
        using var log = new LogCapture();

        action.gameObject.SetActive(true);

        Assert.True(action.gameObject.activeSelf);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// isLocal works against its name: false sets the position within the parent, so y is 10 + 2 =
    /// 12, and true sets the world position, so y is 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 12f, 0f)]
    [InlineData(true, 1f, 2f, 0f)]
    public void Set_position_places_the_target_in_its_parent_unless_isLocal_asks_for_world_coordinates(bool isLocal, float x, float y, float z)
    {
        UiScene.Start();
        var parent = new GameObject("Shelf");
        parent.transform.position = new Vector3(0f, 10f, 0f);
        var action = Action("Mover", a =>
        {
            a.selectedTask = TaskType.SetPosition;
            a.isLocal = isLocal;
            a.position = new Vector3(1f, 2f, 0f);
        }, parent.transform);

        AceEvents.RaiseAceActionCall("Mover");

        Assert.Equal(new Vector3(x, y, z), action.transform.position);
    }

    [Fact]
    public void The_rotation_tasks_turn_in_local_or_world_space_and_the_transform_task_also_scales()
    {
        UiScene.Start();
        var parent = new GameObject("Turntable");
        parent.transform.eulerAngles = new Vector3(0f, 90f, 0f);

        // Within the parent's 90 degree turn, 30 local degrees give 120 in the world. The next
        // action sets isLocal, which means world space here, and so stays at 30.
        var local = Action("LocalTurn", a => { a.selectedTask = TaskType.SetRotation; a.rotation = new Vector3(0f, 30f, 0f); }, parent.transform);
        var world = Action("WorldTurn", a => { a.selectedTask = TaskType.SetRotation; a.isLocal = true; a.rotation = new Vector3(0f, 30f, 0f); }, parent.transform);
        var all = Action("Everything", a =>
        {
            a.selectedTask = TaskType.SetTransfrom;
            a.position = new Vector3(0f, 0f, 1f);
            a.rotation = new Vector3(0f, 45f, 0f);
            a.Scale = new Vector3(2f, 3f, 4f);
        }, parent.transform);
        foreach (string name in new[] { "LocalTurn", "WorldTurn", "Everything" }) AceEvents.RaiseAceActionCall(name);

        Assert.Equal(120f, local.transform.eulerAngles.y, 1e-3f);
        Assert.Equal(30f, world.transform.eulerAngles.y, 1e-3f);
        Assert.Equal(45f, all.transform.localEulerAngles.y, 1e-3f);
        Assert.Equal(new Vector3(2f, 3f, 4f), all.transform.localScale);
        // The local position (0, 0, 1) turned by the parent's 90 degrees about y lands on world x
        // = 1.
        Assert.Equal(1f, all.transform.position.x, 1e-5f);
    }

    /// <summary>
    /// With the object turned 90 degrees about y, its own x axis points along world -z, so a move
    /// of 2 ends at z = -2. With isLocal set, the move follows world x instead.
    /// </summary>
    [Theory]
    [InlineData(TaskType.Translate, false, 0f, 0f, -2f)]
    [InlineData(TaskType.Translate, true, 2f, 0f, 0f)]
    public void Translate_moves_along_the_targets_own_axes_unless_isLocal_asks_for_world_axes(TaskType task, bool isLocal, float x, float y, float z)
    {
        UiScene.Start();
        var action = Action("Slide", a =>
        {
            a.selectedTask = task;
            a.isLocal = isLocal;
            a.position = new Vector3(2f, 0f, 0f);
        });
        // Turned after activation, which is harmless because the action waits for its script call.
        action.transform.eulerAngles = new Vector3(0f, 90f, 0f);

        AceEvents.RaiseAceActionCall("Slide");

        Assert.Equal(x, action.transform.position.x, 1e-5f);
        Assert.Equal(y, action.transform.position.y, 1e-5f);
        Assert.Equal(z, action.transform.position.z, 1e-5f);
    }

    [Theory]
    [InlineData(false, 0f, -1f, 0f)]
    [InlineData(true, 1f, 0f, 0f)]
    public void Rotate_turns_about_the_targets_own_axes_unless_isLocal_asks_for_world_axes(bool isLocal, float x, float y, float z)
    {
        UiScene.Start();
        var action = Action("Spin", a =>
        {
            a.selectedTask = TaskType.Rotate;
            a.isLocal = isLocal;
            a.rotation = new Vector3(90f, 0f, 0f);
        });
        // Facing world +x: a pitch about its own right axis tips it down; about world x it stays.
        action.transform.eulerAngles = new Vector3(0f, 90f, 0f);

        AceEvents.RaiseAceActionCall("Spin");

        Vector3 forward = action.transform.forward;
        Assert.Equal(x, forward.x, 1e-5f);
        Assert.Equal(y, forward.y, 1e-5f);
        Assert.Equal(z, forward.z, 1e-5f);
    }

    /// <summary>
    /// The amount is typed as text and must arrive as an integer; the string "25" would not equal
    /// the expected 25. Negative amounts are passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(TaskType.AddCoins, "25", 25)]
    [InlineData(TaskType.AddScore, "-40", -40)]
    public void Amount_tasks_raise_their_event_with_the_parsed_whole_number(TaskType task, string value, int expected)
    {
        UiScene.Start();
        using var coins = EventRecorder.AddCoins();
        using var score = EventRecorder.AddScore();
        Action("Reward", a => { a.selectedTask = task; a.value = value; });

        AceEvents.RaiseAceActionCall("Reward");

        var raised = task == TaskType.AddCoins ? coins : score;
        var other = task == TaskType.AddCoins ? score : coins;
        Assert.Equal(new object?[] { expected }, raised.Senders);
        // The sibling event must stay quiet, which shows that the two amount tasks are not
        // crossed.
        Assert.Empty(other.Senders);
    }

    [Theory]
    [InlineData("ten")]
    [InlineData("2.5")]
    [InlineData("")]
    public void An_amount_that_is_not_a_whole_number_logs_and_raises_nothing(string value)
    {
        UiScene.Start();
        using var coins = EventRecorder.AddCoins();
        Action("Reward", a => { a.selectedTask = TaskType.AddCoins; a.value = value; });
        // Opened after the action is set up, so the single error counted comes from the call.
        using var log = new LogCapture();

        AceEvents.RaiseAceActionCall("Reward");

        Assert.Empty(coins.Senders);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData(TaskType.PlaySingleShotSound)]
    [InlineData(TaskType.PlayLoopSound)]
    [InlineData(TaskType.StopLoopSound)]
    public void Sound_tasks_send_the_sound_name_on_their_own_event(TaskType task)
    {
        UiScene.Start();
        using var single = EventRecorder.SingleShot();
        using var loop = EventRecorder.LoopStart();
        using var stop = EventRecorder.LoopStop();
        Action("Noise", a => { a.selectedTask = task; a.value = "BottleBreakSound"; });

        AceEvents.RaiseAceActionCall("Noise");

        var expected = new object?[] { "BottleBreakSound" };
        // For each task the name must appear on one recorder while the other two stay empty.
        Assert.Equal(task == TaskType.PlaySingleShotSound ? expected : [], single.Senders);
        Assert.Equal(task == TaskType.PlayLoopSound ? expected : [], loop.Senders);
        Assert.Equal(task == TaskType.StopLoopSound ? expected : [], stop.Senders);
    }

    [Fact]
    public void A_delayed_task_finds_its_target_by_tag_when_it_runs_not_when_it_was_triggered()
    {
        var host = UiScene.Start();
        var early = new GameObject("Crate") { tag = "Prop" };
        Action("Hide", a => { a.selectedTask = TaskType.Deactivate; a.findMethod = TargetFindMedhtod.byTag; a.value = "Prop"; a.DelayInAction = 0.5f; });

        // The task is due 0.5 s after this call. At 0.25 s the tag passes from the crate to the
        // barrel, and the check comes at 0.6 s. A lookup made at trigger time would have hidden
        // the crate.
        AceEvents.RaiseAceActionCall("Hide");
        host.Seconds(0.25f);
        early.tag = "Untagged";
        var late = new GameObject("Barrel") { tag = "Prop" };
        host.Seconds(0.35f);

        Assert.True(early.activeSelf);
        Assert.False(late.activeSelf);
    }

    [Fact]
    public void The_destroy_tasks_remove_the_target_or_the_actions_own_object()
    {
        var host = UiScene.Start();
        var victim = new GameObject("Victim");
        var destroyer = Action("Smash", a => { a.selectedTask = TaskType.DestroyTarget; a.findMethod = TargetFindMedhtod.byName; a.value = "Victim"; });
        var self = Action("Vanish", a => a.selectedTask = TaskType.DestroyThisObject);

        AceEvents.RaiseAceActionCall("Smash");
        AceEvents.RaiseAceActionCall("Vanish");
        // Destruction is checked after a frame has passed, not straight after the calls.
        host.Frame();

        // The variable still holds a reference; the engine's own equality operator makes a
        // destroyed object compare equal to null, which Assert.Null would not see.
        Assert.True(victim == null);
        Assert.True(self == null);
        Assert.True(destroyer != null);
    }

    [Fact]
    public void A_disabled_state_action_runs_when_its_component_is_switched_off_and_an_enabled_one_when_switched_on()
    {
        UiScene.Start();
        var lamp = new GameObject("Lamp");
        var off = Action("Off", a => { a.SelectionState = ActionState.Disabled; a.selectedTask = TaskType.Deactivate; a.findMethod = TargetFindMedhtod.byName; a.value = "Lamp"; });
        // Activating the action must not run it, as it waits for the opposite change.
        Assert.True(lamp.activeSelf);

        // Switching off the component is enough; its object stays active.
        off.enabled = false;
        Assert.False(lamp.activeSelf);

        // The action has already run inside the helper, so its scale can be checked at once.
        var on = Action("On", a => { a.SelectionState = ActionState.Enabled; a.selectedTask = TaskType.SetScale; a.Scale = new Vector3(3f, 3f, 3f); });
        Assert.Equal(new Vector3(3f, 3f, 3f), on.transform.localScale);
    }

    [Fact]
    public void Send_message_calls_the_named_method_on_the_target_and_broadcast_also_below_it()
    {
        UiScene.Start();
        var root = new GameObject("Root").AddComponent<Listener>();
        var child = new GameObject("Child", root.transform).AddComponent<Listener>();
        var grandchild = new GameObject("Grandchild", child.transform).AddComponent<Listener>();
        Action("Send", a => { a.selectedTask = TaskType.SendMessage; a.findMethod = TargetFindMedhtod.byName; a.value = "Root"; a.functionName = "Ping"; });
        Action("Broadcast", a => { a.selectedTask = TaskType.BroadCastMessage; a.findMethod = TargetFindMedhtod.byName; a.value = "Root"; a.functionName = "Ping"; });
        Action("Private", a => { a.selectedTask = TaskType.SendMessage; a.findMethod = TargetFindMedhtod.byName; a.value = "Child"; a.functionName = "Hidden"; });
        // A method that no listener has is passed over without a log line, as the empty log below
        // confirms.
        Action("Missing", a => { a.selectedTask = TaskType.BroadCastMessage; a.findMethod = TargetFindMedhtod.byName; a.value = "Root"; a.functionName = "NoSuchMethod"; });
        using var log = new LogCapture();

        foreach (string name in new[] { "Send", "Broadcast", "Private", "Missing" }) AceEvents.RaiseAceActionCall(name);

        // Root gets one ping from Send and one from Broadcast. The child gets one from Broadcast
        // and 10 from its private method, making 11. The grandchild is reached by Broadcast alone.
        Assert.Equal((2, 11, 1), (root.Pings, child.Pings, grandchild.Pings));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Calling_another_action_runs_it_inside_the_task_and_a_self_calling_action_is_renamed_at_authoring()
    {
        UiScene.Start();
        int runs = 0;
        // The called action has to be listening before the caller is built, because the caller
        // fires as soon as it is activated.
        Counting("Chained").MivoAction.AddListener(() => runs++);
        var caller = Action("Caller", a =>
        {
            a.SelectionState = ActionState.Enabled;
            a.selectedTask = TaskType.AceActionScriptCall;
            a.ScriptName = "Chained";
        });
        // The count is already 1 with no frame run, so the nested call is made synchronously.
        Assert.Equal(1, runs);

        var loop = UiScene.Inactive<AceAction>("Loop");
        loop.SelectionState = ActionState.ScriptCall;
        loop.selectedTask = TaskType.AceActionScriptCall;
        loop.ScriptName = "Loop";
        // OnValidate is called by hand while the object is inactive. A script-call action whose
        // task calls its own name would trigger itself without end, so its name is replaced. The
        // caller is triggered by enabling, and keeps its name.
        loop.OnValidate();
        caller.OnValidate();

        Assert.Equal("Dual Script Call Wont Work", loop.ScriptName);
        Assert.Equal("Chained", caller.ScriptName);
    }

    [Fact]
    public void A_delayed_contact_action_runs_once_per_contact_on_the_latest_partner()
    {
        var host = UiScene.Start();
        var first = new GameObject("First");
        var second = new GameObject("Second");
        var action = Action("Sweeper", a =>
        {
            a.SelectionState = ActionState.CollisionEnter;
            a.selectedTask = TaskType.SetScale;
            a.findMethod = TargetFindMedhtod.byCollision;
            a.Scale = new Vector3(0.5f, 0.5f, 0.5f);
            a.DelayInAction = 1f;
        });
        // Each contact starts its own 1 s delay, so the runs fall due at 1.0 s and 1.1 s.
        action.OnContact(ActionState.CollisionEnter, first);
        host.Seconds(0.1f);
        action.OnContact(ActionState.CollisionEnter, second);

        host.Seconds(0.95f);
        // At 1.05 s the first contact's run has happened, but the target is looked up at that
        // moment, so it scaled the second object.
        Assert.Equal(Vector3.one, first.transform.localScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), second.transform.localScale);
        // Putting the scale back makes the second run visible: by 1.15 s it has shrunk the same
        // object again.
        second.transform.localScale = Vector3.one;
        host.Seconds(0.1f);

        Assert.Equal(Vector3.one, first.transform.localScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), second.transform.localScale);
    }
}
