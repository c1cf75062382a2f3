namespace BottleShoot.Game;

/// <summary>Where the spawner puts its next object. Stored as authored numbers: do not renumber.</summary>
public enum ReferencePoint
{
    /// <summary>A fixed offset on from the last object placed.</summary>
    lastObjectPostion = 0,

    /// <summary>Ahead of the owner, with two more objects either side.</summary>
    FromPlayer = 1,

    /// <summary>At a random offset from the end point of the last piece.</summary>
    EndObjectPosition = 2,
}
