namespace BottleShoot.Game;

/// <summary>
/// The control selection: "TiltMode" aims by moving the mouse (pointer captured in play), "TouchMode"
/// by dragging over the screen. The choice is stored and the settings screen comes back.
/// </summary>
public class ControllerSelection : Ace
{
    public override void OnButtonClick(object? sender, EventArgs args)
    {
        int scheme = sender?.ToString() switch
        {
            "TiltMode" => AimScheme.Tilt,
            "TouchMode" => AimScheme.Touch,
            _ => -1,
        };
        if (scheme < 0 || Menus.currentMenu != MenuStates.ControllerSelection) return;
        SavedProgress.Controller.Write(scheme);
        AceEvents.RaiseOnBackButtonPress();
    }
}
