using System.Runtime.InteropServices;

namespace BottleShoot.Engine;

/// <summary>
/// Everything the host needs to draw a frame, kept as flat lists so drawing never walks the scene:
/// enabled mesh renderers, trails, particle systems, cameras (lowest depth first) and lights, plus the
/// world's <see cref="Environment"/>. After LateUpdate it advances animators, animations, particles and
/// trails, in that order. Components join in OnEnable and leave in OnDisable.
/// The spans are valid until the next frame's Tick; read them after Tick, before EndFrame.
/// </summary>
public sealed partial class RenderWorld : IEngineModule
{
    private readonly List<MeshRenderer> meshRenderers = new(256);
    private readonly List<Light> lights = new(8);

    /// <summary>The render world of the current engine world.</summary>
    public static RenderWorld Current => World.Current.GetModule<RenderWorld>();

    public RenderEnvironment Environment { get; } = new();

    /// <summary>Filled in by the host as it draws.</summary>
    public RenderStatistics Statistics;

    public ReadOnlySpan<MeshRenderer> MeshRenderers => CollectionsMarshal.AsSpan(meshRenderers);

    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>The sun if one is set, else the brightest enabled directional light, else null.</summary>
    public Light? MainLight
    {
        get
        {
            var sun = Environment.sun;
            if (sun is not null && sun.isActiveAndEnabled) return sun;
            Light? best = null;
            for (int i = 0; i < lights.Count; i++)
            {
                var l = lights[i];
                if (l.type == LightType.Directional && (best is null || l.intensity > best.intensity)) best = l;
            }
            return best;
        }
    }

    internal void Add(MeshRenderer r) => meshRenderers.Add(r);

    internal void Remove(MeshRenderer r) => meshRenderers.Remove(r);

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    void IEngineModule.OnSceneUnloaded(Scene scene)
    {
        Environment.Reset();
        PurgeDestroyed();
    }

    /// <summary>Destroyed components leave on their own; this only guards against any left behind.</summary>
    private void PurgeDestroyed()
    {
        meshRenderers.RemoveAll(static r => r.IsDestroyed);
        lights.RemoveAll(static l => l.IsDestroyed);
        cameras.RemoveAll(static c => c.IsDestroyed);
        trails.RemoveAll(static t => t.IsDestroyed);
        particleSystems.RemoveAll(static p => p.IsDestroyed);
        animators.RemoveAll(static a => a.IsDestroyed);
        animations.RemoveAll(static a => a.IsDestroyed);
        camerasVersion++;
    }
}
