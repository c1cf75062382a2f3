namespace BottleShoot.Game;

/// <summary>Shows the gun and its stand only while the gun selection (or one of its pop-ups) is in front.</summary>
public sealed class GunStandView : MonoBehaviour
{
    public GameObject? models;
    public GameObject? stand;
    private int shown = -1;

    protected override void LateUpdate()
    {
        if (models == null) return;
        int show = MenuFlow.IsShown(MenuNames.Guns) || MenuFlow.IsShown(MenuNames.BuyPopUp) || MenuFlow.IsShown(MenuNames.PoorPopUp) ? 1 : 0;
        if (show == shown) return;
        shown = show;
        models.SetActive(show == 1);
        if (stand != null) stand.SetActive(show == 1);
    }
}
