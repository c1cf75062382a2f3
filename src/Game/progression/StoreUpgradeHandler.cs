namespace BottleShoot.Game;

/// <summary>
/// One upgrade of the store, bought in steps: its level is stored under the item's object name, its
/// bar shows how far it has gone, and a press on a button whose name contains
/// <see cref="BuyButtonName"/> asks to buy the next step if the saved coins allow (otherwise the
/// short-of-coins pop-up comes up), and the step is bought once the player says yes.
/// </summary>
public class StoreUpgradeHandler : Ace
{
    public List<int> purchaseCurrency = new();
    public List<float> ProgressFillAmount = new();
    public Image? ProgressFill;
    public Text? CurrentUpgradeCurrency;
    public string BuyButtonName = "Buy";
    public GameObject? OnCompleteDisableObject;
    public Text? onCompleteStringText;
    public string stringToWriteOnComplete = "MAXED";

    /// <summary>The upgrade's name as the confirmation pop-up says it.</summary>
    public string title = "";

    /// <summary>The pop-up that asks before a step is bought; without one a press buys at once.</summary>
    public UpgradeConfirmation? confirmation;

    private int Level => SavedProgress.UpgradeLevel(name).Read();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowProgress();
    }

    public void ShowProgress()
    {
        int level = Math.Max(0, Level);
        float fill = level == 0 || ProgressFillAmount.Count == 0 ? 0f : ProgressFillAmount[Math.Min(level, ProgressFillAmount.Count - 1)];
        if (ProgressFill != null) ProgressFill.fillAmount = fill;
        if (fill >= 1f)
        {
            if (OnCompleteDisableObject != null) OnCompleteDisableObject.SetActive(false);
            if (onCompleteStringText != null) onCompleteStringText.text = stringToWriteOnComplete;
        }
        if (CurrentUpgradeCurrency != null && purchaseCurrency.Count > 0)
            CurrentUpgradeCurrency.text = purchaseCurrency[Math.Min(level, purchaseCurrency.Count - 1)].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() is not { } pressed || !pressed.Contains(BuyButtonName, StringComparison.Ordinal)) return;
        if (!MenuFlow.IsShown(MenuNames.Store)) return;
        int level = Math.Max(0, Level);
        if (ProgressFill != null && ProgressFill.fillAmount >= 1f) return;
        if (level >= purchaseCurrency.Count) return;
        if (!MenuFlow.TryBegin()) return;
        int price = purchaseCurrency[level];
        // The saved balance, not the display's copy: coins awarded or spent elsewhere count at once.
        int balance = TotalCurrency.getCurrencyCount();
        if (price > balance) ShowShortOfCoins(price - balance);
        else if (confirmation != null) confirmation.Ask(this, title, level + 1, price);
        else Purchase();
    }

    /// <summary>
    /// Buys the next step. Level and saved balance are read again here, so a step already bought or
    /// coins spent since the question was asked can never buy twice or on credit.
    /// </summary>
    /// <returns>False when the coins are short; the step is then not bought.</returns>
    public bool Purchase()
    {
        int level = Math.Max(0, Level);
        if (level >= purchaseCurrency.Count || (ProgressFill != null && ProgressFill.fillAmount >= 1f)) return true;
        int price = purchaseCurrency[level];
        var wallet = TotalCurrency.Static;
        if (price > TotalCurrency.getCurrencyCount()) return false;
        if (wallet == null)
        {
            Debug.LogWarning($"{name} not upgraded: no wallet is shown to spend through.");
            return true;
        }
        wallet.SubtractCurrency(price);
        SavedProgress.UpgradeLevel(name).Write(level + 1);
        Debug.Log($"{name} upgraded to level {level + 1} for {price} coins.");
        ShowProgress();
        return true;
    }

    public static void ShowShortOfCoins(int missing = 0)
    {
        ShortOfCoinsText.Tell(missing);
        MenuFlow.Hide(MenuNames.Store);
        MenuFlow.Hide(MenuNames.UpgradePopUp);
        MenuFlow.Show(MenuNames.StorePoorPopUp);
    }
}
