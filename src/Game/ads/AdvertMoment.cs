namespace BottleShoot.Game;

/// <summary>The points of the flow where the game itself may put a full-window advert up.</summary>
public enum AdvertMoment
{
    /// <summary>A level has been chosen on the level selection.</summary>
    LevelChosen,

    /// <summary>The player paused a level with the pause button or Escape.</summary>
    Pause,

    /// <summary>A level was won or lost: the scorecard or the failed panel.</summary>
    LevelEnd,
}
