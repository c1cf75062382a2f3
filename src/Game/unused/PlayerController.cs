namespace BottleShoot.Game;

/// <summary>A mouse-look rig: the body turns with "Mouse X", the main camera pitches with "Mouse Y".</summary>
public class PlayerController : MonoBehaviour
{
    /// <summary>Largest pitch up or down, in degrees.</summary>
    public float UpDownRange = 60f;

    public float VerticalRotation;

    protected override void Update()
    {
        transform.Rotate(0f, Input.GetAxis("Mouse X"), 0f);
        VerticalRotation = Mathf.Clamp(VerticalRotation - Input.GetAxis("Mouse Y"), -UpDownRange, UpDownRange);
        var cam = Camera.main;
        if (cam != null) cam.transform.localRotation = Quaternion.Euler(VerticalRotation, 0f, 0f);
    }
}
