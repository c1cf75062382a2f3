namespace BottleShoot.Game;

/// <summary>
/// Holds a camera at the local position it had when this behaviour was enabled and, while the shared
/// <see cref="shake"/> is above 0, jitters it randomly around that position. Any code may start a
/// shake by writing <see cref="shake"/> or through <see cref="Kick"/>. Paused or slowed time freezes
/// the camera where it is; with reduced motion on it stays at rest.
/// </summary>
public class CameraShake : MonoBehaviour
{
    /// <summary>The transform that is shaken; this object's own when not set.</summary>
    public Transform? camTransform;

    /// <summary>Radius of the random displacement, in units.</summary>
    public float shakeAmount = 0.7f;

    /// <summary>How fast <see cref="shake"/> runs down, in units of it per second.</summary>
    public float decreaseFactor = 1f;

    /// <summary>Rest local position, taken each time the behaviour is enabled.</summary>
    public Vector3 originalPos;

    /// <summary>Remaining shake, shared by every camera and kept across scene loads.</summary>
    public static float shake;

    /// <summary>Multiplies <see cref="shakeAmount"/> for the shake under way; back to 1 once it is over.</summary>
    public static float strength = 1f;

    /// <summary>
    /// Shakes for at least <paramref name="seconds"/> (at a run-down rate of 1), at least
    /// <paramref name="kickStrength"/> times the authored radius; a weaker kick never cuts a stronger
    /// one short. Does nothing with reduced motion on.
    /// </summary>
    public static void Kick(float seconds, float kickStrength)
    {
        if (ReducedMotion.On) return;
        strength = shake > 0f ? Mathf.Max(strength, kickStrength) : kickStrength;
        shake = Mathf.Max(shake, seconds);
    }

    protected override void Awake()
    {
        if (camTransform == null) camTransform = transform;
    }

    protected override void OnEnable()
    {
        if (camTransform != null) originalPos = camTransform.localPosition;
    }

    protected override void Update()
    {
        if (camTransform == null || Time.timeScale != 1f) return;
        if (ReducedMotion.On) shake = 0f;
        if (shake > 0f)
        {
            camTransform.localPosition = originalPos + Random.insideUnitSphere * (shakeAmount * strength);
            shake -= Time.deltaTime * decreaseFactor;
        }
        else
        {
            camTransform.localPosition = originalPos;
            strength = 1f;
        }
    }

    /// <summary>No shake under way, as at process start (tests start from here).</summary>
    internal static void ResetToStartup()
    {
        shake = 0f;
        strength = 1f;
    }
}
