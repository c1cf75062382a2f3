namespace BottleShoot.Game;

/// <summary>Circles a centre point at a fixed radius, bobbing up and down; the sandbox hangs a trail on it.</summary>
public sealed class SandboxOrbiter : MonoBehaviour
{
    public Vector3 centre;
    public float radius = 1f;
    public float degreesPerSecond = 90f;
    public float bob = 0.15f;

    protected override void Update()
    {
        float a = Time.time * degreesPerSecond * Mathf.Deg2Rad;
        transform.position = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a * 2f) * bob, MathF.Sin(a) * radius);
    }
}
