namespace BottleShoot.Game;

/// <summary>Shakes every camera for half a second when pressed, or when K is pressed.</summary>
public class PlaygroundShakeButton : MonoBehaviour, IPointerClickHandler
{
    public const float ShakeSeconds = 0.5f;

    public void OnPointerClick(PointerEventData eventData) => CameraShake.shake = ShakeSeconds;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.K)) CameraShake.shake = ShakeSeconds;
    }
}
