namespace BottleShoot.Game;

/// <summary>
/// With mouse look chosen, captures the pointer while the level is being played and lets it go
/// whenever play stops: paused, on the result panels, before play begins, or when the window loses
/// the focus. Let go on the pause panel, the pointer comes back over Resume, never over Restart.
/// </summary>
public sealed class PointerCapture : MonoBehaviour
{
    private bool mouseLook;

    protected override void Start() => mouseLook = AimScheme.Current == AimScheme.Tilt;

    protected override void Update()
    {
        bool capture = mouseLook && GameController.StartTime && Time.timeScale > 0f
            && !Ace.IsGameOver && !Ace.GameWon && Application.isFocused;
        if (Input.pointerCaptured && !capture) Input.pointerReleasePoint = ReleasePoint();
        Input.pointerCaptured = capture;
    }

    private static Vector2? ReleasePoint()
    {
        if (GameObject.Find(PausePanel.FitName) is not { } fit || fit.transform is not RectTransform rt) return null;
        return EventSystem.current.TryGetScreenRect(rt, out var r) ? PausePanel.ResumeRestPoint(r) : null;
    }

    protected override void OnDisable() => Input.pointerCaptured = false;
}
