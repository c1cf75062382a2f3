namespace BottleShoot.Game;

/// <summary>The tutorial's hint line: it tells the way of aiming the player chose, each time it is shown.</summary>
public sealed class AimHint : MonoBehaviour
{
    public const string Drag = "Drag to aim, Shoot or Space to fire";
    public const string MouseLook = "Mouse to aim, click or Space to fire";

    public Text? label;

    protected override void OnEnable()
    {
        if (label == null) return;
        string wanted = AimScheme.Current == AimScheme.Tilt ? MouseLook : Drag;
        if (label.text != wanted) label.text = wanted;
    }
}
