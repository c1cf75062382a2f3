namespace BottleShoot.Engine;

/// <summary>The desktop families whose conventions decide where the game keeps its data.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
