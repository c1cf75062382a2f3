namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Spins a glow 2° about its own z axis every frame (so faster at higher frame rates).</summary>
public sealed class rotateglow : MonoBehaviour
#pragma warning restore CS8981
{
    protected override void Update() => transform.Rotate(0f, 0f, 2f, Space.Self);
}
