namespace BottleShoot.Game;

/// <summary>The actions whose keyboard key the player may choose on the controls page.</summary>
public enum BoundAction
{
    Fire = 0,
    Pause = 1,
    Restart = 2,
    Screenshot = 3,
}
