namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Spins a rotor or fan 20° about its own y axis every frame.</summary>
public sealed class wingroation : MonoBehaviour
#pragma warning restore CS8981
{
    protected override void Update() => transform.Rotate(0f, 20f, 0f, Space.Self);
}
