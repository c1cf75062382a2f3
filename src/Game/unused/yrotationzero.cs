namespace BottleShoot.Game;

// Scenes refer to this behaviour by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// Tips its object forward 10° per second about x. The new angles are the world angles with x
/// advanced, written as local angles, which is the same thing for an object at the top of the tree.
/// </summary>
public sealed class yrotationzero : MonoBehaviour
#pragma warning restore CS8981
{
    protected override void Update()
    {
        var e = transform.eulerAngles;
        transform.localEulerAngles = new Vector3(e.x + 10f * Time.deltaTime, e.y, e.z);
    }
}
