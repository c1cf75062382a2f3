namespace BottleShoot.Engine;

/// <summary>
/// Emits and moves small particles: muzzle flashes, shells, glass. Particles live in a preallocated
/// array of <see cref="MainModule.maxParticles"/>; the world's <see cref="RenderWorld"/> moves them
/// every frame after LateUpdate with the scaled frame time. <see cref="Emit"/> works whether or not
/// the system is playing; playing adds <see cref="EmissionModule.rateOverTime"/> particles per second.
/// The host reads <see cref="particles"/> (positions in simulation space, mapped by <see cref="simulationToWorld"/>).
/// Random choices use the engine's seedable <see cref="Random"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Standard gravity, scaled per system by <see cref="MainModule.gravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] pool = Array.Empty<Particle>();
    private int alive;
    private bool playing;
    private float cycleTime;
    private float emitDebt;
    private RenderWorld? registeredWith;

    public MainModule main { get; } = new();

    public EmissionModule emission { get; } = new();

    public ShapeModule shape { get; } = new();

    public SizeOverLifetimeModule sizeOverLifetime { get; } = new();

    public ColorOverLifetimeModule colorOverLifetime { get; } = new();

    /// <summary>How the host draws the particles; null means a plain soft round "Particles" look.</summary>
    public Material? material { get; set; }

    public ParticleSystemRenderMode renderMode { get; set; } = ParticleSystemRenderMode.Billboard;

    /// <summary>Drawn per particle when <see cref="renderMode"/> is Mesh.</summary>
    public Mesh? mesh { get; set; }

    public bool isPlaying => playing;

    /// <summary>Playing and still inside the emission cycle.</summary>
    public bool isEmitting => playing && (main.loop || cycleTime < main.duration);

    public bool isStopped => !playing && alive == 0;

    public int particleCount => alive;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    /// <summary>The live particles, valid until the next frame's update.</summary>
    public ReadOnlySpan<Particle> particles => new(pool, 0, alive);

    /// <summary>Maps particle positions to world space: identity in World simulation space.</summary>
    public Matrix4x4 simulationToWorld =>
        main.simulationSpace == ParticleSystemSimulationSpace.World
            ? Matrix4x4.identity
            : Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(alive, buffer.Length);
        Array.Copy(pool, buffer, n);
        return n;
    }

    public void Play()
    {
        if (!playing) cycleTime = 0f;
        playing = true;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as many as fit under <see cref="MainModule.maxParticles"/>.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        int n = Math.Min(count, pool.Length - alive);
        if (n <= 0) return;
        var rot = transform.rotation;
        var origin = transform.position;
        bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        for (int i = 0; i < n; i++)
        {
            ShapePoint(out var localPos, out var localDir);
            ref var p = ref pool[alive++];
            p.position = world ? origin + rot * localPos : localPos;
            p.velocity = (world ? rot * localDir : localDir) * main.startSpeed.Evaluate();
            p.startLifetime = MathF.Max(1e-4f, main.startLifetime.Evaluate());
            p.remainingLifetime = p.startLifetime;
            p.startSize = main.startSize.Evaluate();
            p.startColor = main.startColor.Evaluate();
            p.rotation = main.startRotation.Evaluate();
            p.angularVelocity = main.startAngularVelocity.Evaluate();
            p.axisOfRotation = Random.onUnitSphere;
            ApplyLifetimeCurves(ref p);
        }
    }

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        registeredWith.Add(this);
        EnsureCapacity();
        if (main.playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        registeredWith?.Remove(this);
        registeredWith = null;
        playing = false;
        alive = 0;
    }

    /// <summary>One frame: age, move and retire particles, then emit what the rate owes.</summary>
    internal void Advance(float deltaTime)
    {
        float dt = deltaTime * main.simulationSpeed;
        if (dt <= 0f) return;
        EnsureCapacity();
        var gravity = Gravity * main.gravityModifier;
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local) gravity = Quaternion.Inverse(transform.rotation) * gravity;

        for (int i = 0; i < alive;)
        {
            ref var p = ref pool[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            ApplyLifetimeCurves(ref p);
            i++;
        }

        if (playing) RunCycle(dt);
    }

    private void RunCycle(float dt)
    {
        if (isEmitting && emission.enabled)
        {
            emitDebt += emission.rateOverTime.Evaluate() * dt;
            int whole = (int)emitDebt;
            if (whole > 0)
            {
                emitDebt -= whole;
                Emit(whole);
            }
        }
        cycleTime += dt;
        if (cycleTime < main.duration) return;
        if (main.loop) cycleTime -= main.duration;
        else if (alive == 0) playing = false;
    }

    private void ApplyLifetimeCurves(ref Particle p)
    {
        float age = p.normalizedAge;
        p.size = sizeOverLifetime.enabled ? p.startSize * Mathf.Lerp(sizeOverLifetime.start, sizeOverLifetime.end, age) : p.startSize;
        p.color = colorOverLifetime.enabled ? p.startColor * Color.Lerp(colorOverLifetime.start, colorOverLifetime.end, age) : p.startColor;
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        if (!shape.enabled)
        {
            position = Vector3.zero;
            direction = Vector3.forward;
            return;
        }
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                direction = Random.onUnitSphere;
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && direction.z < 0f) direction.z = -direction.z;
                position = direction * (shape.radius * Random.value);
                return;
            default:
                var disc = Random.insideUnitCircle;
                float spread = MathF.Tan(Mathf.Clamp(shape.angle, 0f, 89f) * Mathf.Deg2Rad);
                position = new Vector3(disc.x * shape.radius, disc.y * shape.radius, 0f);
                direction = new Vector3(disc.x * spread, disc.y * spread, 1f).normalized;
                return;
        }
    }

    private void EnsureCapacity()
    {
        if (pool.Length == main.maxParticles && !main.capacityChanged) return;
        main.capacityChanged = false;
        var next = new Particle[main.maxParticles];
        alive = Math.Min(alive, next.Length);
        Array.Copy(pool, next, alive);
        pool = next;
    }
}
