namespace BottleShoot.Game;

/// <summary>
/// The menu's two video offers, free coins ("WatchVideo") and opening the next level
/// ("UnlockByVideo"): each asks the advert service for a video and, when none is ready, says so in a
/// short note. The reward itself is the advert service's to grant once the video has been watched.
/// </summary>
public class VideoOffers : Ace
{
    public const string NoVideo = "No video is ready; try again later";

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        string? name = sender?.ToString();
        bool offer = (name == "WatchVideo" && MenuFlow.IsShown(MenuNames.FreeCoins))
            || (name == "UnlockByVideo" && MenuFlow.IsShown(MenuNames.Levels) && Menus.currentMenu != MenuStates.loading);
        if (!offer) return;
        if (IsVideoAdAvailable) AceEvents.RaiseshowVideo(name);
        else Toast.Show(NoVideo);
    }
}
