namespace BottleShoot.Game;

/// <summary>The axis a <see cref="TrignometricRotation"/> swings about. Stored as authored numbers.</summary>
public enum RotateAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
