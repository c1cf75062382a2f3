/*
 * Holds the string keys that the menu code passes to MenuFlow to show, hide or test a screen or
 * pop-up, so that callers such as RecordsMenu and VideoOffers share one spelling.
 */
namespace BottleShoot.Game;

/// <summary>The names of the menu scene's screens (their menu-tween groups).</summary>
public static class MenuNames
{
    public const string Home = "MainMenu";
    public const string Guns = "PlayerSelection";
    public const string Levels = "LevelSelection";
    public const string Credits = "CreditMenu";
    public const string Exit = "ExitMenu";
    public const string FreeCoins = "FreeCurrency";
    public const string Store = "Store";
    public const string Settings = "Setting";
    public const string Controls = "ControllerSelection";
    public const string BuyPopUp = "PlayerSelectBuy";
    /// <summary>
    /// The value is the group's key, so its spelling must stay equal to the name the group itself
    /// carries.
    /// </summary>
    public const string PoorPopUp = "PlayerSelectInfficient";
    public const string StorePoorPopUp = "InsufficientPopUp";
    public const string UpgradePopUp = "UpgradeConfirm";
    public const string Coins = "TotalCurrency";
    public const string ResetPopUp = "ResetProgress";
    public const string SharePopUp = "ShareByHand";
    public const string Statistics = "Statistics";
    public const string Achievements = "Achievements";
}
