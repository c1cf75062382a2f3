/*
 * Exercises the developer sandbox scene as a whole: its place in the build list, the objects
 * drawing depends on, its button and its memory use. Apart from the build list test, the tests go
 * through LoadSandbox, which registers the build list before loading the scene by name and then
 * runs one frame before anything is checked.
 */
namespace BottleShoot.Game.Tests;

public class SandboxSceneTests
{
    private static TestHost LoadSandbox()
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        host.Load(SceneCatalog.Sandbox);
        host.Frame();
        return host;
    }

    [Fact]
    public void TheSandboxIsADeveloperSceneAfterThePlayersScenes()
    {
        var list = SceneCatalog.BuildList();
        int sandbox = Array.FindIndex(list, d => d.name == SceneCatalog.Sandbox);
        // FindIndex gives -1 for a missing scene, so this also fails if the sandbox is not in the
        // list at all.
        Assert.Equal(SceneCatalog.PlayerScenes.Count, sandbox);
        Assert.DoesNotContain(SceneCatalog.PlayerScenes, d => d.name == SceneCatalog.Sandbox);
    }

    [Fact]
    public void ItHasWhatTheRendererNeeds()
    {
        LoadSandbox();
        var world = RenderWorld.Current;
        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.Equal(LightType.Directional, world.MainLight?.type);
        Assert.NotNull(RenderSettings.skybox);
        Assert.True(RenderSettings.fog);
        Assert.Equal(5, GameObject.FindObjectsOfType<MeshRenderer>().Count(r => r.name == "Bottle"));
        Assert.NotNull(GameObject.Find("Crate"));
        Assert.NotNull(GameObject.Find("Table"));

        // The table is in front of the camera, inside its view.
        var table = camera!.WorldToViewportPoint(GameObject.Find("Table")!.transform.position);
        Assert.InRange(table.x, 0f, 1f);
        Assert.InRange(table.y, 0f, 1f);
        Assert.True(table.z > 0f);
    }

    [Fact]
    public void PressingTheButtonLogsAndCountsEachPress()
    {
        var host = LoadSandbox();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var label = host.Find("Label")!.GetComponent<Text>()!;
            Assert.Equal("Press me", label.text);

            host.ClickWidget("Button");
            Assert.Equal("Pressed 1 time(s)", label.text);
            // These two clicks together raise the count from 1 to 2, so just one of the two
            // widgets passes its click to the button.
            host.ClickWidget("Title");
            host.ClickWidget("Label");
            Assert.Equal("Pressed 2 time(s)", label.text);
            Assert.Equal(2, log.Lines.Count(l => l == "Sandbox button pressed"));
        }
        finally
        {
            // Sinks are registered statically on Debug, so this one has to come off even when an
            // assertion throws.
            Debug.RemoveSink(log);
        }
    }

    [Fact]
    public void ItRunsWithoutAllocatingOnceWarm()
    {
        var host = LoadSandbox();
        // Warm-up frames absorb one-time allocations before measuring. The counter covers this
        // thread alone.
        host.Frames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
