namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Rolls a wheel 15° about its own x axis every frame.</summary>
public sealed class tyresrotation : MonoBehaviour
#pragma warning restore CS8981
{
    protected override void Update() => transform.Rotate(15f, 0f, 0f, Space.Self);
}
