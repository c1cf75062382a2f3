using System.Collections;

namespace BottleShoot.Game;

/// <summary>Small routines many behaviours share: a delayed call and a random pick.</summary>
public static class AceHelper
{
    /// <summary>
    /// Waits <paramref name="time"/> seconds of game time (at least one frame, frozen while paused),
    /// then calls <paramref name="callback"/> once. Run it with StartCoroutine: it stops with its
    /// object's deactivation, not with the behaviour being switched off.
    /// </summary>
    public static IEnumerator waitThenCallback(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }

    /// <summary>A random entry of <paramref name="array"/>, each equally likely; nothing for an empty array.</summary>
    public static T? GetOneFromArray<T>(T[] array) where T : class
    {
        if (array.Length == 0) return null;
        return array[Random.Range(0, array.Length)];
    }
}
