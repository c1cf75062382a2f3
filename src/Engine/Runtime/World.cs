namespace BottleShoot.Engine;

/// <summary>
/// One running engine: the clock, input, scheduler, scenes, the objects in them and the
/// subsystems that join the frame loop. Static views (Time, Input, SceneManager…) read
/// <see cref="Current"/>; a host or a test makes a new world to start from nothing.
/// </summary>
public sealed partial class World
{
    private static World? current;

    public static World Current => current ??= new World();

    /// <summary>The world the static views read, if one exists yet.</summary>
    internal static World? CurrentOrNull => current;

    public Clock Clock { get; } = new();

    public InputState Input { get; } = new();

    public Scheduler Scheduler { get; }

    public DisplayState Display { get; } = new();

    public ApplicationState App { get; } = new();

    /// <summary>Mixes the sounds of this world; the host pulls its output.</summary>
    public AudioMixer Audio { get; }

    public SceneLoader Scenes { get; }

    private readonly List<IEngineModule> modules = new();
    private readonly Dictionary<Type, IEngineModule> modulesByType = new();

    public World()
    {
        Scheduler = new Scheduler(Clock);
        Audio = new AudioMixer(App);
        Scenes = new SceneLoader(this);
        persistentScene = new Scene("DontDestroyOnLoad", -1);
        activeScene = new Scene("Untitled", -1);
        current = this;
    }

    /// <summary>Makes this world the one the static views read.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The module of that type, created and joined to the loop on first use.</summary>
    public T GetModule<T>() where T : class, IEngineModule, new()
    {
        if (modulesByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var created = new T();
        AddModule(created);
        return created;
    }

    public bool TryGetModule<T>(out T? module) where T : class, IEngineModule
    {
        if (modulesByType.TryGetValue(typeof(T), out var m))
        {
            module = (T)m;
            return true;
        }
        module = null;
        return false;
    }

    public void AddModule(IEngineModule module)
    {
        modules.Add(module);
        modulesByType[module.GetType()] = module;
    }
}
