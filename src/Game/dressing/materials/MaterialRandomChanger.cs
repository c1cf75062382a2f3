namespace BottleShoot.Game;

/// <summary>Gives its object's renderer one of <see cref="materials"/> when it comes to life, any of them equally likely.</summary>
public sealed class MaterialRandomChanger : MonoBehaviour
{
    public Material[] materials = [];

    protected override void Start()
    {
        if (materials.Length == 0 || GetComponent<Renderer>() is not { } renderer) return;
        renderer.sharedMaterial = materials[Random.Range(0, materials.Length)];
    }
}
