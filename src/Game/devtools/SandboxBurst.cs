namespace BottleShoot.Game;

/// <summary>Sets off its particle system every few seconds, as a bottle breaking would.</summary>
public sealed class SandboxBurst : MonoBehaviour
{
    public float interval = 2f;
    public int count = 24;

    private float wait;

    protected override void Update()
    {
        wait -= Time.deltaTime;
        if (wait > 0f) return;
        wait = interval;
        GetComponent<ParticleSystem>()?.Emit(count);
    }
}
