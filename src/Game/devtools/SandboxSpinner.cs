namespace BottleShoot.Game;

/// <summary>Turns its object about the vertical axis at a steady rate, so a frame of the sandbox shows motion.</summary>
public sealed class SandboxSpinner : MonoBehaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
