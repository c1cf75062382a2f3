namespace BottleShoot.Game;

/// <summary>Which axes an on-screen stick follows. Stored as authored numbers: do not renumber.</summary>
public enum AxisOption
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}
