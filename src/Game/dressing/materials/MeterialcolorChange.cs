namespace BottleShoot.Game;

/// <summary>
/// Tints each of <see cref="materials"/> with a colour drawn from <see cref="Colors"/> when it comes
/// to life, each material its own draw, every colour equally likely. The materials are shared, so
/// everything using one changes with it.
/// </summary>
public sealed class MeterialcolorChange : MonoBehaviour
{
    public Material[] materials = [];
    public Color[] Colors = [];

    protected override void Start()
    {
        if (Colors.Length == 0) return;
        foreach (var material in materials)
            material?.SetColor(Material.TintColorId, Colors[Random.Range(0, Colors.Length)]);
    }
}
