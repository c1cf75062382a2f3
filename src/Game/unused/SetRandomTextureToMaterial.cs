namespace BottleShoot.Game;

/// <summary>
/// Each time it is switched on, puts one of <see cref="Tex"/> into the texture slot
/// <see cref="TextureName"/> of <see cref="render"/>'s own material, every texture equally likely.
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
