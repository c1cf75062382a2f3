namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>A trigger at the end of a wheel's run: a wheel (tagged "Wheel") that reaches it is put back at its start.</summary>
public sealed class wheelagainandagain : MonoBehaviour
#pragma warning restore CS8981
{
    public const string WheelTag = "Wheel";
    public static readonly Vector3 WheelStart = new(31.39f, -1.791963f, -2.18f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WheelTag)) other.transform.localPosition = WheelStart;
    }
}
