namespace BottleShoot.Game;

/// <summary>Which axes a <see cref="TrignometricMovement"/> swings along. Stored as authored numbers.</summary>
public enum MovementMode
{
    Horizontal = 0,
    Vertical = 1,
    Diagonal = 2,
}
