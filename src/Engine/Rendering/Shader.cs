namespace BottleShoot.Engine;

/// <summary>
/// A named way of drawing a surface. The desktop host knows each name in <see cref="ShaderNames"/>;
/// the engine only uses the name to pick a material's default properties and queue.
/// Property names map to small integer ids so per-frame lookups compare ints, not strings.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> PropertyNames = new();

    // A host may compose a scene's content on a second thread while its window opens.
    private static readonly Lock Tables = new();

    public string name { get; }

    /// <summary>The queue materials of this shader start in (2000 opaque, 3000 transparent, 1000 sky).</summary>
    public int renderQueue { get; }

    private Shader(string name, int renderQueue)
    {
        this.name = name;
        this.renderQueue = renderQueue;
    }

    /// <summary>The shader of that name, created on first request and shared afterwards.</summary>
    public static Shader Find(string name)
    {
        lock (Tables)
        {
            if (ByName.TryGetValue(name, out var s)) return s;
            s = new Shader(name, DefaultQueue(name));
            ByName[name] = s;
            return s;
        }
    }

    /// <summary>A stable id for a property name, the same for every material.</summary>
    public static int PropertyToID(string propertyName)
    {
        lock (Tables)
        {
            if (PropertyIds.TryGetValue(propertyName, out int id)) return id;
            id = PropertyNames.Count;
            PropertyNames.Add(propertyName);
            PropertyIds[propertyName] = id;
            return id;
        }
    }

    /// <summary>The name behind an id from <see cref="PropertyToID"/>.</summary>
    public static string IDToPropertyName(int id)
    {
        lock (Tables) return PropertyNames[id];
    }

    private static int DefaultQueue(string name) => name switch
    {
        ShaderNames.Particles or ShaderNames.Transparent => RenderQueue.Transparent,
        ShaderNames.SkyboxGradient => RenderQueue.Background,
        _ => RenderQueue.Geometry,
    };

    public override string ToString() => name;
}
