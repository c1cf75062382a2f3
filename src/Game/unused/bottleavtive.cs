using System.Collections;

namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// Level dressing: brings six bottles to life a pair at a time by switching on their animations
/// 2, 5 and 9 seconds of game time after the level starts.
/// </summary>
public class bottleavtive : MonoBehaviour
#pragma warning restore CS8981
{
    public GameObject? bottle;
    public GameObject? bottle1;
    public GameObject? bottle2;
    public GameObject? bottle3;
    public GameObject? bottle4;
    public GameObject? bottle5;

    protected override void Start()
    {
        StartCoroutine(Wake(bottle, bottle1, bottle2));
        StartCoroutine(Wake(bottle3, bottle4, bottle5));
    }

    private static IEnumerator Wake(GameObject? first, GameObject? second, GameObject? third)
    {
        yield return new WaitForSeconds(2f);
        Animate(first);
        yield return new WaitForSeconds(3f);
        Animate(second);
        yield return new WaitForSeconds(4f);
        Animate(third);
    }

    private static void Animate(GameObject? target)
    {
        if (target == null) return;
        var motion = target.GetComponent<Animation>();
        if (motion != null) motion.enabled = true;
    }
}
