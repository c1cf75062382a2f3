namespace BottleShoot.Game;

/// <summary>Closes the store's short-of-coins pop-up ("ok") and brings the store back.</summary>
public class StoreMenuScript : Ace
{
    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (!string.Equals(sender?.ToString(), "ok", StringComparison.Ordinal) || !MenuFlow.IsShown(MenuNames.StorePoorPopUp)) return;
        if (!MenuFlow.TryBegin()) return;
        MenuFlow.Hide(MenuNames.StorePoorPopUp);
        MenuFlow.Show(MenuNames.Store);
    }
}
