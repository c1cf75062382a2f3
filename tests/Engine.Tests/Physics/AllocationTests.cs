/*
 * Proves that the non-allocating queries and the physics step create no garbage in a crowded
 * scene. The test builds a grid of 225 props, drops ten bodies beside it, and compares the
 * thread's allocation counter around 100 rounds of RunQueries. Buffers are made once and handed
 * in, so any byte counted comes from the engine calls.
 */
namespace BottleShoot.Engine.Tests;

public class AllocationTests
{
    [Fact]
    public void NonAlloc_queries_and_steps_with_resting_bodies_allocate_nothing()
    {
        var host = new TestHost();
        Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        for (int x = 0; x < 15; x++)
        for (int z = 0; z < 15; z++)
        {
            // Layers cycle through 0, 1 and 2 and some props are triggers, so the layer and
            // trigger filters in RunQueries have something to reject.
            var c = Shapes.Box("Prop", new Vector3(x * 2f - 14f, 0.5f, z * 2f + 2f), Vector3.one);
            c.gameObject.layer = (x + z) % 3;
            if ((x * z) % 7 == 0) c.isTrigger = true;
        }
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 10; i++)
        {
            Collider piece = i % 2 == 0
                ? Shapes.Sphere("Piece", new Vector3(i * 2f - 9f, 2f, -3f), 0.1f)
                : Shapes.Box("Piece", new Vector3(i * 2f - 9f, 2f, -3f), new Vector3(0.2f, 0.05f, 0.2f));
            bodies.Add(piece.WithBody());
        }
        var physics = Shapes.PhysicsOf(host);
        physics.Steps(150);
        Assert.All(bodies, b => Assert.True(b.IsSleeping()));
        // Woken so that the measured rounds begin with awake bodies and also cover their falling
        // asleep again.
        foreach (var b in bodies) b.WakeUp();
        physics.Steps(2);

        var hits = new RaycastHit[8];
        var overlaps = new Collider[8];
        var ray = new Ray(new Vector3(-20f, 0.5f, 8f), new Vector3(1f, 0f, 0.1f));
        // An unmeasured first round, so that one-time costs such as buffers growing to size stay
        // out of the count.
        RunQueries(physics, hits, overlaps, ray);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) RunQueries(physics, hits, overlaps, ray);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        // Guards against an empty success: without at least one contact per dropped body the steps
        // would have had little to do.
        Assert.True(physics.contactCount >= 10);
        Assert.True(bodies.TrueForAll(b => b.IsSleeping()));
    }

    private static void RunQueries(PhysicsWorld physics, RaycastHit[] hits, Collider[] overlaps, Ray ray)
    {
        Physics.RaycastNonAlloc(ray, hits, 100f);
        Physics.Raycast(ray, out _, 100f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Physics.SphereCastNonAlloc(ray.origin, 0.3f, ray.direction, hits, 60f, 1 << 1 | 1 << 2);
        Physics.OverlapSphereNonAlloc(new Vector3(0f, 0.5f, 10f), 3f, overlaps);
        physics.OnFixedStep(0.02f);
    }
}
