namespace BottleShoot.Game;

/// <summary>Which contact partners an <see cref="AceAction"/> reacts to. Stored in scene data; never renumber.</summary>
public enum OtherObject
{
    AnyOne = 0,
    SpecifiedName = 1,
    SpecifiedTag = 2,
}
