namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>Sends five vehicles off on their paths, one every 10 s from 10 s after the scene began.</summary>
public sealed class truckactive : MonoBehaviour
#pragma warning restore CS8981
{
    public const float Delay = 10f;

    public GameObject? truck1;
    public GameObject? truck2;
    public GameObject? truck3;
    public GameObject? truck4;
    public GameObject? truck5;

    // One wait, reused: a pause allocates nothing once the scene runs.
    private static readonly WaitForSeconds Pause = new(Delay);

    protected override void Start() => StartCoroutine(StaggeredStart.Release(Pause, StaggeredStart.Follow, truck1, truck2, truck3, truck4, truck5));
}
