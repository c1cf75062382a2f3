/*
 * Pins down when component hooks run and in which order. The nested behaviours append to one
 * static log, which the tests compare with an expected sequence. A typical test makes a TestHost,
 * builds objects in the callback it gives to Load, steps frames and then reads the log. As the log
 * outlives a test, the constructor closes the current world and empties the log first. Small probe
 * behaviours record what the log does not show, such as the position seen in Awake or whether
 * Start ran before a press.
 */
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Static so that entries of several recorders, and of Spawner, land in one list in call
        /// order. That makes the order between objects comparable, not just the order within one.
        /// </summary>
        public static readonly List<string> Log = new();
        /// <summary>
        /// Read when a hook runs, not when the component is added, so it has to be set before the
        /// first hook to appear in that hook's entry.
        /// </summary>
        public string Id = "";

        protected override void Awake() => Log.Add(Id + ".Awake");
        protected override void OnEnable() => Log.Add(Id + ".OnEnable");
        protected override void Start() => Log.Add(Id + ".Start");
        protected override void Update() => Log.Add(Id + ".Update");
        protected override void LateUpdate() => Log.Add(Id + ".LateUpdate");
        protected override void OnDisable() => Log.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// Has no hooks, so the search test can count components of a type without adding to the log.
    /// </summary>
    private sealed class Plain : MonoBehaviour
    {
    }

    /// <summary>
    /// xUnit constructs the class anew for each test, so this runs ahead of each test body.
    /// </summary>
    public LifecycleTests()
    {
        // The earlier test's objects leave first, so their last hooks do not land in this test's log.
        World.Current.Close();
        Recorder.Log.Clear();
    }

    [Fact]
    public void Scene_build_defers_awake_until_fields_are_set_then_runs_hooks_in_order()
    {
        var host = new TestHost();
        host.Load("Test", _ =>
        {
            var go = new GameObject("A");
            var r = go.AddComponent<Recorder>();
            // The component exists, yet no hook has run: they wait until the build callback
            // returns. That is what lets the next line set Id in time for Awake.
            Assert.Empty(Recorder.Log);
            r.Id = "a";
        });
        // Load itself ran these two, before any frame. Start waits for the first frame and comes
        // ahead of that frame's Update.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Log);
        host.Frame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void Disabled_behaviour_wakes_but_starts_only_once_enabled()
    {
        var host = new TestHost();
        Recorder r = null!;
        host.Load("Test", _ =>
        {
            r = new GameObject("A").AddComponent<Recorder>();
            r.Id = "a";
            // Switched off before any hook was due, so no OnEnable came first and no OnDisable is
            // owed.
            r.enabled = false;
        });
        // Two frames, so that a Start or Update that wrongly ignores the flag would have shown up
        // in the log.
        host.Frames(2);
        Assert.Equal(new[] { "a.Awake" }, Recorder.Log);
        r.enabled = true;
        host.Frame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void Inactive_parent_keeps_children_asleep_and_deactivation_disables_the_subtree()
    {
        var host = new TestHost();
        GameObject parent = null!;
        host.Load("Test", _ =>
        {
            parent = new GameObject("P");
            parent.SetActive(false);
            var child = new GameObject("C", parent.transform);
            child.AddComponent<Recorder>().Id = "c";
        });
        host.Frame();
        Assert.Empty(Recorder.Log);
        // The two flags part here: activeInHierarchy takes the inactive parent into account, while
        // activeSelf is the child's own switch, which was not touched.
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);

        parent.SetActive(true);
        // No frame lies between the call and this check, so SetActive runs the hooks itself. The
        // Awake held back since the build comes with the first activation.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Recorder.Log);
        Recorder.Log.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake is missing because it runs once per component; later activations bring OnEnable
        // alone.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, Recorder.Log);
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_destroyed_objects_compare_to_null()
    {
        var host = new TestHost();
        GameObject go = null!;
        host.Load("Test", _ =>
        {
            go = new GameObject("A");
            go.AddComponent<Recorder>().Id = "a";
            new GameObject("Child", go.transform).AddComponent<Recorder>().Id = "child";
        });
        host.Frame();
        Recorder.Log.Clear();

        EngineObject.Destroy(go);
        // Destroy only schedules the removal. Until the next frame has run, the object compares as
        // alive and can still be found by name.
        Assert.True(go != null);
        Assert.NotNull(GameObject.Find("A"));
        host.Frame();
        // The variable was not reassigned and still holds a reference. The comparison is true
        // because the engine type's own operator reports destroyed objects as null; a pattern such
        // as "is null" would not see that.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("A"));
        Assert.Null(GameObject.Find("Child"));
        Assert.Contains("a.OnDisable", Recorder.Log);
        Assert.Contains("child.OnDestroy", Recorder.Log);
        // One for the parent and one for the child, so neither is destroyed twice.
        Assert.Equal(2, Recorder.Log.Count(l => l.EndsWith("OnDestroy", StringComparison.Ordinal)));
        // SkipWhile drops everything before a.OnDisable, so an Update earlier in the last frame is
        // allowed and one after the disable fails. If the marker were missing, nothing would be
        // left to search and this line would pass, which is why its presence is asserted above.
        Assert.DoesNotContain("a.Update", Recorder.Log.SkipWhile(l => l != "a.OnDisable"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        var host = new TestHost();
        GameObject go = null!;
        host.Load("Test", _ => go = new GameObject("A"));
        EngineObject.Destroy(go, 0.5f);
        // 0.4 s falls short of the 0.5 s delay, and the 0.2 s below brings the total to 0.6 s. The
        // 0.1 s margin on either side keeps frame rounding from deciding the result.
        host.Seconds(0.4f);
        Assert.True(go != null);
        host.Seconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Components_added_at_run_time_wake_immediately_and_start_next_frame()
    {
        var host = new TestHost();
        GameObject go = null!;
        host.Load("Test", _ => go = new GameObject("A"));
        host.Frame();
        // No scene build is under way, so Awake and OnEnable run inside AddComponent, before a
        // caller could set a field on the result.
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Recorder.Log);
        host.Frame();
        // Index 2 comes right after the two entries checked above; whatever the frame logs after
        // Start is left open.
        Assert.Equal(".Start", Recorder.Log[2]);
        Assert.True(r.isActiveAndEnabled);
    }

    [Fact]
    public void Find_sees_only_active_objects_by_name_path_and_tag()
    {
        var host = new TestHost();
        host.Load("Test", _ =>
        {
            var a = new GameObject("Root");
            var b = new GameObject("Gun", a.transform) { tag = "Player" };
            var hidden = new GameObject("Hidden", a.transform) { tag = "Player" };
            hidden.SetActive(false);
            b.AddComponent<Plain>();
            var disabled = new GameObject("Other").AddComponent<Plain>();
            disabled.enabled = false;
        });
        Assert.Equal("Gun", GameObject.Find("Root/Gun")!.name);
        Assert.Equal("Gun", GameObject.Find("Gun")!.name);
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Root/Hidden"));
        // Gun and Hidden both carry the tag, but Hidden is inactive and does not count.
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Equal("Gun", GameObject.FindWithTag("Player")!.name);
        // Two Plain components sit on active objects. The one on Other is disabled, and a single
        // result is expected.
        Assert.Single(EngineObject.FindObjectsOfType<Plain>());
        // Root, Gun and Hidden: the search includes the object it starts from. Without the
        // argument the inactive Hidden drops out, which leaves two.
        Assert.Equal(3, GameObject.Find("Root")!.GetComponentsInChildren<Transform>(true).Length);
        Assert.Equal(2, GameObject.Find("Root")!.GetComponentsInChildren<Transform>().Length);
    }

    [Fact]
    public void Prefab_instances_are_fresh_graphs_placed_before_awake()
    {
        var host = new TestHost();
        var seenAtAwake = new List<Vector3>();
        // The prefab is a build callback rather than a stored object. It runs for each instance,
        // so each clone gets its own Neck, as the NotSame check below confirms.
        var prefab = new Prefab("Bottle", go =>
        {
            _ = new GameObject("Neck", go.transform);
            go.AddComponent<PositionProbe>().OnAwake = seenAtAwake.Add;
        });
        host.Load("Test", _ => { });
        var parent = new GameObject("Table");
        parent.transform.position = new Vector3(0, 1, 0);
        var a = EngineObject.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.identity, parent.transform);
        var b = EngineObject.Instantiate(prefab);
        Assert.Equal("Bottle(Clone)", a.name);
        // The first clone already stands at its given position when Awake reads it, so placement
        // comes before the hooks. The second was given no position and sits at the origin.
        Assert.Equal(new[] { new Vector3(1, 2, 3), Vector3.zero }, seenAtAwake);
        // The position passed to Instantiate is in world space: (1, 2, 3) under a parent at (0, 1,
        // 0) becomes (1, 1, 3) locally.
        Assert.Equal(new Vector3(1, 1, 3), a.transform.localPosition);
        Assert.NotSame(a.transform.GetChild(0), b.transform.GetChild(0));
        Assert.Same(parent.transform, a.transform.parent);
    }

    /// <summary>
    /// Creates its prefab from inside OnEnable, so a new object appears while hooks of the scene
    /// build are still being run. With Spawn null it only logs.
    /// </summary>
    private sealed class Spawner : MonoBehaviour
    {
        public Prefab? Spawn;

        protected override void Awake() => Recorder.Log.Add("a.Awake");
        protected override void OnEnable()
        {
            Recorder.Log.Add("a.OnEnable");
            if (Spawn is not null) Instantiate(Spawn);
        }
        protected override void Start() => Recorder.Log.Add("a.Start");
    }

    [Fact]
    public void An_object_created_in_an_enable_hook_during_a_scene_build_keeps_the_scene_order()
    {
        var host = new TestHost();
        var spawned = new Prefab("Rig", go => go.AddComponent<Recorder>().Id = "rig");
        host.Load("Test", _ =>
        {
            new GameObject("A").AddComponent<Spawner>().Spawn = spawned;
            new GameObject("B").AddComponent<Recorder>().Id = "b";
            new GameObject("C").AddComponent<Recorder>().Id = "c";
        });
        host.Frame();

        // The rig wakes inside A's OnEnable, hence before b and c, and its Start keeps that same
        // place. The filter on "Update" drops LateUpdate entries too.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "rig.Awake", "rig.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable",
            "a.Start", "rig.Start", "b.Start", "c.Start",
        }, Recorder.Log.Where(l => !l.EndsWith("Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Notes at each press whether Start has already run, since both fall within the same frame in
    /// the test below.
    /// </summary>
    private sealed class PressNeedsStart : MonoBehaviour, IPointerDownHandler
    {
        public bool hasStarted;
        public readonly List<bool> startedAtPress = new();

        protected override void Start() => hasStarted = true;

        public void OnPointerDown(PointerEventData eventData) => startedAtPress.Add(hasStarted);
    }

    [Fact]
    public void A_press_in_the_first_frame_of_a_scene_reaches_a_handler_that_has_started()
    {
        var host = new TestHost(1920, 1080);
        PressNeedsStart handler = null!;
        host.Load("Test", _ =>
        {
            var canvas = UI.UiBuilder.Canvas();
            handler = UI.UiBuilder.Widget<Image>("Button", canvas, Vector2.zero, new(400f, 400f)).gameObject.AddComponent<PressNeedsStart>();
        });

        // The centre of the 1920 by 1080 screen, sent before the first frame has run. If the press
        // missed the button, startedAtPress would stay empty and the comparison would fail.
        host.PointerDown(new Vector2(960f, 540f));
        host.Frame();

        Assert.Equal(new[] { true }, handler.startedAtPress);
    }

    /// <summary>
    /// Hands the world position at Awake to a callback, which has to be set before that hook runs;
    /// with none set, nothing is reported.
    /// </summary>
    private sealed class PositionProbe : MonoBehaviour
    {
        public Action<Vector3>? OnAwake;

        protected override void Awake() => OnAwake?.Invoke(transform.position);
    }

    private sealed class ChildProbe : MonoBehaviour
    {
        public bool ChildActiveAtEnable;

        protected override void OnEnable() => ChildActiveAtEnable = transform.GetChild(0).gameObject.activeInHierarchy;
    }

    [Fact]
    public void A_parent_enable_hook_sees_its_children_already_active()
    {
        var host = new TestHost();
        ChildProbe probe = null!;
        host.Load("Test", scene =>
        {
            var parent = new GameObject("P");
            _ = new GameObject("C", parent.transform);
            probe = parent.AddComponent<ChildProbe>();
            parent.SetActive(false);
        });
        Assert.False(probe.ChildActiveAtEnable);
        // The whole subtree has to be marked active before the parent's hook runs. If children
        // were switched on afterwards, the probe would still read false.
        probe.gameObject.SetActive(true);
        Assert.True(probe.ChildActiveAtEnable);
    }

    [Fact]
    public void A_second_transform_cannot_be_added()
    {
        _ = new TestHost();
        var go = new GameObject("A");
        Assert.Throws<ArgumentException>(() => go.AddComponent<Transform>());
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(RectTransform)));
        // The one component is the object's own transform, so neither refused call left anything
        // behind.
        Assert.Equal(1, go.componentCount);
    }

    /// <summary>
    /// Counts before it throws, so Frames tells how often the world called it although each call
    /// fails.
    /// </summary>
    private sealed class BrokenModule : IEngineModule
    {
        public int Frames;

        public void OnLateUpdate()
        {
            Frames++;
            throw new InvalidOperationException("module failure");
        }
    }

    [Fact]
    public void A_failing_subsystem_is_logged_and_the_frame_goes_on()
    {
        var host = new TestHost();
        var module = new BrokenModule();
        host.World.AddModule(module);
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            host.Frames(3);
        }
        finally
        {
            // The sinks are held statically by Debug, so this one has to come off even when a
            // frame throws.
            Debug.RemoveSink(sink);
        }
        // Three frames give three calls and three log lines: a module that throws is called again
        // in the next frame, not dropped.
        Assert.Equal(3, module.Frames);
        Assert.Equal(3, sink.Lines.Count(l => l.Contains("module failure")));
        Assert.Equal(3, Time.frameCount);
    }
}
