namespace BottleShoot.Game;

/// <summary>How the spawner obtains its objects. Stored as authored numbers: do not renumber.</summary>
public enum Generationtype
{
    /// <summary>From a ring of objects that is recycled, oldest first.</summary>
    poolBased = 0,

    /// <summary>A new object every time; the oldest are destroyed after a delay.</summary>
    NewObjectEveryTime = 1,
}
