namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Sets two rolling wheels off one after the other: the first after 7 s, the second 7 s later.</summary>
public sealed class objectactive : MonoBehaviour
#pragma warning restore CS8981
{
    public const float Delay = 7f;

    public GameObject? wheel;
    public GameObject? wheel1;

    // One wait, reused: a pause allocates nothing once the scene runs.
    private static readonly WaitForSeconds Pause = new(Delay);

    protected override void Start() => StartCoroutine(StaggeredStart.Release(Pause, Roll, wheel, wheel1));

    private static void Roll(GameObject? wheel)
    {
        if (wheel != null && wheel.GetComponent<Translateforward>() is { } roll) roll.enabled = true;
    }
}
