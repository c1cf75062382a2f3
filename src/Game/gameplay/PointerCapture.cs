namespace BottleShoot.Game;

/// <summary>
/// With mouse look chosen, captures the pointer while the level is being played and lets it go
/// whenever play stops: paused, on the result panels, before play begins, or when the window loses
/// the focus.
/// </summary>
public sealed class PointerCapture : MonoBehaviour
{
    private bool mouseLook;

    protected override void Start() => mouseLook = AimScheme.Current == AimScheme.Tilt;

    protected override void Update()
    {
        Input.pointerCaptured = mouseLook && GameController.StartTime && Time.timeScale > 0f
            && !Ace.IsGameOver && !Ace.GameWon && Application.isFocused;
    }

    protected override void OnDisable() => Input.pointerCaptured = false;
}
