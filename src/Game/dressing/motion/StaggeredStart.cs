namespace BottleShoot.Game;

/// <summary>What the staggered starters share: switching on an object's path follower.</summary>
internal static class StaggeredStart
{
    public static void Follow(GameObject? vehicle)
    {
        if (vehicle != null && vehicle.GetComponent<PathFollower>() is { } follower) follower.enabled = true;
    }
}
