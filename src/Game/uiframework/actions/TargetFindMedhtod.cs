namespace BottleShoot.Game;

/// <summary>How an <see cref="AceAction"/> finds the object its task acts on. Stored in scene data; never renumber.</summary>
public enum TargetFindMedhtod
{
    thisObject = 0,
    byCollision = 1,
    byTriggered = 2,
    byTag = 3,
    byName = 4,
}
