namespace BottleShoot.Game;

/// <summary>The menu screens, as the back navigation knows them. Values are stored; never renumber.</summary>
public enum MenuStates
{
    mainMenu = 0,
    PlaySelections = 1,
    loading = 2,
    Exit = 3,
    LevelSelection = 4,
    ControllerSelection = 5,
    StoreSelection = 6,
    CreditMenu = 7,
    InAppMenu = 8,
    FreeCoinsScene = 9,
    AirPortLevel = 10,
    ForestLevel = 11,
    StreetLevel = 12,
    SettingsMenu = 13,
    Statistics = 14,
    Achievements = 15,
}
