namespace BottleShoot.Game;

/// <summary>
/// The gun selection: browse the guns with their model, price, bars and info lines; select an owned
/// one (on to the level selection) or buy another after a confirmation, or learn that the coins
/// are not enough. The gun on screen is stored as the gun to play with.
/// </summary>
public class PlayerSelectionMenu : Ace
{
    public const string PurchasedText = "Purchased";

    public List<players> AllPlayers = new();
    public int playerIndex;
    public Text? priceText;

    /// <summary>The coin beside the price, and the check that takes its place once the gun is owned.</summary>
    public GameObject? priceCoin;
    public GameObject? ownedMark;
    public Text? popUpPriceText;
    public Text? nameText;

    /// <summary>Which of the guns is on show ("Gun 2 of 6").</summary>
    public Text? countText;
    public List<Text> infoTexts = new();
    public List<Image> FillImages = new();
    public Text? selectButtonText;
    public GameObject? buy;
    public GameObject? select;

    /// <summary>Names of the guns, parallel to <see cref="AllPlayers"/>.</summary>
    public List<string> gunNames = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        SavedProgress.GunOwned(0).Write(1);
        // Opens on the gun last chosen when it is owned, so a returning player finds it again.
        int saved = SavedProgress.PlayerIndex.Read();
        playerIndex = saved >= 0 && saved < AllPlayers.Count && GunChoice.Owned(saved) ? saved : 0;
        updateInfo();
        Debug.Log("Gun on show: " + playerIndex);
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (!MenuFlow.IsShown(MenuNames.Guns) && !MenuFlow.IsShown(MenuNames.BuyPopUp) && !MenuFlow.IsShown(MenuNames.PoorPopUp)) return;
        switch (sender?.ToString())
        {
            case "Select":
                if (MenuFlow.IsShown(MenuNames.Guns)) OnSelectPress();
                break;
            case "Next":
                if (!MenuFlow.IsShown(MenuNames.Guns)) return;
                AceEvents.RaiseAceTweenCall("PricePopUp");
                AceEvents.RaiseAceTweenCall("SelectPoPUp");
                OnNext();
                break;
            case "Previous":
                if (!MenuFlow.IsShown(MenuNames.Guns)) return;
                AceEvents.RaiseAceTweenCall("PricePopUp");
                AceEvents.RaiseAceTweenCall("SelectPoPUp");
                OnPrevious();
                break;
            case "PYes":
                if (!MenuFlow.IsShown(MenuNames.BuyPopUp) || !MenuFlow.TryBegin()) return;
                OnPlayerConfirmation();
                Swap(MenuNames.BuyPopUp, MenuNames.Guns);
                break;
            case "PNo":
                if (!MenuFlow.IsShown(MenuNames.BuyPopUp) || !MenuFlow.TryBegin()) return;
                Swap(MenuNames.BuyPopUp, MenuNames.Guns);
                break;
            case "backToplayerMenu":
                if (!MenuFlow.IsShown(MenuNames.PoorPopUp) || !MenuFlow.TryBegin()) return;
                Swap(MenuNames.PoorPopUp, MenuNames.Guns);
                break;
            case "FreeCoin":
                if (!MenuFlow.IsShown(MenuNames.PoorPopUp) && !MenuFlow.IsShown(MenuNames.Guns)) return;
                if (!MenuFlow.TryBegin()) return;
                Menus.Set(MenuStates.FreeCoinsScene, MenuStates.PlaySelections);
                MenuFlow.Hide(MenuNames.PoorPopUp);
                Swap(MenuNames.Guns, MenuNames.FreeCoins);
                break;
        }
    }

    public void OnNext()
    {
        playerIndex++;
        updateInfo();
    }

    public void OnPrevious()
    {
        playerIndex--;
        updateInfo();
    }

    /// <summary>The buy pop-up's question, naming the gun and its price in coins.</summary>
    public static string PurchaseQuestion(string gunName, int price) =>
        "Buy the " + gunName + " for " + price.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins?";

    /// <summary>Shows the gun of <see cref="playerIndex"/> (wrapped round the list) and stores it as the gun to play.</summary>
    public void updateInfo()
    {
        if (AllPlayers.Count == 0) return;
        if (playerIndex > AllPlayers.Count - 1) playerIndex = 0;
        if (playerIndex < 0) playerIndex = AllPlayers.Count - 1;
        foreach (var p in AllPlayers)
            if (p.playerObject != null) p.playerObject.SetActive(false);

        var gun = AllPlayers[playerIndex];
        string price = gun.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (priceText != null) priceText.text = price;
        string gunName = playerIndex < gunNames.Count ? gunNames[playerIndex] : "gun";
        if (popUpPriceText != null) popUpPriceText.text = PurchaseQuestion(gunName, gun.price);
        if (nameText != null && playerIndex < gunNames.Count) nameText.text = gunName;
        if (countText != null) countText.text = "Gun " + (playerIndex + 1) + " of " + AllPlayers.Count;
        for (int k = 0; k < infoTexts.Count; k++)
            if (infoTexts[k] != null) infoTexts[k].text = k < gun.info.Count ? gun.info[k] : "";
        for (int k = 0; k < FillImages.Count; k++)
            if (FillImages[k] != null) FillImages[k].fillAmount = k < gun.percentage.Count ? gun.percentage[k] : 0f;

        bool owned = SavedProgress.GunOwned(playerIndex).Read() == 1;
        if (buy != null) buy.SetActive(!owned);
        if (select != null) select.SetActive(owned);
        if (selectButtonText != null) selectButtonText.text = owned ? "select" : "buy";
        if (owned && priceText != null) priceText.text = PurchasedText;
        if (priceCoin != null) priceCoin.SetActive(!owned);
        if (ownedMark != null) ownedMark.SetActive(owned);
        if (gun.playerObject != null) gun.playerObject.SetActive(true);
        SavedProgress.PlayerIndex.Write(playerIndex);
    }

    /// <summary>Select an owned gun (on to the level selection) or offer to buy this one.</summary>
    public void OnSelectPress()
    {
        if (selectButtonText == null || AllPlayers.Count == 0) return;
        string mode = selectButtonText.text;
        if (mode.Contains("select", StringComparison.Ordinal))
        {
            if (!MenuFlow.TryBegin()) return;
            MenuFlow.Hide(MenuNames.Coins);
            Swap(MenuNames.Guns, MenuNames.Levels);
            Menus.Set(MenuStates.LevelSelection, MenuStates.PlaySelections);
        }
        else if (mode.Contains("buy", StringComparison.Ordinal))
        {
            if (!MenuFlow.TryBegin()) return;
            int price = AllPlayers[playerIndex].price;
            int balance = TotalCurrency.getCurrencyCount();
            if (price > balance) ShortOfCoinsText.Tell(price - balance);
            Swap(MenuNames.Guns, price > balance ? MenuNames.PoorPopUp : MenuNames.BuyPopUp);
        }
    }

    /// <summary>
    /// Buys the gun on screen. It is checked again here, so a second confirmation (a double click)
    /// or a balance spent meanwhile can never charge twice or buy on credit.
    /// </summary>
    public void OnPlayerConfirmation()
    {
        if (AllPlayers.Count == 0) return;
        var owned = SavedProgress.GunOwned(playerIndex);
        int price = AllPlayers[playerIndex].price;
        var wallet = TotalCurrency.Static;
        if (owned.Read() == 1 || price > TotalCurrency.getCurrencyCount() || wallet == null)
        {
            Debug.Log($"Gun {playerIndex} not bought: already owned, the coins are short or no wallet is shown.");
            updateInfo();
            return;
        }
        owned.Write(1);
        wallet.SubtractCurrency(price);
        updateInfo();
    }

    private static void Swap(string leaving, string entering)
    {
        MenuFlow.Hide(leaving);
        MenuFlow.Show(entering);
    }
}
