namespace BottleShoot.Game;

/// <summary>An offer that asked for a rewarded video and is told once the player has watched it to the end.</summary>
public interface IVideoRewardReceiver
{
    void VideoWatched();
}
