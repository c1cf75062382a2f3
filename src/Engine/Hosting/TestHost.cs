namespace BottleShoot.Engine;

/// <summary>
/// Drives a fresh engine without a window, in fixed 1/60 s frames: build a scene, step frames
/// or seconds, press keys, move and press the pointer, then read the state. Used by the tests
/// and by the headless runner.
/// </summary>
public sealed class TestHost
{
    public const float FrameStep = 1f / 60f;

    public World World { get; }

    public TestHost(int screenWidth = 1280, int screenHeight = 720)
    {
        // Behaviours of an earlier host's scenes would otherwise still hear the process-wide events.
        World.CurrentOrNull?.Close();
        World = new World();
        World.Display.SetWindowSize(screenWidth, screenHeight);
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Random.InitState(12345);
    }

    public InputState Input => World.Input;

    /// <summary>Builds a scene from <paramref name="builder"/> and makes it the active one.</summary>
    public Scene Load(string sceneName, Action<Scene> builder)
    {
        World.MakeCurrent();
        int index = World.Scenes.IndexOf(sceneName);
        if (index < 0)
        {
            World.Scenes.Add(new SceneDefinition(sceneName, builder));
            index = World.Scenes.IndexOf(sceneName);
        }
        World.Scenes.LoadNow(index);
        return World.ActiveSceneOrEmpty;
    }

    /// <summary>Loads a scene of the build list by name, straight away.</summary>
    public Scene Load(string sceneName)
    {
        World.MakeCurrent();
        World.Scenes.LoadNow(sceneName);
        return World.ActiveSceneOrEmpty;
    }

    public void Frame() => Frames(1);

    public void Frames(int count)
    {
        World.MakeCurrent();
        for (int i = 0; i < count; i++) World.Frame(FrameStep);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / FrameStep - 1e-4));

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameStep);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void PressKey(KeyCode key) => Input.Press(key);

    public void ReleaseKey(KeyCode key) => Input.Release(key);

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void TapKey(KeyCode key)
    {
        Input.Press(key);
        Frame();
        Input.Release(key);
        Frame();
    }

    public void MovePointer(Vector2 screenPoint) => Input.SetPointer(screenPoint);

    public void PointerDown(Vector2 screenPoint)
    {
        Input.SetPointer(screenPoint);
        Input.Press(KeyCode.Mouse0);
    }

    public void PointerUp() => Input.Release(KeyCode.Mouse0);

    /// <summary>Presses and releases the pointer at a screen point, a frame each.</summary>
    public void Click(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        Frame();
        PointerUp();
        Frame();
    }

    /// <summary>Drags the pointer from one point to another over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        PointerUp();
        Frame();
    }

    public GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>The pixel rectangle a UI object occupies as laid out now (bounds of its rotated or scaled rectangle).</summary>
    public Rect ScreenRectOf(string objectName)
    {
        World.MakeCurrent();
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
        if (go.transform is not RectTransform rt) throw new InvalidOperationException($"'{objectName}' is not a UI object.");
        if (!World.GetModule<UIWorld>().TryGetScreenRect(rt, out var rect))
            throw new InvalidOperationException($"'{objectName}' is not under an active canvas.");
        return rect;
    }

    /// <summary>Presses and releases the pointer on the centre of a UI object, a frame each.</summary>
    public void ClickWidget(string objectName) => Click(ScreenRectOf(objectName).center);

    /// <summary>Presses the pointer on the centre of a UI object and runs one frame.</summary>
    public void PressWidget(string objectName)
    {
        PointerDown(ScreenRectOf(objectName).center);
        Frame();
    }

    /// <summary>Moves the pointer to the centre of a UI object, releases it there and runs one frame.</summary>
    public void ReleaseWidget(string objectName)
    {
        MovePointer(ScreenRectOf(objectName).center);
        PointerUp();
        Frame();
    }

    /// <summary>Drags from the centre of a UI object by <paramref name="delta"/> pixels over <paramref name="frames"/> frames, then releases.</summary>
    public void DragWidget(string objectName, Vector2 delta, int frames)
    {
        var from = ScreenRectOf(objectName).center;
        Drag(from, from + delta, frames);
    }
}
