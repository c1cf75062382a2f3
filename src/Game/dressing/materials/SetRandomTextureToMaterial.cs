namespace BottleShoot.Game;

/// <summary>
/// Each time it is switched on, puts one of <see cref="Tex"/> into the texture slot
/// <see cref="TextureName"/> of <see cref="render"/>'s own material, by the shared pick that leaves
/// out the last texture.
/// </summary>
public sealed class SetRandomTextureToMaterial : MonoBehaviour
{
    public Texture[] Tex = [];
    public Renderer? render;
    public string TextureName = "_mask3";

    protected override void OnEnable()
    {
        if (render == null || AceHelper.GetOneFromArray(Tex) is not { } texture) return;
        render.material.SetTexture(TextureName, texture);
    }
}
