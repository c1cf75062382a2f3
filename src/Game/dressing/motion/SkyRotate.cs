namespace BottleShoot.Game;

/// <summary>
/// Turns a sky material at <see cref="Speed"/> degrees per second. Passing 360 starts the turn again
/// at 0 rather than carrying the remainder over; switching the behaviour off puts the sky back to 0.
/// </summary>
public sealed class SkyRotate : MonoBehaviour
{
    public Material? skyMaterial;
    public float Speed;
    public float counter;

    protected override void Update()
    {
        if (skyMaterial is null) return;
        skyMaterial.SetFloat(Material.RotationId, counter);
        float next = counter + Speed * Time.deltaTime;
        counter = next > 360f ? 0f : next;
    }

    protected override void OnDisable() => skyMaterial?.SetFloat(Material.RotationId, 0f);
}
