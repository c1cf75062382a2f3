namespace BottleShoot.Game;

/// <summary>
/// Where the player's eye can ever look from the spawn point: the guns turn ±40° of yaw from straight
/// ahead, and the widest window the game fits (32:9) shows about 56° either side of that at their 45°
/// field of view, so nothing standing more than 100° off straight ahead is ever on screen. Scenery is
/// not built there.
/// </summary>
public static class PlayerReach
{
    public const float MaxYawDegrees = 100f;

    /// <summary>Whether something standing at <paramref name="ground"/> (x, z) with that radius can come into view from the spawn.</summary>
    public static bool CanSee(Vector2 ground, float radius)
    {
        var from = ground - new Vector2(PlayArea.SpawnPosition.x, PlayArea.SpawnPosition.z);
        float distance = from.magnitude;
        if (distance <= radius) return true;
        float yaw = MathF.Abs(MathF.Atan2(from.x, from.y)) * Mathf.Rad2Deg;
        float halfWidth = MathF.Asin(radius / distance) * Mathf.Rad2Deg;
        return yaw - halfWidth <= MaxYawDegrees;
    }
}
