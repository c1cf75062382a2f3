namespace BottleShoot.Game;

/// <summary>
/// The home screen's buttons: each slides the home screen out and its own screen in, and records
/// where the player is for the back navigation. It also opens straight on the level selection when
/// the scorecard's next button asked for it, and offers the outbound links.
/// </summary>
public class MainMenu : Ace
{
    /// <summary>Gun models of the gun selection, hidden while the home screen shows.</summary>
    public PlayerSelectionMenu? PlayerSelectionScript;

    protected override void OnEnable()
    {
        PlayLoopSpound("MainMenuBG");
        base.OnEnable();
        if (PlayerSelectionScript == null) return;
        foreach (var gun in PlayerSelectionScript.AllPlayers)
            if (gun.playerObject != null) gun.playerObject.SetActive(false);
    }

    protected override void Start()
    {
        if (SavedProgress.Next.Read() == 1)
        {
            // Back from a won level: straight to the level selection, with the back path of a normal visit.
            MenuFlow.Hide(MenuNames.Home);
            MenuFlow.Hide(MenuNames.Coins);
            MenuFlow.Show(MenuNames.Levels);
            Menus.Set(MenuStates.LevelSelection, MenuStates.PlaySelections);
            SavedProgress.Next.Write(0);
        }
        else
        {
            Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
        }
        if (AdScript.adScript != null) AdScript.adScript.ShowTopRightBanner();
    }

    // The banner belongs to the menus: it goes with them, so it never sits in a level's view, and the
    // next menu visit asks for it again.
    protected override void OnDestroy()
    {
        if (AdScript.adScript != null) AdScript.adScript.RemoveTopRightBanner();
    }

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "Play": Open(MenuStates.PlaySelections, MenuNames.Guns); break;
            case "Credit": Open(MenuStates.CreditMenu, MenuNames.Credits); break;
            case "Exit": Open(MenuStates.Exit, MenuNames.Exit); break;
            case "FreeCoins": Open(MenuStates.FreeCoinsScene, MenuNames.FreeCoins); break;
            case "GoStore": Open(MenuStates.StoreSelection, MenuNames.Store); break;
            case "Setting": Open(MenuStates.SettingsMenu, MenuNames.Settings); break;
            case "Rate": Rate(); break;
            case "More": More(); break;
            case "Privcy": Privcy(); break;
        }
    }

    private static void Open(MenuStates state, string screen)
    {
        if (!MenuFlow.IsShown(MenuNames.Home) || !MenuFlow.TryBegin()) return;
        Menus.Set(state, MenuStates.mainMenu);
        MenuFlow.Hide(MenuNames.Home);
        MenuFlow.Show(screen);
    }

    public void Rate() => StoreLinks.Open(StoreLinks.Current.GamePage);

    public void More() => StoreLinks.Open(StoreLinks.Current.PublisherPage);

    public void Privcy() => StoreLinks.Open(StoreLinks.Current.PrivacyPage);
}
