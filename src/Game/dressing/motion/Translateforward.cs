namespace BottleShoot.Game;

/// <summary>Rolls its object along its own −x axis at 2 metres per second.</summary>
public sealed class Translateforward : MonoBehaviour
{
    public const float Speed = 2f;

    protected override void Update() => transform.Translate(-Speed * Time.deltaTime, 0f, 0f, Space.Self);
}
