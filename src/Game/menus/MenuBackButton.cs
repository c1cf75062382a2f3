/*
 * Turns each back request into one step towards the home screen. Escape, the back event and the
 * listed buttons lead to the same method, which picks the step from Menus.currentMenu and
 * whichever pop-up is showing, not from what raised the request. A step swaps two screens through
 * MenuFlow and, where the screen itself changes, records the new state in Menus. The two must stay
 * in agreement, because the next request is judged by that state.
 */
namespace BottleShoot.Game;

/// <summary>
/// The back request, from Escape, from <see cref="AceEvents.OnBackButtonPress"/> or from any of the
/// screens' back buttons: it leaves the current screen for the one it was opened from. On the home
/// screen it asks whether to quit; while a level is loading it does nothing.
/// </summary>
public class MenuBackButton : Ace
{
    /// <summary>
    /// Names are matched exactly, and which one matched makes no difference to where Back goes. A
    /// new back button needs its name here, and a case in Back if its screen has a state of its
    /// own.
    /// </summary>
    private static readonly string[] BackButtons =
    [
        "PlayerSelectionBack", "CreditsBack", "StoreBack", "LevelSelectionBack", "ControlSelectionBack",
        "NoAvailable", "WatchVideoBack", "AirportBack", "StreetBack", "ForestBack", "SettingsBack",
        RecordsMenu.StatisticsBack, RecordsMenu.AchievementsBack,
    ];

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added; a second lambda
    /// written there would not match, and a disabled object would go on answering the event.
    /// </summary>
    private EventHandler? backHandler;

    protected override void OnEnable()
    {
        base.OnEnable();
        backHandler ??= (_, _) => Back();
        AceEvents.OnBackButtonPress += backHandler;
    }

    protected override void OnDisable()
    {
        if (backHandler is not null) AceEvents.OnBackButtonPress -= backHandler;
        base.OnDisable();
    }

    protected override void Update()
    {
        // Acts on release, so holding Escape down goes back one step only.
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        Input.ConsumeKey(KeyCode.Escape);
        Back();
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() is { } name && Array.IndexOf(BackButtons, name) >= 0) Back();
    }

    public void Back()
    {
        // The loading test comes first, so a request during loading never reaches TryBegin; when
        // TryBegin returns false the request is dropped, not queued.
        if (Menus.currentMenu == MenuStates.loading || !MenuFlow.TryBegin()) return;
        switch (Menus.currentMenu)
        {
            // A pop-up shares the state of the screen beneath it, so its guarded case must precede
            // the plain one and leaves the state alone. With BuyPopUp open, one Back returns to
            // the guns and a second goes home.
            case MenuStates.mainMenu when MenuFlow.IsShown(MenuNames.SharePopUp):
                Swap(MenuNames.SharePopUp, MenuNames.Home);
                break;
            case MenuStates.mainMenu:
                Menus.Set(MenuStates.Exit, MenuStates.mainMenu);
                Swap(MenuNames.Home, MenuNames.Exit);
                break;
            case MenuStates.PlaySelections when MenuFlow.IsShown(MenuNames.BuyPopUp):
                Swap(MenuNames.BuyPopUp, MenuNames.Guns);
                break;
            case MenuStates.PlaySelections when MenuFlow.IsShown(MenuNames.PoorPopUp):
                Swap(MenuNames.PoorPopUp, MenuNames.Guns);
                break;
            case MenuStates.PlaySelections:
                Home(MenuNames.Guns);
                break;
            case MenuStates.Exit:
                Home(MenuNames.Exit);
                break;
            case MenuStates.LevelSelection when FindObjectOfType<videoUnlockLevel>() is { } offer:
                // The unlock offer over the levels is what Back closes first.
                offer.OnButtonClick("backToLevelSelection", EventArgs.Empty);
                break;
            case MenuStates.LevelSelection:
                MenuFlow.Show(MenuNames.Coins);
                Swap(MenuNames.Levels, MenuNames.Guns);
                Menus.currentMenu = MenuStates.PlaySelections;
                break;
            // Writing a choice in ControllerSelection raises the back event, so it also returns to
            // the settings through here.
            case MenuStates.ControllerSelection:
                Swap(MenuNames.Controls, MenuNames.Settings);
                Menus.Set(MenuStates.SettingsMenu, MenuStates.mainMenu);
                break;
            case MenuStates.StoreSelection when MenuFlow.IsShown(MenuNames.UpgradePopUp):
                Swap(MenuNames.UpgradePopUp, MenuNames.Store);
                break;
            case MenuStates.StoreSelection when MenuFlow.IsShown(MenuNames.StorePoorPopUp):
                Swap(MenuNames.StorePoorPopUp, MenuNames.Store);
                break;
            case MenuStates.StoreSelection:
                Home(MenuNames.Store);
                break;
            case MenuStates.CreditMenu:
                Home(MenuNames.Credits);
                break;
            case MenuStates.SettingsMenu when MenuFlow.IsShown(MenuNames.ResetPopUp):
                Swap(MenuNames.ResetPopUp, MenuNames.Settings);
                break;
            case MenuStates.SettingsMenu:
                Home(MenuNames.Settings);
                break;
            case MenuStates.Statistics:
                Home(MenuNames.Statistics);
                break;
            // Achievements go back by way of the statistics, so reaching home takes two requests.
            case MenuStates.Achievements:
                Swap(MenuNames.Achievements, MenuNames.Statistics);
                Menus.Set(MenuStates.Statistics, MenuStates.mainMenu);
                break;
            // Free coins can be opened from more than one screen, so previousMenu decides the
            // return; MainMenu records mainMenu there when it opens them.
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.PlaySelections:
                Swap(MenuNames.FreeCoins, MenuNames.Guns);
                Menus.Set(MenuStates.PlaySelections, MenuStates.mainMenu);
                break;
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.mainMenu:
                Home(MenuNames.FreeCoins);
                break;
        }
    }

    // Back to the home screen: a second back from there asks whether to quit, not reopen what was left.
    private static void Home(string leaving)
    {
        Swap(leaving, MenuNames.Home);
        MenuFlow.Show(MenuNames.Coins);
        Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
    }

    private static void Swap(string leaving, string entering)
    {
        MenuFlow.Hide(leaving);
        MenuFlow.Show(entering);
    }
}
