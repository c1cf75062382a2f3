namespace BottleShoot.Game;

/// <summary>The menu's live backdrop: the camera drifts slowly to and fro round the table, and the gun stand turns.</summary>
public sealed class MenuBackdropMotion : MonoBehaviour
{
    public Transform? pivot;
    public Transform? turntable;
    public float swingDegrees = 14f;
    public float swingSeconds = 26f;
    public float turnDegreesPerSecond = 30f;

    protected override void Update()
    {
        float t = Time.unscaledTime;
        if (pivot != null && !ReducedMotion.On)
            pivot.localRotation = Quaternion.Euler(0f, swingDegrees * MathF.Sin(t * 2f * MathF.PI / swingSeconds), 0f);
        if (turntable != null && !ReducedMotion.On)
            turntable.localRotation = Quaternion.Euler(0f, turnDegreesPerSecond * t, 0f);
    }
}
