namespace BottleShoot.Engine;

/// <summary>A sky of its own for the camera on the same object, drawn instead of <see cref="RenderSettings.skybox"/>.</summary>
public sealed class Skybox : Behaviour
{
    public Material? material { get; set; }
}
