namespace BottleShoot.Engine;

/// <summary>
/// The physics of one world: every enabled collider and body, the queries over them, and the fixed step
/// that moves bodies and reports contacts. Colliders sit in one flat list; each keeps its world shape
/// cached and rebuilds it only when its transform's matrix or its own values change.
/// </summary>
public sealed partial class PhysicsWorld : IEngineModule
{
    /// <summary>Shapes closer than this count as touching, so a body resting on a table keeps one contact.</summary>
    internal const float ContactMargin = 0.01f;

    private readonly List<Collider> colliders = new(256);
    private readonly List<Rigidbody> bodies = new(64);
    private readonly List<Collider> bodyColliders = new(64);
    private readonly List<Disturbance> disturbed = new(16);

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that follow the global setting see triggers.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    public int colliderCount => colliders.Count;

    public int bodyCount => bodies.Count;

    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int contactCount => pairs.Count;

    /// <summary>Moves awake bodies, then reports the contacts that began or ended.</summary>
    public void OnFixedStep(float step)
    {
        PrepareColliders();
        WakeDisturbedSleepers();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.stepStartVelocity = b.velocity;
            if (b.isKinematic) MoveKinematic(b, step);
            else if (!b.sleeping) Integrate(b, step);
            else b.ClearAccumulators();
        }
        for (int i = 0; i < bodyColliders.Count; i++) bodyColliders[i].Refresh();
        FindContacts();
        Dispatch();
    }

    internal void Register(Collider c)
    {
        if (c.registryIndex >= 0) return;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
        c.Refresh();
        Disturb(c, c.CachedBounds);
    }

    internal void Unregister(Collider c)
    {
        int index = c.registryIndex;
        if (index < 0) return;
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[index] = moved;
        moved.registryIndex = index;
        colliders.RemoveAt(last);
        c.registryIndex = -1;
        EndContactsOf(c);
        Disturb(c, c.CachedBounds);
    }

    internal void AddBody(Rigidbody b)
    {
        if (b.registryIndex >= 0) return;
        b.registryIndex = bodies.Count;
        bodies.Add(b);
        b.WakeUp();
    }

    internal void RemoveBody(Rigidbody b)
    {
        int index = b.registryIndex;
        if (index < 0) return;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[index] = moved;
        moved.registryIndex = index;
        bodies.RemoveAt(last);
        b.registryIndex = -1;
        b.primary = null;
    }

    /// <summary>
    /// A collider moved, changed shape or became a trigger or solid: a sleeping body it belongs to wakes
    /// up; a collider without a moving body of its own may have pushed into or pulled away from sleeping bodies nearby.
    /// </summary>
    internal void OnColliderChanged(Collider c, Bounds before)
    {
        var body = c.attachedRigidbody;
        if (body is not null && !body.isKinematic)
        {
            if (body.sleeping) body.WakeUp();
            return;
        }
        Disturb(c, before);
        Disturb(c, c.CachedBounds);
    }

    /// <summary>Refreshes every shape and works out, for this step, each collider's body and each body's main collider.</summary>
    private void PrepareColliders()
    {
        bodyColliders.Clear();
        for (int i = 0; i < bodies.Count; i++) bodies[i].primary = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Refresh();
            var body = c.attachedRigidbody;
            c.stepBody = body;
            if (body is null) continue;
            bodyColliders.Add(c);
            if (!c.isTrigger && body.primary is null) body.primary = c;
        }
    }

    private void Disturb(Collider c, Bounds area)
    {
        int i = c.disturbedIndex;
        if (i >= 0 && i < disturbed.Count && ReferenceEquals(disturbed[i].collider, c))
        {
            var d = disturbed[i];
            d.area.Encapsulate(area);
            disturbed[i] = d;
            return;
        }
        c.disturbedIndex = disturbed.Count;
        disturbed.Add(new Disturbance(c, area));
    }

    private void WakeDisturbedSleepers()
    {
        if (disturbed.Count == 0) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.sleeping || b.primary is null) continue;
            var box = b.primary.CachedBounds;
            for (int k = 0; k < disturbed.Count; k++)
            {
                if (!Geometry.Overlap(in box, disturbed[k].area, ContactMargin * 2f)) continue;
                b.WakeUp();
                break;
            }
        }
        for (int k = 0; k < disturbed.Count; k++) disturbed[k].collider.disturbedIndex = -1;
        disturbed.Clear();
    }

    private struct Disturbance
    {
        public readonly Collider collider;
        public Bounds area;

        public Disturbance(Collider collider, Bounds area)
        {
            this.collider = collider;
            this.area = area;
        }
    }
}
