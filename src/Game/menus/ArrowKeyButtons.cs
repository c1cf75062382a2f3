namespace BottleShoot.Game;

/// <summary>
/// On a screen that steps through things with a pair of arrow buttons (the gun screen's previous and
/// next), the Left and Right keys press them, wherever the focus is.
/// </summary>
public sealed class ArrowKeyButtons : MonoBehaviour
{
    private static readonly List<ArrowKeyButtons> active = new(2);

    public static IReadOnlyList<ArrowKeyButtons> Active => active;

    public string left = "";
    public string right = "";

    protected override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);
}
