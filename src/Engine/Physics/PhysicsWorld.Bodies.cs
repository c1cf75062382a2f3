/*
 * Carries each body through one fixed step. The step loop calls MoveKinematic for kinematic bodies
 * and Integrate for dynamic bodies that are awake. Integrate turns the queued forces into
 * velocity, lets GatherObstacles fill the shared obstacles list, then advances the pose in
 * sub-steps, calling PushOut after each; PushOut corrects the position and hands the velocities to
 * Bounce. PrepareColliders must have run earlier in the same step, because stepBody, primary and
 * the cached bounds are read here as it left them.
 */
namespace BottleShoot.Engine;

/// <summary>
/// Moving bodies: semi-implicit Euler in fixed steps, split into sub-steps when a body would travel
/// more than its own thickness, then pushing the body's main collider out of the colliders it sank into
/// and bouncing its velocity off them.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float Restitution = 0.3f;
    private const float Friction = 0.4f;

    /// <summary>Slower impacts than this do not bounce, so a resting body stays put instead of hopping.</summary>
    private const float BounceThreshold = 1f;

    private const int MaxSubsteps = 8;
    private const int PushIterations = 2;
    private const float SleepSpeed = 0.1f;
    private const float SleepSpin = 0.2f;
    private const float SleepDelay = 0.5f;

    /// <summary>
    /// Rebuilt for each body and meaningful only within one Integrate call; kept as a field so a
    /// step need not allocate a list.
    /// </summary>
    private readonly List<Collider> obstacles = new(32);

    private static void MoveKinematic(Rigidbody b, float step)
    {
        var t = b.transform;
        Vector3 v = Vector3.zero;
        if (b.hasMoveTarget)
        {
            // Measured before the position is overwritten: a target 0.1 away with a 0.02 step
            // gives a speed of 5. PushOut reads this as the surface velocity, so a moving platform
            // carries or hits bodies.
            v = (b.moveTarget - t.position) / step;
            t.position = b.moveTarget;
            b.hasMoveTarget = false;
        }
        if (b.hasTurnTarget)
        {
            t.rotation = b.turnTarget;
            b.hasTurnTarget = false;
        }
        b.SetVelocities(v, Vector3.zero);
        b.ClearAccumulators();
    }

    private void Integrate(Rigidbody b, float dt)
    {
        var t = b.transform;
        if (b.hasMoveTarget)
        {
            t.position = b.moveTarget;
            b.hasMoveTarget = false;
        }
        if (b.hasTurnTarget)
        {
            t.rotation = b.turnTarget;
            b.hasTurnTarget = false;
        }

        // Only forces are divided by mass. Gravity joins as an acceleration, so heavy and light
        // bodies fall alike.
        Vector3 a = b.pendingForce / b.mass + b.pendingAcceleration;
        if (b.useGravity) a += gravity;
        // Drag cannot be negative, so the factor stays between 0 and 1 and drag never reverses the
        // motion; drag 5 with a 0.02 step gives 1 / 1.1, about 0.91.
        Vector3 v = (b.velocity + a * dt) * (1f / (1f + b.drag * dt));
        Vector3 alpha = b.pendingTorque / b.Inertia + b.pendingAngularAcceleration;
        Vector3 w = (b.angularVelocity + alpha * dt) * (1f / (1f + b.angularDrag * dt));
        b.ClearAccumulators();

        var main = b.primary;
        int substeps = 1;
        obstacles.Clear();
        if (main is not null) GatherObstacles(b, main, v * dt);
        if (obstacles.Count > 0)
        {
            float travel = v.magnitude * dt;
            // A travel of 0.6 with a thickness of 0.1 gives 6 sub-steps; the floor of 0.01
            // prevents division by zero.
            substeps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(main!.Thickness, 0.01f)), 1, MaxSubsteps);
        }

        float h = dt / substeps;
        Vector3 pos = t.position;
        Quaternion rot = t.rotation;
        for (int s = 0; s < substeps; s++)
        {
            pos += v * h;
            float spin = w.magnitude;
            // The axis is in world space, so the turn multiplies from the left. Tiny spins are
            // skipped because w / spin would divide by almost zero.
            if (spin > 1e-6f) rot = (Quaternion.AngleAxis(spin * h * Mathf.Rad2Deg, w / spin) * rot).normalized;
            t.SetPositionAndRotation(pos, rot);
            if (obstacles.Count > 0) PushOut(t, main!, ref pos, ref v, ref w);
        }
        // The velocity setters would call WakeUp and reset slowTime each step, so the body could
        // never fall asleep.
        b.SetVelocities(v, w);

        if (v.sqrMagnitude < SleepSpeed * SleepSpeed && w.sqrMagnitude < SleepSpin * SleepSpin)
        {
            b.slowTime += dt;
            if (b.slowTime >= SleepDelay) b.Sleep();
        }
        else
        {
            b.slowTime = 0f;
        }
    }

    /// <summary>Solid colliders without a dynamic body of their own that the body may reach this step.</summary>
    private void GatherObstacles(Rigidbody b, Collider main, Vector3 displacement)
    {
        var here = main.CachedBounds;
        float reach = main.BoundingRadius + ContactMargin;
        var grow = new Vector3(reach, reach, reach);
        var swept = Geometry.FromMinMax(
            Vector3.Min(here.center, here.center + displacement) - grow,
            Vector3.Max(here.center, here.center + displacement) + grow);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger) continue;
            var owner = c.stepBody;
            // Skips the body's own colliders and other dynamic bodies, leaving kinematic and
            // bodiless ones.
            if (owner is not null && (ReferenceEquals(owner, b) || !owner.isKinematic)) continue;
            if (Geometry.Overlap(in swept, c.CachedBounds, 0f)) obstacles.Add(c);
        }
    }

    private void PushOut(Transform t, Collider main, ref Vector3 pos, ref Vector3 v, ref Vector3 w)
    {
        // A second pass handles being pushed out of one obstacle into another.
        for (int iteration = 0; iteration < PushIterations; iteration++)
        {
            bool pushed = false;
            main.Refresh();
            for (int i = 0; i < obstacles.Count; i++)
            {
                var o = obstacles[i];
                if (!Geometry.Overlap(main.CachedBounds, o.CachedBounds, 0f)) continue;
                if (!ShapeContacts.Test(main, o, 0f, out var contact) || contact.depth <= 0f) continue;
                pos += contact.normal * contact.depth;
                t.position = pos;
                // The next obstacle must be tested against the corrected shape, not the one that
                // was still sunk in.
                main.Refresh();
                Vector3 surfaceVelocity = o.stepBody?.velocity ?? Vector3.zero;
                Bounce(ref v, ref w, contact.normal, surfaceVelocity, main.BoundingRadius);
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    /// <summary>
    /// Takes away the part of the velocity that drives into the surface (giving some of it back when the
    /// impact is fast), and lets friction, in proportion to that push, brake sliding and spinning.
    /// </summary>
    private static void Bounce(ref Vector3 v, ref Vector3 w, Vector3 normal, Vector3 surfaceVelocity, float radius)
    {
        Vector3 rel = v - surfaceVelocity;
        float into = Vector3.Dot(rel, normal);
        // Already separating, so a repeated contact adds no second bounce.
        if (into >= 0f) return;
        // Driving in at 4 gives a push of 5.2 and leaves at 1.2; driving in at 0.5 gives 0.5 and
        // simply stops.
        float push = -into * (1f + (-into > BounceThreshold ? Restitution : 0f));
        rel += normal * push;
        Vector3 slide = rel - normal * Vector3.Dot(rel, normal);
        float slideSpeed = slide.magnitude;
        float grip = Friction * push;
        // With a push of 5.2 the grip is 2.08, so a slide of 5 drops to 2.92. A slide within the
        // grip stops fully, which also covers a slide of zero.
        rel -= slideSpeed <= grip ? slide : slide * (grip / slideSpeed);
        v = rel + surfaceVelocity;
        float spinSpeed = w.magnitude * radius;
        w = spinSpeed <= grip ? Vector3.zero : w * (1f - grip / spinSpeed);
    }
}
