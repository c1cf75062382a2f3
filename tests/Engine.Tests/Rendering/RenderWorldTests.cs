/*
 * Checks what a renderer reads from RenderWorld: the component lists, world bounds, per-scene
 * environment settings, and that reading them in steady frames costs no managed memory. Scenes are
 * built inside TestHost.Load callbacks, and the results are read through RenderWorld.Current or
 * the components themselves. The allocation test joins the pieces: Spinner keeps a rig moving and
 * firing its animation, while ReadLikeTheHost walks the lists once per frame and returns a count
 * that proves there was something to read.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class RenderWorldTests
{
    private readonly TestHost host = new();

    [Fact]
    public void Components_are_listed_only_while_enabled_and_active()
    {
        MeshRenderer? renderer = null;
        Light? light = null;
        host.Load("Lists", _ =>
        {
            var bottle = new GameObject("Bottle");
            bottle.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Cylinder(0.3f, 1f);
            renderer = bottle.AddComponent<MeshRenderer>();
            light = new GameObject("Sun").AddComponent<Light>();
        });
        // Fetched once and reused below, so the test also shows that the lists are live and not a
        // snapshot taken at load.
        var world = RenderWorld.Current;
        Assert.Equal(new[] { renderer }, world.MeshRenderers.ToArray());
        Assert.Same(light, world.MainLight);

        // Enabling and activating are checked with no frame in between: the list must change at
        // once, whichever of the two switches is used.
        renderer!.enabled = false;
        Assert.Equal(0, world.MeshRenderers.Length);
        renderer.enabled = true;
        renderer.gameObject.SetActive(false);
        Assert.Equal(0, world.MeshRenderers.Length);
        renderer.gameObject.SetActive(true);
        Assert.Equal(1, world.MeshRenderers.Length);

        EngineObject.Destroy(light!.gameObject);
        // Destroy is given a frame to take effect before the light is expected to be gone.
        host.Frame();
        Assert.Equal(0, world.Lights.Length);
        Assert.Null(world.MainLight);
    }

    [Fact]
    public void Renderer_bounds_follow_the_transform()
    {
        MeshRenderer? renderer = null;
        host.Load("Bounds", _ =>
        {
            var go = new GameObject("Crate");
            go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(new Vector3(2f, 1f, 1f));
            renderer = go.AddComponent<MeshRenderer>();
            go.transform.position = new Vector3(0f, 5f, 0f);
            go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        });
        var b = renderer!.bounds;
        MathAssert.Near(new Vector3(0f, 5f, 0f), b.center);
        // The box has half sizes (1, 0.5, 0.5); a quarter turn about y swaps x and z, giving (0.5,
        // 0.5, 1).
        MathAssert.Near(new Vector3(0.5f, 0.5f, 1f), b.extents);
    }

    [Fact]
    public void Settings_belong_to_the_scene_and_reset_when_it_unloads()
    {
        host.Load("Forest", _ =>
        {
            RenderSettings.fog = true;
            RenderSettings.fogMode = FogMode.Linear;
            RenderSettings.fogStartDistance = 10f;
            RenderSettings.fogEndDistance = 110f;
            RenderSettings.skybox = MaterialFactory.GradientSky(Color.blue, Color.white, Color.gray);
        });
        // Linear fog at distance 50 is (50 - 10) / (110 - 10) = 0.4.
        MathAssert.Near(0.4f, RenderWorld.Current.Environment.FogAmount(50f));
        Assert.NotNull(RenderSettings.skybox);

        // The second scene sets nothing, so any fog or sky found afterwards would have leaked from
        // the first.
        host.Load("Street", _ => { });
        Assert.False(RenderSettings.fog);
        Assert.Null(RenderSettings.skybox);
        Assert.Equal(0f, RenderWorld.Current.Environment.FogAmount(50f));
    }

    /// <summary>
    /// Turns the rig 90 degrees per second, which sweeps the muzzle along an arc so that its trail
    /// keeps gaining points, and fires the gun's clip every 20 frames. The clip lasts 0.2 s, about
    /// 12 frames, so it ends before the next trigger. The gun field must be set before the 20th
    /// update.
    /// </summary>
    private sealed class Spinner : MonoBehaviour
    {
        public Animator? gun;
        private int frame;

        protected override void Update()
        {
            transform.Rotate(0f, 90f * Time.deltaTime, 0f);
            if (++frame % 20 == 0) gun!.SetTrigger("Shoot");
        }
    }

    [Fact]
    public void Steady_frames_with_renderers_trails_particles_and_animation_do_not_allocate()
    {
        ParticleSystem? sparks = null;
        host.Load("Steady", _ =>
        {
            var cam = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.gameObject.AddComponent<Skybox>().material = MaterialFactory.GradientSky(Color.blue, Color.white, Color.gray);
            new GameObject("Sun").AddComponent<Light>();
            var shared = MaterialFactory.Lit(Color.green);
            for (int i = 0; i < 20; i++)
            {
                var go = new GameObject("Bottle" + i);
                go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Sphere(0.2f, 12, 8);
                go.AddComponent<MeshRenderer>().sharedMaterial = shared;
                go.transform.position = new Vector3(i, 0f, 5f);
            }

            var rig = new GameObject("Rig");
            var gunObject = new GameObject("Gun", rig.transform);
            var gun = gunObject.AddComponent<Animator>();
            gun.AddClip("Shoot", new AnimationClip("Shoot").AddPositionKey(0f, Vector3.zero).AddPositionKey(0.1f, Vector3.back).AddPositionKey(0.2f, Vector3.zero));
            rig.AddComponent<Spinner>().gun = gun;

            var muzzle = new GameObject("Muzzle", gunObject.transform);
            muzzle.transform.localPosition = new Vector3(0f, 0f, 2f);
            var trail = muzzle.AddComponent<TrailRenderer>();
            trail.time = 0.3f;
            sparks = muzzle.AddComponent<ParticleSystem>();
            sparks.main.simulationSpace = ParticleSystemSimulationSpace.World;
            sparks.main.startLifetime = 0.5f;
            sparks.emission.rateOverTime = 60f;
        });

        // Warm-up: 60 frames outlast the 0.3 s trail and the 0.5 s particles, so both have reached
        // their steady size before measuring starts.
        host.Frames(60);
        // Counts this thread's allocations only, and garbage collections do not lower it, so a
        // zero difference means nothing was allocated here, not that it was freed again.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int drawn = 0;
        for (int f = 0; f < 120; f++)
        {
            host.Frame();
            drawn += ReadLikeTheHost(RenderWorld.Current);
        }
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        Assert.True(sparks!.particleCount > 0);
        // The 20 renderers add at most 2400 over 120 frames, so a larger total shows that sky,
        // trail points or particles were read as well.
        Assert.True(drawn > 120 * 20);
    }

    /// <summary>
    /// Touches the data a drawing host would need and counts the usable items. It runs inside the
    /// measured loop, so any allocation made here, such as a boxed enumerator, would fail the test.
    /// A camera tagged as main must exist.
    /// </summary>
    private static int ReadLikeTheHost(RenderWorld world)
    {
        int n = 0;
        var main = Camera.main!;
        if (main.skyboxMaterial is not null && main.projectionMatrix.m32 == 1f) n++;
        foreach (var r in world.MeshRenderers)
        {
            if (r.sharedMesh is not null && r.GetSharedMaterial(0) is not null && r.bounds.size.x > 0f) n++;
        }
        foreach (var t in world.Trails)
            for (int i = 0; i < t.positionCount; i++)
                if (t.EvaluateWidth(t.GetPointAgeFraction(i)) > 0f) n++;
        foreach (var ps in world.ParticleSystems)
        {
            var m = ps.simulationToWorld;
            // Converts each position through the system's own matrix, so the loop suits local and
            // world simulation alike.
            foreach (var p in ps.particles)
                if (m.MultiplyPoint3x4(p.position).y > -100f && p.color.a > 0f) n++;
        }
        return n;
    }
}
