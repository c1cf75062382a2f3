/*
 * Checks scene switching: when a requested load takes effect, what survives it, how unknown scenes
 * are refused and how background loads progress. Tests share a helper that registers the scenes
 * Menu and Level and starts in Menu. They then request a load, step frames and read the active
 * scene, the operation's state or the static hook log. A request alone does not change the active
 * scene, so a frame has to run before a switch is checked.
 */
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Core;

public class SceneLoadingTests
{
    private sealed class Tracker : MonoBehaviour
    {
        public static readonly List<string> Log = new();

        protected override void OnDisable() => Log.Add(name + ".OnDisable");

        protected override void OnDestroy() => Log.Add(name + ".OnDestroy");

        protected override void Awake() => Log.Add(name + ".Awake");
    }

    /// <summary>
    /// Clears the static log before the host exists. Loading Menu creates a Tracker of its own, so
    /// a test that compares the log clears it again afterwards.
    /// </summary>
    private static TestHost HostWithTwoScenes()
    {
        Tracker.Log.Clear();
        var host = new TestHost();
        // Position in this array is the build index: Menu is 0 and Level is 1, which the
        // index-based loads rely on.
        host.World.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Menu", _ => new GameObject("MenuThing").AddComponent<Tracker>()),
            new SceneDefinition("Level", _ => new GameObject("LevelThing").AddComponent<Tracker>()),
        });
        host.Load("Menu");
        return host;
    }

    [Fact]
    public void LoadScene_switches_at_end_of_frame_after_destroying_the_old_scene()
    {
        var host = HostWithTwoScenes();
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        Tracker.Log.Clear();

        SceneManager.LoadScene("Level");
        // The call only queues the switch, so Menu is still active until the frame ends.
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        host.Frame();
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // The order is the point: the old scene's objects are disabled and destroyed before the
        // new scene's Awake runs.
        Assert.Equal(new[] { "MenuThing.OnDisable", "MenuThing.OnDestroy", "LevelThing.Awake" }, Tracker.Log);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("MenuThing"));
    }

    [Fact]
    public void Time_since_level_load_restarts_with_each_scene()
    {
        var host = HostWithTwoScenes();
        host.Seconds(2f);
        // The range leaves room for whole frames, as 2 s may be overshot by about 1/60 s.
        Assert.InRange(Time.timeSinceLevelLoad, 1.99f, 2.02f);
        SceneManager.LoadScene(1);
        host.Frame();
        // The switch comes at the end of the frame, so no time has yet passed in Level, while
        // Time.time carries on from before.
        Assert.Equal(0f, Time.timeSinceLevelLoad, 3);
        Assert.True(Time.time > 1.9f);
    }

    /// <summary>
    /// A null name selects the index overloads. Index 7 lies past the two-entry list and -1 lies
    /// before it; in the first case the index is not used.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -1)]
    public void Unknown_scene_logs_one_error_and_changes_nothing(string? name, int index)
    {
        var host = HostWithTwoScenes();
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            if (name is not null) SceneManager.LoadScene(name);
            else SceneManager.LoadScene(index);
            Assert.Null(name is not null ? SceneManager.LoadSceneAsync(name) : SceneManager.LoadSceneAsync(index));
            host.Frames(3);
            Assert.Equal("Menu", SceneManager.GetActiveScene().name);
            // One error from LoadScene and one from LoadSceneAsync. The three frames in between
            // would expose a late switch or an error repeated per frame.
            Assert.Equal(2, sink.Lines.Count);
            // Assert.All accepts an empty list, so the count above has to be checked first.
            Assert.All(sink.Levels, l => Assert.Equal(LogLevel.Error, l));
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
    }

    [Fact]
    public void Async_load_climbs_to_point_nine_holds_while_not_allowed_then_switches()
    {
        var host = HostWithTwoScenes();
        var op = SceneManager.LoadSceneAsync("Level")!;
        op.allowSceneActivation = false;
        Assert.Equal(0f, op.progress);
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Frame();
            seen.Add(op.progress);
        }
        Assert.Equal(0.9f, seen[^1], 4);
        // Pairs each reading with the next one. Equal neighbours are allowed because progress
        // stands still at 0.9 while activation is held.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.False(op.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_background_load_overtaken_by_a_direct_load_ends_with_that_switch()
    {
        var host = HostWithTwoScenes();
        var op = SceneManager.LoadSceneAsync("Level")!;
        op.allowSceneActivation = false;
        // The held operation was heading for Level, yet it reports done once the direct load of
        // Menu goes through. Otherwise code waiting on it would wait forever.
        SceneManager.LoadScene("Menu");
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }
}
