/*
 * Exercises ParticleSystem emission, ageing, random start values and simulation space by stepping
 * real frames through a TestHost. A test gets its emitter from MakeEmitter, which loads a fresh
 * scene and leaves the system idle, then calls Emit or Play, advances the host and reads the live
 * particles. Expected values treat a frame as about 1/60 s, so the frame counts stand for times:
 * 30 frames are half of a one-second lifetime.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly TestHost host = new();
    /// <summary>
    /// Gives every load a different scene name, so one test can build several emitters on the same
    /// host.
    /// </summary>
    private int scenes;

    private ParticleSystem MakeEmitter(Action<ParticleSystem> setup)
    {
        ParticleSystem? ps = null;
        host.Load("Particles" + scenes++, _ =>
        {
            var go = new GameObject("Emitter");
            ps = go.AddComponent<ParticleSystem>();
            // Switched off before setup runs, so the particle counts start at zero and change only
            // through the test's own Emit or Play.
            ps.main.playOnAwake = false;
            setup(ps);
        });
        return ps!;
    }

    [Theory]
    [InlineData(10, 25, 10)]
    [InlineData(10, 4, 4)]
    [InlineData(0, 3, 0)]
    public void Emit_stops_at_max_particles(int max, int emit, int expected)
    {
        var ps = MakeEmitter(p => p.main.maxParticles = max);
        ps.Emit(emit);
        Assert.Equal(expected, ps.particleCount);
        // The cap applies to the live total, not to one call: with max 10 and emit 4 the count
        // goes 4, then 8, while emit 25 stays at 10.
        ps.Emit(emit);
        Assert.Equal(Math.Min(max, 2 * emit), ps.particleCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_fall_under_gravity()
    {
        var ps = MakeEmitter(p =>
        {
            p.main.startLifetime = 0.5f;
            p.main.startSpeed = 0f;
            p.main.gravityModifier = 1f;
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
            p.shape.enabled = false;
        });
        ps.transform.position = new Vector3(0f, 10f, 0f);
        ps.Emit(5);
        // 24 frames are about 0.4 s, inside the 0.5 s lifetime; the fall is 0.5 * 9.81 * 0.16, so
        // y is near 9.22.
        host.Frames(24);
        Assert.Equal(5, ps.particleCount);
        float t = 24 * TestHost.FrameStep;
        foreach (var p in ps.particles) MathAssert.Near(10f - 0.5f * 9.81f * t * t, p.position.y, 0.05f);
        // Brings the total to 31 frames, about 0.52 s, just past the lifetime. The system then
        // counts as stopped although Stop was not called.
        host.Frames(7);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Playing_emits_at_the_rate_and_stop_lets_particles_finish()
    {
        var ps = MakeEmitter(p =>
        {
            p.emission.rateOverTime = 30f;
            p.main.startLifetime = 0.4f;
        });
        host.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);

        ps.Play();
        host.Seconds(1f);
        Assert.True(ps.isPlaying);
        // A rate of 30 per second times a 0.4 s lifetime keeps 12 alive; one either way allows for
        // frame rounding.
        Assert.InRange(ps.particleCount, 11, 13);

        ps.Stop();
        host.Frame();
        Assert.True(ps.particleCount > 0);
        // Longer than the 0.4 s lifetime, so even a particle born just before Stop is gone.
        host.Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Size_and_colour_fade_over_lifetime_from_a_colour_between_the_two_start_colours()
    {
        var ps = MakeEmitter(p =>
        {
            p.main.startLifetime = 1f;
            p.main.startSize = 0.4f;
            p.main.startColor = new ParticleSystem.MinMaxGradient(Color.red, Color.yellow);
            p.sizeOverLifetime.enabled = true;
            p.sizeOverLifetime.end = 0.5f;
            p.colorOverLifetime.enabled = true;
        });
        ps.Emit(20);
        host.Frames(30);
        foreach (var p in ps.particles)
        {
            MathAssert.Near(0.5f, p.normalizedAge, 0.02f);
            // Size scales from 1 at birth to 0.5 at death, so half-way the factor is 0.75 and the
            // size 0.3.
            MathAssert.Near(0.4f * 0.75f, p.size, 0.01f);
            MathAssert.Near(0.5f, p.color.a, 0.02f);
            // Red and yellow share full red, so only green can show where the blend between them
            // fell.
            Assert.Equal(1f, p.startColor.r);
            Assert.InRange(p.startColor.g, 0f, 0.93f);
        }
        Assert.True(ps.particles[0].startColor.g != ps.particles[1].startColor.g);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        Vector3[] Run(int seed = 7)
        {
            var ps = MakeEmitter(p => p.shape.shapeType = ParticleSystemShapeType.Sphere);
            // Seeded after the scene is built and right before Emit, so random draws made during
            // loading cannot shift the sequence.
            Random.InitState(seed);
            ps.Emit(6);
            host.Frames(10);
            var result = new Vector3[ps.particleCount];
            for (int i = 0; i < result.Length; i++) result[i] = ps.particles[i].position;
            return result;
        }

        var first = Run();
        Assert.Equal(first, Run());
        Assert.NotEqual(first, Run(8));
        // Guards against a trivial pass in which all particles share one position.
        Assert.NotEqual(first[0], first[1]);
    }

    [Fact]
    public void Cone_keeps_directions_within_its_angle_and_local_particles_follow_the_emitter()
    {
        var ps = MakeEmitter(p =>
        {
            p.shape.angle = 20f;
            p.shape.radius = 0f;
            p.main.startLifetime = 10f;
        });
        ps.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        ps.Emit(50);
        // Measured against forward although the emitter is turned 90 degrees, because velocities
        // are kept in the emitter's local space; 0.01 absorbs float error.
        foreach (var p in ps.particles) Assert.True(Vector3.Angle(Vector3.forward, p.velocity) <= 20.01f);

        var before = ps.simulationToWorld.MultiplyPoint3x4(ps.particles[0].position);
        ps.transform.position += new Vector3(0f, 3f, 0f);
        // No frame runs between the two readings, so the shift comes from the matrix alone.
        var after = ps.simulationToWorld.MultiplyPoint3x4(ps.particles[0].position);
        MathAssert.Near(before + new Vector3(0f, 3f, 0f), after);
        Assert.True(Vector3.Angle(Vector3.right, ps.simulationToWorld.MultiplyVector(ps.particles[0].velocity)) <= 20.01f);
    }
}
