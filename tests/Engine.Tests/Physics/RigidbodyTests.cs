/*
 * Checks rigidbody motion against values worked out by hand: gravity, drag, force modes, resting
 * contact, bounce, friction, sleep and kinematic moves. A TestHost is created first in each test,
 * then Shapes places the colliders and bodies. Where a formula depends on the step count, the
 * physics module is stepped directly; where contact and sleep matter, whole host frames run and
 * the tolerances are wider. The waking tests first assert that the body is asleep, because waking
 * would otherwise prove nothing.
 */
namespace BottleShoot.Engine.Tests;

public class RigidbodyTests
{
    /// <summary>
    /// Must equal the 0.02 that Shapes.Steps passes to the physics, since the expected values are
    /// computed from this constant.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void Free_fall_follows_semi_implicit_euler_in_fixed_steps()
    {
        var host = new TestHost();
        var body = Shapes.Sphere("Ball", new Vector3(0f, 10f, 0f), 0.25f).WithBody();

        // Fifty steps make one second, so the speed is 9.81. The fall is 9.81 × 0.0004 × 1275 ≈
        // 5.003; moving with the old velocity first would give 1225 in place of 1275, about 4.807,
        // far outside the tolerance.
        Shapes.PhysicsOf(host).Steps(50);

        // Velocity first, then position with the new velocity: the fall after n steps is g·dt²·n(n+1)/2.
        MathAssert.Near(-9.81f, body.velocity.y, 1e-3f);
        MathAssert.Near(10f - 9.81f * Step * Step * 50 * 51 / 2f, body.position.y, 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(5f)]
    public void Drag_divides_the_velocity_by_one_plus_drag_times_step_each_step(float drag)
    {
        var host = new TestHost();
        var body = Shapes.Sphere("Ball", Vector3.zero, 0.25f).WithBody();
        body.useGravity = false;
        body.drag = drag;
        body.velocity = new Vector3(10f, 0f, 0f);

        Shapes.PhysicsOf(host).Steps(50);

        // With drag 5 each step divides by 1.1, leaving 10 / 1.1^50 ≈ 0.085. Multiplying by 1 -
        // 0.1 instead would leave about 0.052, so the tolerance tells the two apart.
        MathAssert.Near(10f / MathF.Pow(1f + drag * Step, 50), body.velocity.x, 1e-3f);
    }

    /// <summary>
    /// A push of 2 on a mass of 2: Force gives 2 / 2 × 0.02 = 0.02, Acceleration skips the mass for
    /// 0.04, Impulse skips the step for 1, and VelocityChange skips both for 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void AddForce_modes_scale_by_mass_and_step_as_named(ForceMode mode, float expectedSpeed)
    {
        var host = new TestHost();
        var body = Shapes.Sphere("Ball", Vector3.zero, 0.25f).WithBody();
        body.useGravity = false;
        body.mass = 2f;

        body.AddForce(new Vector3(2f, 0f, 0f), mode);
        Shapes.PhysicsOf(host).Steps(1);
        // The second step shows that a push is used up by the first: a Force that stayed on would
        // reach 0.04 instead of 0.02.
        Shapes.PhysicsOf(host).Steps(1);

        MathAssert.Near(expectedSpeed, body.velocity.x, 1e-5f);
    }

    /// <summary>
    /// The speed is strength × (1 - distance / radius): 10 × (1 - 1/2) = 5. Beyond the radius
    /// nothing happens, while a radius of 0 means no limit and no fading. Distance runs to the
    /// body's position; measured to the ball's surface, the first row would give 6.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f, 2f, 5f)]
    [InlineData(0.5f, 10f, 2f, 7.5f)]
    [InlineData(3f, 10f, 2f, 0f)]
    [InlineData(3f, 10f, 0f, 10f)]
    public void Explosion_pushes_away_from_its_centre_fading_with_distance(float distance, float strength, float radius, float expectedSpeed)
    {
        _ = new TestHost();
        var body = Shapes.Sphere("Ball", new Vector3(distance, 0f, 0f), 0.25f).WithBody();

        // No step follows, so the velocity change has to show in body.velocity as soon as the call
        // returns.
        body.AddExplosionForce(strength, Vector3.zero, radius, 0f, ForceMode.VelocityChange);

        MathAssert.Near(new Vector3(expectedSpeed, 0f, 0f), body.velocity);
    }

    public enum Dropped
    {
        Ball,
        Cube,
        TurnedCube,
        UprightCapsule,
        /// <summary>
        /// At 20 m/s this ball covers 0.4 m in a 0.02 s step, ten times the table's thickness, so
        /// checking only the end position of a step could miss the table.
        /// </summary>
        SmallBallThrownDown,
    }

    [Theory]
    [InlineData(Dropped.Ball, 3f, 0f, 0.25f)]
    [InlineData(Dropped.Cube, 3f, 0f, 0.2f)]
    [InlineData(Dropped.TurnedCube, 3f, 0f, 0.2f)]
    [InlineData(Dropped.UprightCapsule, 3f, 0f, 0.4f)]
    [InlineData(Dropped.SmallBallThrownDown, 1.2f, 20f, 0.05f)]
    public void A_dropped_body_comes_to_rest_on_a_thin_table_top_and_falls_asleep(Dropped shape, float height, float throwSpeed, float restingHalfHeight)
    {
        var host = new TestHost();
        // The top face lies at 0.98 + 0.02 = 1, which is the base of the resting height below.
        Shapes.Box("Table", new Vector3(0f, 0.98f, 0f), new Vector3(2f, 0.04f, 2f));
        var start = new Vector3(0.2f, height, -0.1f);
        Collider c = shape switch
        {
            Dropped.Ball => Shapes.Sphere("Body", start, 0.25f),
            Dropped.Cube => Shapes.Box("Body", start, new Vector3(0.4f, 0.4f, 0.4f)),
            Dropped.TurnedCube => Shapes.Box("Body", start, new Vector3(0.4f, 0.4f, 0.4f), Quaternion.Euler(0f, 30f, 0f)),
            Dropped.UprightCapsule => Shapes.Capsule("Body", start, 0.2f, 0.8f, 1),
            _ => Shapes.Sphere("Body", start, 0.05f),
        };
        var body = c.WithBody();
        body.velocity = new Vector3(0f, -throwSpeed, 0f);
        float lowest = float.PositiveInfinity;

        // Frames are run singly to sample the lowest point; the final position alone would hide a
        // body that sank in and was pushed out again.
        for (int i = 0; i < 60 * 5; i++)
        {
            host.Frame();
            lowest = MathF.Min(lowest, body.position.y);
        }

        float resting = 1f + restingHalfHeight;
        MathAssert.Near(resting, body.position.y, 0.02f);
        Assert.True(lowest > resting - 0.05f, $"sank to {lowest}");
        MathAssert.Near(start.x, body.position.x, 0.02f);
        MathAssert.Near(start.z, body.position.z, 0.02f);
        Assert.True(body.IsSleeping());
        // Compared exactly: a sleeping body must have no leftover velocity, however small.
        Assert.Equal(Vector3.zero, body.velocity);
    }

    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_and_settles()
    {
        var host = new TestHost();
        Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var body = Shapes.Sphere("Ball", new Vector3(0f, 2.25f, 0f), 0.25f).WithBody();
        var peaks = new List<float>();
        // Starts at zero, so the initial fall is not taken for a peak.
        float previous = body.velocity.y;

        for (int i = 0; i < 60 * 3; i++)
        {
            host.Frame();
            float vy = body.velocity.y;
            // A peak is the frame where the velocity turns from rising to not rising. Subtracting
            // the radius gives the height of the ball's underside, to compare with its drop of
            // 2.25 - 0.25 = 2 m.
            if (previous > 0f && vy <= 0f) peaks.Add(body.position.y - 0.25f);
            previous = vy;
        }

        Assert.NotEmpty(peaks);
        // A restitution of 0.3 gives back about 0.3² of the drop height.
        Assert.InRange(peaks[0], 0.09f * 2f * 0.6f, 0.09f * 2f * 1.4f);
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1]);
        Assert.True(body.IsSleeping());
        MathAssert.Near(0.25f, body.position.y, 0.02f);
    }

    [Fact]
    public void Friction_brings_a_sliding_body_to_a_stop()
    {
        var host = new TestHost();
        Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var body = Shapes.Box("Crate", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f)).WithBody();
        body.velocity = new Vector3(3f, 0f, 0f);

        // At 0.4 × 9.81 ≈ 3.92 m/s² the crate stops after about 0.76 s, and the remaining time
        // lets it fall asleep.
        host.Seconds(3f);

        // Braking of friction × g: 3 m/s stops after 3² / (2 × 0.4 × 9.81) ≈ 1.15 m.
        MathAssert.Near(1.15f, body.position.x, 0.2f);
        MathAssert.Near(0.25f, body.position.y, 0.02f);
        Assert.True(body.IsSleeping());
    }

    public enum SupportLoss
    {
        Disabled,
        MadeTrigger,
        Shrunk,
    }

    [Theory]
    [InlineData(SupportLoss.Disabled)]
    [InlineData(SupportLoss.MadeTrigger)]
    [InlineData(SupportLoss.Shrunk)]
    public void A_sleeping_body_wakes_and_falls_when_its_support_goes(SupportLoss loss)
    {
        var host = new TestHost();
        // The table top is at 0.95 + 0.05 = 1, so the ball starts just touching it and can settle
        // without a drop.
        var table = Shapes.Box("Table", new Vector3(0f, 0.95f, 0f), new Vector3(2f, 0.1f, 2f));
        Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var body = Shapes.Sphere("Ball", new Vector3(0f, 1.25f, 0f), 0.25f).WithBody();
        host.Seconds(2f);
        Assert.True(body.IsSleeping());

        switch (loss)
        {
            case SupportLoss.Disabled: table.enabled = false; break;
            case SupportLoss.MadeTrigger: table.isTrigger = true; break;
            // The collider now spans x from 0.7 to 0.9 while the ball reaches only 0.25. It stays
            // enabled and solid but no longer supports anything, so the change of shape itself
            // must wake the ball.
            default: table.size = new Vector3(0.2f, 0.1f, 0.2f); table.center = new Vector3(0.8f, 0f, 0f); break;
        }
        host.Seconds(2f);

        MathAssert.Near(0.25f, body.position.y, 0.02f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_a_collider_moves_into_it()
    {
        var host = new TestHost();
        Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var pusher = Shapes.Box("Pusher", new Vector3(-2f, 0.5f, 0f), Vector3.one);
        var body = Shapes.Sphere("Ball", new Vector3(0f, 0.25f, 0f), 0.25f).WithBody();
        host.Seconds(1.5f);
        Assert.True(body.IsSleeping());

        // The right face jumps from -1.5 to 0.1, into the ball. Pushed clear, the ball's centre
        // must be at least 0.1 + 0.25 = 0.35.
        pusher.transform.position = new Vector3(-0.4f, 0.5f, 0f);
        host.Frames(3);

        Assert.False(body.IsSleeping());
        Assert.True(body.position.x >= 0.35f - 0.01f, $"ball left at {body.position.x}");
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_takes_the_velocity_of_its_moves()
    {
        var host = new TestHost();
        var body = Shapes.Sphere("Platform", Vector3.zero, 0.5f).WithBody();
        body.isKinematic = true;
        var physics = Shapes.PhysicsOf(host);

        physics.Steps(10);
        Assert.Equal(Vector3.zero, body.position);

        // The move is carried out by the next step, and the velocity is the distance over the
        // step: 0.1 / 0.02 = 5.
        body.MovePosition(new Vector3(0.1f, 0f, 0f));
        physics.Steps(1);
        MathAssert.Near(new Vector3(0.1f, 0f, 0f), body.position);
        MathAssert.Near(new Vector3(5f, 0f, 0f), body.velocity);
    }

    [Fact]
    public void Torque_spins_the_body_and_angular_drag_slows_it()
    {
        var host = new TestHost();
        var body = Shapes.Sphere("Ball", Vector3.zero, 0.5f).WithBody();
        body.useGravity = false;
        body.angularDrag = 0f;
        // VelocityChange leaves inertia out, so the spin is π rad/s and fifty steps turn the ball
        // by half a turn.
        body.AddTorque(new Vector3(0f, MathF.PI, 0f), ForceMode.VelocityChange);

        Shapes.PhysicsOf(host).Steps(50);

        MathAssert.SameRotation(Quaternion.Euler(0f, 180f, 0f), body.rotation, 0.1f);
        // Switched on only after the half turn, which it would have shortened. One step then
        // divides the spin by 1 + 1 × 0.02.
        body.angularDrag = 1f;
        Shapes.PhysicsOf(host).Steps(1);
        MathAssert.Near(MathF.PI / 1.02f, body.angularVelocity.y, 1e-4f);
    }
}
