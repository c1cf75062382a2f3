namespace BottleShoot.Game;

/// <summary>A tower piece that turns to a fresh angle each time the spawner hands it out again.</summary>
public class PlaygroundPiece : MonoBehaviour
{
    public int handedOut;

    public void REBUILD()
    {
        handedOut++;
        transform.rotation = Quaternion.Euler(0f, Random.Range(0f, 360f), 0f);
    }
}
