namespace BottleShoot.Game;

/// <summary>
/// One upgrade of the store, bought in steps: its level is stored under the item's object name, its
/// bar shows how far it has gone, and a press on a button whose name contains
/// <see cref="BuyButtonName"/> buys the next step if the coins allow (otherwise the short-of-coins
/// pop-up comes up).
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
        int price = purchaseCurrency[level];
        var wallet = TotalCurrency.Static;
        if (wallet != null && price <= wallet.totalCurrency)
        {
            wallet.SubtractCurrency(price);
            SavedProgress.UpgradeLevel(name).Write(level + 1);
            Debug.Log($"{name} upgraded to level {level + 1} for {price} coins.");
            ShowProgress();
        }
        else if (MenuFlow.TryBegin())
        {
            MenuFlow.Hide(MenuNames.Store);
            MenuFlow.Show(MenuNames.StorePoorPopUp);
        }
    }
}
