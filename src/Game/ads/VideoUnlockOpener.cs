namespace BottleShoot.Game;

/// <summary>The level selection's "unlock with a video" button: it opens the video-unlock panel over the levels.</summary>
public class VideoUnlockOpener : Ace
{
    public const string ButtonName = "UnlockByVideo";

    public GameObject? Panel;

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() != ButtonName || Panel == null || !MenuFlow.IsShown(MenuNames.Levels) || Menus.currentMenu == MenuStates.loading) return;
        Panel.SetActive(true);
    }
}
