namespace BottleShoot.Game;

/// <summary>Turns its object steadily: <see cref="speedVector"/> degrees per second about each axis of <see cref="space"/>.</summary>
public sealed class ObjectRotate : MonoBehaviour
{
    public Vector3 speedVector;
    public Space space = Space.Self;

    protected override void Update() => transform.Rotate(speedVector * Time.deltaTime, space);
}
