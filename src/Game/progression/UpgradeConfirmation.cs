namespace BottleShoot.Game;

/// <summary>
/// The store's "buy this upgrade?" pop-up: it names the upgrade, the level it buys and the price, and
/// buys only on "UpgradeYes". Yes counts once the pop-up has been up for <see cref="GuardSeconds"/>,
/// so the second click of a double click on a price button (which may land where Yes now sits) is
/// never taken as the confirmation; and each opening buys at most one step.
/// </summary>
public class UpgradeConfirmation : Ace
{
    public const string YesButton = "UpgradeYes";
    public const string NoButton = "UpgradeNo";
    public const float GuardSeconds = 0.5f;

    public Text? question;

    /// <summary>The upgrade the pop-up is asking about, until it is answered.</summary>
    public StoreUpgradeHandler? pending;

    private float openedAt = float.NegativeInfinity;

    /// <summary>Brings the pop-up up in place of the store, asking about <paramref name="item"/>'s next step.</summary>
    public void Ask(StoreUpgradeHandler item, string title, int nextLevel, int price)
    {
        pending = item;
        openedAt = Time.realtimeSinceStartup;
        if (question != null)
            question.text = $"Buy {title} level {nextLevel} for {price.ToString(System.Globalization.CultureInfo.InvariantCulture)} coins?";
        MenuFlow.Hide(MenuNames.Store);
        MenuFlow.Show(MenuNames.UpgradePopUp);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        string? pressed = sender?.ToString();
        bool yes = string.Equals(pressed, YesButton, StringComparison.Ordinal);
        if (!yes && !string.Equals(pressed, NoButton, StringComparison.Ordinal)) return;
        if (!MenuFlow.IsShown(MenuNames.UpgradePopUp)) return;
        if (yes && Time.realtimeSinceStartup - openedAt < GuardSeconds) return;
        if (!MenuFlow.TryBegin()) return;
        var item = pending;
        pending = null;
        if (yes && item != null && !item.Purchase()) StoreUpgradeHandler.ShowShortOfCoins();
        else Close();
    }

    private void Close()
    {
        pending = null;
        MenuFlow.Hide(MenuNames.UpgradePopUp);
        MenuFlow.Show(MenuNames.Store);
    }
}
