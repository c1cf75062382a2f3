namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Turns the camera's sky box with the game clock: its "_Rotation" is game time × <see cref="speed"/> degrees.</summary>
public sealed class skyboxrotate : MonoBehaviour
#pragma warning restore CS8981
{
    public Skybox? box;
    public float speed = 5f;

    protected override void Update()
    {
        if (box != null && box.material is { } sky) sky.SetFloat(Material.RotationId, Time.time * speed);
    }
}
