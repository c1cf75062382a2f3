namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Sends two aircraft off on their paths: the first after 15 s, the second 15 s later.</summary>
public sealed class helicoptermove : MonoBehaviour
#pragma warning restore CS8981
{
    public const float Delay = 15f;

    public GameObject? heli;
    public GameObject? heli1;

    // One wait, reused: a pause allocates nothing once the scene runs.
    private static readonly WaitForSeconds Pause = new(Delay);

    protected override void Start() => StartCoroutine(StaggeredStart.Release(Pause, StaggeredStart.Follow, heli, heli1));
}
