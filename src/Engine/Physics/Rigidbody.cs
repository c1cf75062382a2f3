namespace BottleShoot.Engine;

/// <summary>
/// Puts an object under the physics world's control: gravity, forces and drag move it in fixed steps,
/// and its collider bounces off and rests on colliders without a body of their own (and on kinematic bodies).
/// Dynamic bodies do not push each other; they only report their contacts.
/// Angular velocity is in radians per second. A body that stays nearly still for a moment falls asleep
/// and costs nothing until something touches it, moves it or takes its support away.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Bumped whenever a body joins or leaves a world, so colliders know to look for theirs again.</summary>
    internal static int registrationVersion;

    internal PhysicsWorld? world;
    internal int registryIndex = -1;

    internal Vector3 pendingForce;
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingTorque;
    internal Vector3 pendingAngularAcceleration;
    internal bool hasMoveTarget;
    internal Vector3 moveTarget;
    internal bool hasTurnTarget;
    internal Quaternion turnTarget;

    internal bool sleeping;
    internal float slowTime;
    internal Vector3 stepStartVelocity;

    /// <summary>The non-trigger collider that stands for the body in this step's contacts; null when it has none.</summary>
    internal Collider? primary;

    private Vector3 linear;
    private Vector3 angular;
    private float bodyMass = 1f;
    private float linearDrag;
    private float spinDrag = 0.05f;
    private bool gravity = true;
    private bool kinematic;

    public Vector3 velocity
    {
        get => linear;
        set
        {
            linear = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => angular;
        set
        {
            angular = value;
            WakeUp();
        }
    }

    public float mass
    {
        get => bodyMass;
        set => bodyMass = value > 1e-7f ? value : 1e-7f;
    }

    /// <summary>Each step the velocity is divided by (1 + drag × step).</summary>
    public float drag
    {
        get => linearDrag;
        set => linearDrag = MathF.Max(0f, value);
    }

    public float angularDrag
    {
        get => spinDrag;
        set => spinDrag = MathF.Max(0f, value);
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            WakeUp();
        }
    }

    /// <summary>A kinematic body is moved by the game, not by forces, and other bodies bounce off it.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            WakeUp();
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            WakeUp();
        }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            WakeUp();
        }
    }

    /// <summary>Moves the body there in the next physics step; a kinematic body takes the velocity of that move.</summary>
    public void MovePosition(Vector3 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
        WakeUp();
    }

    public void MoveRotation(Quaternion target)
    {
        turnTarget = target;
        hasTurnTarget = true;
        WakeUp();
    }

    /// <summary>Impulses and velocity changes apply at once; forces and accelerations over the next step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: linear += force / bodyMass; break;
            default: linear += force; break;
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Turns the body as a solid ball as big as its collider would turn.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: angular += torque / Inertia; break;
            default: angular += torque; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Pushes the body's centre away from the blast, at full strength at its centre fading to nothing at
    /// <paramref name="explosionRadius"/> (a radius of 0 pushes at full strength at any distance). The
    /// blast centre is lowered by <paramref name="upwardsModifier"/>, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 from = explosionPosition - Vector3.up * upwardsModifier;
        Vector3 offset = transform.position - from;
        float distance = offset.magnitude;
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 away = distance > 1e-6f ? offset / distance : Vector3.up;
        AddForce(away * (explosionForce * falloff), mode);
    }

    public bool IsSleeping() => sleeping;

    public void Sleep()
    {
        sleeping = true;
        slowTime = 0f;
        linear = angular = Vector3.zero;
    }

    public void WakeUp()
    {
        sleeping = false;
        slowTime = 0f;
    }

    /// <summary>Moment of inertia of a solid ball of the body's mass and its collider's bounding radius.</summary>
    internal float Inertia
    {
        get
        {
            float r = primary is null ? 0.5f : MathF.Max(primary.BoundingRadius, 0.05f);
            return 0.4f * bodyMass * r * r;
        }
    }

    internal void SetVelocities(Vector3 linearVelocity, Vector3 angularVelocityRadians)
    {
        linear = linearVelocity;
        angular = angularVelocityRadians;
    }

    internal void ClearAccumulators()
    {
        pendingForce = pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.zero;
    }

    protected override void OnEnable()
    {
        world = World.Current.GetModule<PhysicsWorld>();
        world.AddBody(this);
        registrationVersion++;
    }

    protected override void OnDisable()
    {
        world?.RemoveBody(this);
        registrationVersion++;
    }
}
