namespace BottleShoot.Game;

/// <summary>Which menu screen is current and which came before it; kept for the whole run, across scenes.</summary>
public static class Menus
{
    public static MenuStates currentMenu = MenuStates.mainMenu;
    public static MenuStates previousMenu = MenuStates.mainMenu;

    public static void Set(MenuStates current, MenuStates previous)
    {
        currentMenu = current;
        previousMenu = previous;
    }

    /// <summary>Both back to the home screen, as at process start (tests start from here).</summary>
    internal static void ResetToStartup() => Set(MenuStates.mainMenu, MenuStates.mainMenu);
}
