namespace BottleShoot.Desktop;

/// <summary>
/// <c>--monkey</c>: seeded random input over whatever scene is showing, through the same input a
/// player gives: clicks on the buttons on screen and anywhere else, drags, the keys a player uses
/// (Escape, R, Space, Enter, F11, the arrows), window resizes and a gamepad (see <see cref="MonkeyPad"/>). It knows no scene by name, so new
/// screens are driven as soon as they exist; it never presses a developer key. When the game quits
/// it is started again from its first scene, as a player would relaunch it. Both hosts call it
/// around every frame; the run ends after the given seconds of game-loop time.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    private const KeyCode Pointer = KeyCode.Mouse0;

    // Escape once and the others twice: the back key at the home screen quits, and a monkey that quits
    // often never gets deeper than the first menus.
    private static readonly KeyCode[] PlayerKeys =
    [
        KeyCode.Escape, KeyCode.R, KeyCode.Space, KeyCode.Return, KeyCode.F11,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.R, KeyCode.Space, KeyCode.Return, KeyCode.F11,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
    ];

    private readonly World world;
    private readonly HostQuitHandler quit;
    private readonly double seconds;
    private readonly Action<int, int> resize;
    private readonly Action relaunch;
    private readonly System.Random rng;
    private readonly LogCounter log = new();
    private readonly List<MonoBehaviour> buttons = new();
    private readonly HashSet<string> seenScenes = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressed = new(StringComparer.Ordinal);
    private readonly List<MonoBehaviour> untried = new();
    private readonly MonkeyPad pad;

    private Gesture gesture;
    private int framesLeft;
    private int frameCount;
    private Vector2 from;
    private Vector2 to;
    private KeyCode key;
    private int idleFrames;
    private double elapsed;
    private Scene? lastScene;

    private enum Gesture
    {
        None,
        Hold,
        Drag,
        Key,
    }

    /// <param name="resize">Asks the host for a new window size in pixels.</param>
    /// <param name="relaunch">Starts the game again from its first scene after it asked to quit.</param>
    public MonkeyRun(World world, HostQuitHandler quit, int seed, double seconds, Action<int, int> resize, Action relaunch)
    {
        this.world = world;
        this.quit = quit;
        this.seconds = seconds;
        this.resize = resize;
        this.relaunch = relaunch;
        rng = new System.Random(seed);
        pad = new MonkeyPad(seed);
        Report = new MonkeyReport { Seed = seed };
        Debug.AddSink(log);
    }

    public MonkeyReport Report { get; }

    public bool Finished { get; private set; }

    /// <summary>Feeds the input of the coming frame: the next step of the gesture under way, or a new one.</summary>
    public void BeforeFrame()
    {
        if (Finished) return;
        world.MakeCurrent();
        pad.BeforeFrame(world.Input);
        if (gesture != Gesture.None)
        {
            Continue();
            return;
        }
        if (idleFrames-- > 0) return;
        Begin();
        idleFrames = rng.Next(2, 24);
    }

    /// <summary>After each whole frame: notes scene changes, relaunches a game that quit and ends the run on time.</summary>
    public void AfterFrame(float step)
    {
        if (Finished) return;
        world.MakeCurrent();
        elapsed += step;
        Report.Frames++;
        NoteScene();
        if (quit.Requested)
        {
            quit.Reset();
            // The gesture under way plays on, so the seed's stream of input stays the same.
            world.Input.ReleaseAll();
            Report.Relaunches++;
            relaunch();
            NoteScene();
        }
        if (elapsed < seconds) return;
        world.Input.ReleaseAll();
        Finished = true;
        Report.Seconds = elapsed;
        Report.Warnings = log.Warnings;
        Report.Errors = log.Errors;
        Report.FirstError = log.FirstError;
        Report.PadEvents = pad.Events;
        Report.PadConnects = pad.Connects;
    }

    public void Dispose() => Debug.RemoveSink(log);

    private void Begin()
    {
        // Every gesture draws the same numbers whatever the scene shows, so a seed gives the same
        // stream of input even where the game answers it differently.
        int roll = rng.Next(100);
        int pick = rng.Next(1 << 20);
        if (roll < 45 && TryPickButton(pick, out var button)) StartHold(button, counted: true);
        else if (roll < 57) StartHold(RandomPoint(), counted: false);
        else if (roll < 72) StartDrag();
        else if (roll < 92) StartKey();
        else Resize();
    }

    private void Continue()
    {
        var input = world.Input;
        switch (gesture)
        {
            case Gesture.Hold when framesLeft-- <= 0:
                input.Release(Pointer);
                gesture = Gesture.None;
                break;
            case Gesture.Drag:
                float t = 1f - (float)framesLeft / frameCount;
                input.SetPointer(Vector2.Lerp(from, to, t));
                if (framesLeft-- > 0) break;
                input.Release(Pointer);
                gesture = Gesture.None;
                break;
            case Gesture.Key when framesLeft-- <= 0:
                input.Release(key);
                gesture = Gesture.None;
                break;
        }
    }

    private void StartHold(Vector2 point, bool counted)
    {
        world.Input.SetPointer(point);
        world.Input.Press(Pointer);
        gesture = Gesture.Hold;
        framesLeft = rng.Next(0, 6);
        if (counted) Report.ButtonClicks++;
        else Report.Clicks++;
    }

    private void StartHold(MonoBehaviour button, bool counted)
    {
        var rt = (RectTransform)button.transform;
        EventSystem.current.TryGetScreenRect(rt, out var rect);
        var point = new Vector2(
            rect.xMin + rect.width * (0.2f + 0.6f * rng.NextSingle()),
            rect.yMin + rect.height * (0.2f + 0.6f * rng.NextSingle()));
        StartHold(point, counted);
    }

    private void StartDrag()
    {
        from = RandomPoint();
        to = RandomPoint();
        frameCount = rng.Next(3, 40);
        framesLeft = frameCount;
        world.Input.SetPointer(from);
        world.Input.Press(Pointer);
        gesture = Gesture.Drag;
        Report.Drags++;
    }

    private void StartKey()
    {
        key = PlayerKeys[rng.Next(PlayerKeys.Length)];
        world.Input.Press(key);
        // The window host acts on F11 itself, from the keyboard; the monkey's key reaches the game only.
        if (key == KeyCode.F11)
        {
            world.Display.fullScreen = !world.Display.fullScreen;
            Report.FullscreenToggles++;
        }
        gesture = Gesture.Key;
        framesLeft = rng.Next(0, 4);
        Report.Keys++;
    }

    private void Resize()
    {
        resize(rng.Next(480, 1921), rng.Next(320, 1081));
        Report.Resizes++;
    }

    private Vector2 RandomPoint() =>
        new(rng.NextSingle() * Math.Max(1, Screen.width), rng.NextSingle() * Math.Max(1, Screen.height));

    /// <summary>
    /// Something on screen that answers the pointer (a button, a slider, a touch area) and is usable
    /// now, if the scene shows any.
    /// </summary>
    private bool TryPickButton(int pick, out MonoBehaviour button)
    {
        buttons.Clear();
        var events = EventSystem.current;
        foreach (var s in EngineObject.FindObjectsOfType<MonoBehaviour>())
        {
            if (s is not (IPointerDownHandler or IPointerClickHandler or IPointerUpHandler or IDragHandler)) continue;
            if ((s is Selectable selectable && !selectable.IsInteractable()) || s.transform is not RectTransform rt) continue;
            if (!events.TryGetScreenRect(rt, out var rect) || rect.width < 1f || rect.height < 1f) continue;
            if (rect.xMax < 0f || rect.yMax < 0f || rect.xMin > Screen.width || rect.yMin > Screen.height) continue;
            buttons.Add(s);
        }
        if (buttons.Count == 0)
        {
            button = null!;
            return false;
        }
        // Every other press goes to a control not pressed before in this scene, so the run keeps finding
        // new screens instead of circling the first ones.
        untried.Clear();
        string scene = SceneManager.GetActiveScene().name;
        foreach (var b in buttons)
            if (!pressed.Contains(scene + "/" + b.name)) untried.Add(b);
        button = untried.Count > 0 && (pick & 1) == 0 ? untried[(pick >> 1) % untried.Count] : buttons[pick % buttons.Count];
        pressed.Add(scene + "/" + button.name);
        return true;
    }

    private void NoteScene()
    {
        var scene = SceneManager.GetActiveScene();
        if (ReferenceEquals(scene, lastScene)) return;
        lastScene = scene;
        Report.SceneLoads++;
        if (seenScenes.Add(scene.name)) Report.Scenes.Add(scene.name);
    }
}
