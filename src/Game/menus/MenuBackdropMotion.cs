namespace BottleShoot.Game;

/// <summary>
/// The menu's live backdrop: the camera drifts slowly to and fro round the table, and the gun on the
/// stand rocks either way of side-on to the camera, so every gun shows its length.
/// </summary>
public sealed class MenuBackdropMotion : MonoBehaviour
{
    public Transform? pivot;
    public Transform? turntable;
    public float swingDegrees = 14f;
    public float swingSeconds = 26f;
    public float turnDegreesPerSecond = 30f;

    /// <summary>The turntable's angle at which the guns lie side-on to the camera.</summary>
    public float turntableFacing;

    /// <summary>How far either way of side-on the guns rock.</summary>
    public float rockDegrees = 40f;

    protected override void Update()
    {
        float t = Time.unscaledTime;
        if (pivot != null && !ReducedMotion.On)
            pivot.localRotation = Quaternion.Euler(0f, swingDegrees * MathF.Sin(t * 2f * MathF.PI / swingSeconds), 0f);
        if (turntable == null) return;
        // At its fastest, the rock turns at the turning speed.
        float rock = ReducedMotion.On ? 0f : rockDegrees * MathF.Sin(t * turnDegreesPerSecond / rockDegrees);
        turntable.localRotation = Quaternion.Euler(0f, turntableFacing + rock, 0f);
    }
}
