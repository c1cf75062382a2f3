namespace BottleShoot.Game;

/// <summary>Ticks the aiming scheme in use on the control selection.</summary>
public sealed class AimSchemeMarker : MonoBehaviour
{
    public GameObject? touch;
    public GameObject? tilt;
    private int shown = -1;

    protected override void Update()
    {
        int scheme = AimScheme.Current;
        if (scheme == shown) return;
        shown = scheme;
        if (touch != null) touch.SetActive(scheme == AimScheme.Touch);
        if (tilt != null) tilt.SetActive(scheme == AimScheme.Tilt);
    }
}
