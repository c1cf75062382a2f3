namespace BottleShoot.Game;

/// <summary>
/// Keeps its camera at a fixed world x and z while following the height of <see cref="Target"/>,
/// <see cref="offset"/>.y above it. The rotation is left alone.
/// </summary>
public class CameraController : MonoBehaviour
{
    /// <summary>Whose height is followed; none leaves the camera where it is.</summary>
    public Transform? Target;

    /// <summary>x and z: the camera's world x and z; y: its height above the target.</summary>
    public Vector3 offset;

    public Transform? thisTrans;

    protected override void Start() => thisTrans = transform;

    // After every Update, so the target has made its move for this frame.
    protected override void LateUpdate()
    {
        if (Target == null || thisTrans == null) return;
        thisTrans.position = new Vector3(offset.x, Target.position.y + offset.y, offset.z);
    }
}
