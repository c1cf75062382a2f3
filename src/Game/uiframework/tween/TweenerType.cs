namespace BottleShoot.Game;

/// <summary>What an <see cref="AceTweener"/> animates. Stored in scene data; never renumber.</summary>
public enum TweenerType
{
    Position = 0,
    Scale = 1,
    UIPosition = 2,
}
