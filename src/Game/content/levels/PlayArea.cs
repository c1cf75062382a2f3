namespace BottleShoot.Game;

/// <summary>Where the player stands in every gameplay scene; the level layouts are built around it.</summary>
public static class PlayArea
{
    /// <summary>The spawn point: eye height, looking down +z at the layouts.</summary>
    public static readonly Vector3 SpawnPosition = new(0f, 1.6f, 0f);

    public static readonly Quaternion SpawnRotation = Quaternion.identity;
}
