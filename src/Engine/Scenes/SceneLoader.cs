namespace BottleShoot.Engine;

/// <summary>
/// The build list and the pending switch. Requests are honoured at the end of the frame;
/// the latest request wins. An unknown scene writes one error line and changes nothing.
/// </summary>
public sealed class SceneLoader
{
    private readonly World world;
    private readonly List<SceneDefinition> buildList = new();
    private int pendingIndex = -1;
    private AsyncOperation? pendingAsync;
    private AsyncOperation? supersededAsync;

    public event Action<Scene>? sceneLoaded;

    internal SceneLoader(World world) => this.world = world;

    public int BuildCount => buildList.Count;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public void Add(SceneDefinition scene) => buildList.Add(scene);

    public int IndexOf(string sceneName)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (string.Equals(buildList[i].name, sceneName, StringComparison.Ordinal)) return i;
        return -1;
    }

    public string NameAt(int index) => buildList[index].name;

    public void Load(string sceneName) => Request(Resolve(sceneName));

    public void Load(int buildIndex) => Request(CheckIndex(buildIndex));

    private void Request(int index)
    {
        if (index < 0) return;
        pendingIndex = index;
        Supersede();
    }

    public AsyncOperation? LoadAsync(string sceneName)
    {
        int index = Resolve(sceneName);
        return index < 0 ? null : StartAsync(index);
    }

    public AsyncOperation? LoadAsync(int buildIndex)
    {
        int index = CheckIndex(buildIndex);
        return index < 0 ? null : StartAsync(index);
    }

    private AsyncOperation StartAsync(int index)
    {
        pendingIndex = -1;
        Supersede();
        pendingAsync = new AsyncOperation(index);
        return pendingAsync;
    }

    // A background load overtaken by a newer request ends with the switch that replaced it, so
    // whatever waits on it is not left waiting for ever.
    private void Supersede()
    {
        if (pendingAsync is null) return;
        supersededAsync = pendingAsync;
        pendingAsync = null;
    }

    private int Resolve(string sceneName)
    {
        int index = IndexOf(sceneName);
        if (index < 0) Debug.LogError($"Scene '{sceneName}' couldn't be loaded because it is not in the build list.");
        return index;
    }

    private int CheckIndex(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < buildList.Count) return buildIndex;
        Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because the build list has {buildList.Count} scenes.");
        return -1;
    }

    /// <summary>Moves background loads on; called once per frame before the behaviours run.</summary>
    internal void AdvanceAsync() => pendingAsync?.Advance();

    /// <summary>Performs the pending switch, if any; called at the very end of the frame.</summary>
    internal void SwitchIfPending()
    {
        if (pendingAsync is { ReadyToSwitch: true } op)
        {
            pendingAsync = null;
            pendingIndex = -1;
            LoadNow(op.sceneIndex);
            op.Finish();
        }
        else if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            LoadNow(index);
        }
        else return;
        var overtaken = supersededAsync;
        supersededAsync = null;
        overtaken?.Finish();
    }

    /// <summary>Unloads the active scene and builds the one at <paramref name="index"/> straight away.</summary>
    public void LoadNow(int index)
    {
        var def = buildList[index];
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = world.ReplaceActiveScene(def.name, index);
        world.SuspendActivation();
        try
        {
            def.build(scene);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
        finally
        {
            world.ResumeActivation();
        }
        Debug.Log($"Scene {def.name} built in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
        try
        {
            sceneLoaded?.Invoke(scene);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    public void LoadNow(string sceneName)
    {
        int index = Resolve(sceneName);
        if (index >= 0) LoadNow(index);
    }
}
