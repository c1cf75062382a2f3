namespace BottleShoot.Game;

/// <summary>
/// The "not enough coins" pop-ups' one line, the same on the gun screen and in the store: how many coins
/// are missing and how to earn them. The text is set as the pop-up opens, never per frame.
/// </summary>
public sealed class ShortOfCoinsText : MonoBehaviour
{
    public const string HowToEarn = "Win levels or watch a video to earn more.";

    private static readonly List<ShortOfCoinsText> all = new(2);

    // The last shortfall told: a pop-up built but never shown yet picks it up as it first opens.
    private static int missingNow;

    public Text? label;

    protected override void Awake()
    {
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void OnEnable()
    {
        if (label != null) label.text = Note(missingNow);
    }

    protected override void OnDestroy() => all.Remove(this);

    public static string Note(int missing) =>
        missing > 0 ? "You need " + missing + (missing == 1 ? " more coin.\n" : " more coins.\n") + HowToEarn : HowToEarn;

    /// <summary>Writes <paramref name="missing"/> into every such pop-up of the scene.</summary>
    public static void Tell(int missing)
    {
        missingNow = missing;
        string note = Note(missing);
        for (int i = 0; i < all.Count; i++)
            if (all[i].label != null) all[i].label!.text = note;
    }
}
