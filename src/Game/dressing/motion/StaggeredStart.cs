using System.Collections;

namespace BottleShoot.Game;

/// <summary>What the staggered starters share: a pause before each object in turn is set going.</summary>
internal static class StaggeredStart
{
    /// <summary>Waits <paramref name="pause"/>, starts the first object, waits again, starts the next, and so on.</summary>
    public static IEnumerator Release(WaitForSeconds pause, Action<GameObject?> start, params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            yield return pause;
            start(o);
        }
    }

    /// <summary>Switches on an object's path follower.</summary>
    public static void Follow(GameObject? vehicle)
    {
        if (vehicle != null && vehicle.GetComponent<PathFollower>() is { } follower) follower.enabled = true;
    }
}
