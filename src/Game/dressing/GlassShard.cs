namespace BottleShoot.Game;

/// <summary>
/// One piece of a broken bottle: bursts away from the bottle's axis, tumbles, falls, bounces on the
/// surface the bottle stood on (or on the ground once it has flown past its edges), then shrinks away.
/// It moves by itself rather than as a physics body so that flying glass never stops a bullet or
/// turns the aim ray.
/// </summary>
public sealed class GlassShard : MonoBehaviour
{
    private const float Gravity = 9.81f;
    private const float Bounce = 0.3f;
    private const float Friction = 0.55f;
    private const float RestSpeed = 0.35f;
    private const float Lifetime = 2.4f;
    private const float ShrinkTime = 0.6f;

    /// <summary>Centre of the surface under the bottle, at its height; beyond its edges a piece falls to the ground.</summary>
    public Vector3 surfaceCentre;

    /// <summary>Half the width and depth of that surface; zero for a bottle standing on the ground.</summary>
    public Vector2 surfaceHalfSize;

    /// <summary>The surface's turn about y, in degrees.</summary>
    public float surfaceTurn;

    private Vector3 velocity;
    private Vector3 spinAxis;
    private float spinSpeed;
    private Vector3 burstCentre;
    private Quaternion toSurface;
    private Vector3 restScale;
    private float age;
    private bool resting;

    protected override void Awake() => restScale = transform.localScale;

    protected override void OnEnable()
    {
        var t = transform;
        burstCentre = t.parent is { } pieces ? pieces.position : t.position;
        toSurface = Quaternion.Inverse(Quaternion.Euler(0f, surfaceTurn, 0f));
        var outward = t.position - burstCentre;
        outward.y = 0f;
        outward = outward.sqrMagnitude > 1e-8f ? outward.normalized : Vector3.right;
        velocity = outward * Random.Range(0.35f, 1.1f) + Vector3.up * Random.Range(0.8f, 1.9f);
        spinAxis = Random.onUnitSphere;
        spinSpeed = Random.Range(360f, 900f);
        age = 0f;
        resting = false;
        t.localScale = restScale;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var t = transform;
        age += dt;
        if (age >= Lifetime)
        {
            gameObject.SetActive(false);
            return;
        }
        if (age > Lifetime - ShrinkTime) t.localScale = restScale * ((Lifetime - age) / ShrinkTime);
        if (resting) return;

        velocity.y -= Gravity * dt;
        var p = t.position + velocity * dt;
        float floor = OverSurface(p) ? surfaceCentre.y : 0f;
        if (p.y < floor)
        {
            p.y = floor;
            velocity = new Vector3(velocity.x * Friction, -velocity.y * Bounce, velocity.z * Friction);
            spinSpeed *= Friction;
            if (velocity.magnitude < RestSpeed) resting = true;
        }
        t.position = p;
        t.Rotate(spinAxis, spinSpeed * dt, Space.World);
    }

    private bool OverSurface(Vector3 p)
    {
        var local = toSurface * (p - surfaceCentre);
        return MathF.Abs(local.x) <= surfaceHalfSize.x && MathF.Abs(local.z) <= surfaceHalfSize.y;
    }
}
