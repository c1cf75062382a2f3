namespace BottleShoot.Game;

/// <summary>The exit confirmation: "Yes" quits, "No" goes back to the home screen and brings the coins back.</summary>
public class ExitScript : Ace
{
    public override void OnButtonClick(object? sender, EventArgs args)
    {
        switch (sender?.ToString())
        {
            case "Yes":
                if (Menus.currentMenu != MenuStates.Exit) return;
                Debug.Log("Exit");
                Application.Quit();
                break;
            case "No":
                if (Menus.currentMenu != MenuStates.Exit) return;
                AceEvents.RaiseOnBackButtonPress();
                MenuFlow.Show(MenuNames.Coins);
                break;
        }
    }
}
