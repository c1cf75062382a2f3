namespace BottleShoot.Game;

/// <summary>
/// Moves a bottle along its level's motion (slide, bob or spin) from where it was placed, on the
/// level's clock, and stops once the bottle is broken.
/// </summary>
public sealed class TargetMotion : MonoBehaviour
{
    public MotionLayout motion;

    /// <summary>Local position the motion swings around.</summary>
    public Vector3 restPosition;

    private Target? target;

    protected override void Awake()
    {
        restPosition = transform.localPosition;
        target = GetComponent<Target>();
    }

    /// <summary>Where the bottle's base will be, in its parent's space, at <paramref name="timeSinceLevelLoad"/>.</summary>
    public Vector3 LocalPositionAt(float timeSinceLevelLoad) => restPosition + MotionPath.Offset(motion, timeSinceLevelLoad);

    /// <summary>World position of the bottle's base at a time of the level.</summary>
    public Vector3 PositionAt(float timeSinceLevelLoad)
    {
        var local = LocalPositionAt(timeSinceLevelLoad);
        var parent = transform.parent;
        return parent is null ? local : parent.TransformPoint(local);
    }

    protected override void Update()
    {
        if (target is not null && !target.enabled)
        {
            enabled = false;
            return;
        }
        transform.localPosition = LocalPositionAt(Time.timeSinceLevelLoad);
    }
}
