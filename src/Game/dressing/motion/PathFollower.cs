namespace BottleShoot.Game;

/// <summary>
/// Moves its object along <see cref="path"/> (points in its parent's space) at <see cref="speed"/>
/// metres per second from the moment it is enabled, turning to face the way it goes. On an open
/// path it stops at the end; on a closed one it goes round for ever.
/// </summary>
public sealed class PathFollower : MonoBehaviour
{
    public WaypointPath? path;
    public float speed = 5f;

    /// <summary>Turn to face the direction of travel, about the vertical only.</summary>
    public bool faceTravel = true;

    /// <summary>How far along the path the object is, in metres.</summary>
    public float travelled;

    protected override void Update()
    {
        if (path is null) return;
        travelled += speed * Time.deltaTime;
        var at = path.PointAt(travelled, out var heading);
        transform.localPosition = at;
        heading.y = 0f;
        if (faceTravel && heading.sqrMagnitude > 1e-6f) transform.localRotation = Quaternion.LookRotation(heading);
        if (!path.Closed && travelled >= path.Length) enabled = false;
    }
}
