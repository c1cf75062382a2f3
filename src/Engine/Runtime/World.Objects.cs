namespace BottleShoot.Engine;

public sealed partial class World
{
    private readonly List<MonoBehaviour> behaviours = new(256);
    private readonly List<MonoBehaviour> pendingStarts = new(64);
    private readonly List<EngineObject> destroyQueue = new(32);
    private readonly List<GameObject> builtWhileSuspended = new(256);
    private readonly Scene persistentScene;
    private Scene activeScene;
    private int suspendDepth;
    private bool behavioursDirty;

    public Scene ActiveSceneOrEmpty => activeScene;

    public Scene PersistentScene => persistentScene;

    /// <summary>Number of live behaviours, for diagnostics and tests.</summary>
    public int BehaviourCount => behaviours.Count;

    // Where each batch of deferred objects begins in builtWhileSuspended. A batch opened while an
    // outer one is being activated (an object created inside a hook) holds only what it built.
    private readonly List<int> batchStarts = new(4);

    internal void SuspendActivation()
    {
        if (suspendDepth++ == 0) batchStarts.Add(builtWhileSuspended.Count);
    }

    /// <summary>
    /// Activates what was built since the matching suspend, in creation order (parent before child).
    /// Objects created by a hook during that pass are activated at once, by their own batch, and the
    /// rest of the outer batch keeps its order after them.
    /// </summary>
    internal void ResumeActivation()
    {
        if (--suspendDepth > 0) return;
        int start = batchStarts[^1];
        batchStarts.RemoveAt(batchStarts.Count - 1);
        for (int i = start; i < builtWhileSuspended.Count; i++)
        {
            var go = builtWhileSuspended[i];
            if (!go.IsDestroyed) SyncTree(go);
        }
        builtWhileSuspended.RemoveRange(start, builtWhileSuspended.Count - start);
    }

    internal void Register(GameObject go)
    {
        go.rootScene = activeScene;
        activeScene.roots.Add(go);
        go.activeInHierarchy = go.activeSelf;
        if (suspendDepth > 0) builtWhileSuspended.Add(go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is MonoBehaviour mb) behaviours.Add(mb);
        if (suspendDepth > 0) return;
        SyncComponent(c);
    }

    internal void RefreshActivation(GameObject go)
    {
        if (suspendDepth > 0)
        {
            UpdateActiveFlags(go);
            builtWhileSuspended.Add(go);
            return;
        }
        SyncTree(go);
    }

    internal void RefreshComponent(Component c)
    {
        if (suspendDepth > 0)
        {
            builtWhileSuspended.Add(c.gameObject);
            return;
        }
        SyncComponent(c);
    }

    internal void OnParentChanged(GameObject go, Scene sceneBefore)
    {
        var t = go.transform;
        if (t.parent is null)
        {
            if (go.rootScene is null)
            {
                go.rootScene = sceneBefore;
                sceneBefore.roots.Add(go);
            }
        }
        else if (go.rootScene is not null)
        {
            go.rootScene.roots.Remove(go);
            go.rootScene = null;
        }
        RefreshActivation(go);
    }

    internal int RootIndexOf(GameObject go) => go.rootScene?.roots.IndexOf(go) ?? -1;

    private static void UpdateActiveFlags(GameObject go)
    {
        var p = go.transform.parent;
        go.activeInHierarchy = go.activeSelf && (p is null || p.gameObject.activeInHierarchy);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) UpdateActiveFlags(kids[i].gameObject);
    }

    /// <summary>
    /// Brings every component of the subtree in line with whether it is active and enabled.
    /// The whole subtree's active flags are settled first, so a hook sees its children as they now are.
    /// </summary>
    private void SyncTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        SettleActiveFlags(go);
        SyncComponentsOf(go);
    }

    private void SettleActiveFlags(GameObject go)
    {
        var p = go.transform.parent;
        bool wasActive = go.activeInHierarchy;
        go.activeInHierarchy = go.activeSelf && !go.DestroyPendingHard && (p is null || p.gameObject.activeInHierarchy);
        if (wasActive && !go.activeInHierarchy) Scheduler.StopCoroutinesOf(go);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) SettleActiveFlags(kids[i].gameObject);
    }

    private void SyncComponentsOf(GameObject go)
    {
        if (go.IsDestroyed) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++) SyncComponent(list[i]);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) SyncComponentsOf(kids[i].gameObject);
    }

    private void SyncComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.gameObject;
        if (go.activeInHierarchy && !c.DestroyPendingHard)
        {
            // A start is queued before the hooks run, so whatever they create starts after its creator.
            if (c.IsSwitchedOn && !c.enableApplied) QueueStart(c);
            if (!c.awoken)
            {
                c.awoken = true;
                Safe(c, Hook.Awake);
                if (c.IsDestroyed || !go.activeInHierarchy) return;
            }
            if (c.IsSwitchedOn && !c.enableApplied)
            {
                c.enableApplied = true;
                QueueStart(c);
                Safe(c, Hook.Enable);
            }
            else if (!c.IsSwitchedOn && c.enableApplied)
            {
                c.enableApplied = false;
                Safe(c, Hook.Disable);
            }
        }
        else if (c.enableApplied)
        {
            c.enableApplied = false;
            Safe(c, Hook.Disable);
        }
    }

    // A queued behaviour that is off when the starts run is skipped and queued again when it comes on.
    private void QueueStart(Component c)
    {
        if (c is not MonoBehaviour mb || mb.started || mb.startQueued) return;
        mb.startQueued = true;
        pendingStarts.Add(mb);
    }

    private enum Hook
    {
        Awake,
        Enable,
        Disable,
        Destroy,
    }

    private static void Safe(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.RunAwake(); break;
                case Hook.Enable: c.RunOnEnable(); break;
                case Hook.Disable: c.RunOnDisable(); break;
                default: c.RunOnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    internal void RequestDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            Scheduler.AddDelayedDestroy(obj, delay);
            return;
        }
        if (obj.DestroyPending) return;
        if (obj is Transform)
        {
            Debug.LogError($"Destroying the transform of '{obj.name}' is not allowed; destroy the object instead.");
            return;
        }
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    private void ProcessDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
    }

    /// <summary>Disables, then destroys, the object and everything under it, and unhooks it from the scene.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.DestroyPendingHard = true;
        SyncTree(go);
        CallDestroyHooks(go);
        var t = go.transform;
        if (t.parent is not null) t.parent.children.Remove(t);
        else go.rootScene?.roots.Remove(go);
        MarkDestroyed(go);
    }

    private void CallDestroyHooks(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].awoken && !list[i].IsDestroyed) Safe(list[i], Hook.Destroy);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) CallDestroyHooks(kids[i].gameObject);
    }

    private void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].IsDestroyed = true;
            if (list[i] is MonoBehaviour mb) Scheduler.Forget(mb);
        }
        behavioursDirty = true;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) MarkDestroyed(kids[i].gameObject);
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.DestroyPendingHard = true;
        SyncComponent(c);
        if (c.awoken) Safe(c, Hook.Destroy);
        c.IsDestroyed = true;
        c.gameObject.RemoveComponentInstance(c);
        if (c is MonoBehaviour mb)
        {
            Scheduler.Forget(mb);
            behavioursDirty = true;
        }
    }

    private void CompactBehaviours()
    {
        if (!behavioursDirty) return;
        behaviours.RemoveAll(static b => b.IsDestroyed);
        behavioursDirty = false;
    }

    internal void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        if (root.rootScene is null || ReferenceEquals(root.rootScene, persistentScene)) return;
        root.rootScene.roots.Remove(root);
        root.rootScene = persistentScene;
        persistentScene.roots.Add(root);
    }

    /// <summary>Destroys every object of the active scene and starts an empty one in its place.</summary>
    internal Scene ReplaceActiveScene(string name, int buildIndex)
    {
        var old = activeScene;
        var roots = old.roots.ToArray();
        foreach (var root in roots) DestroyNow(root);
        old.roots.Clear();
        old.isLoaded = false;
        CompactBehaviours();
        for (int i = 0; i < modules.Count; i++)
        {
            try
            {
                modules[i].OnSceneUnloaded(old);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        activeScene = new Scene(name, buildIndex);
        Clock.MarkLevelLoaded();
        return activeScene;
    }

    /// <summary>
    /// Destroys every object this world holds, the persistent ones too, so that their behaviours
    /// run their disable and destroy steps and leave the process-wide events they joined.
    /// </summary>
    public void Close()
    {
        var previous = current;
        current = this;
        try
        {
            ReplaceActiveScene("Untitled", -1);
            foreach (var root in persistentScene.roots.ToArray()) DestroyNow(root);
            persistentScene.roots.Clear();
            CompactBehaviours();
        }
        finally
        {
            current = previous;
        }
    }
}
