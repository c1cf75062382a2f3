namespace BottleShoot.Game;

/// <summary>
/// The read-outs shown during play: bullets left, seconds left, targets broken of those registered,
/// and the score. Texts change only when their values do, from cached number texts, so a frame
/// of play builds no strings. A banner says how the level ended.
/// </summary>
public sealed class LevelHud : MonoBehaviour
{
    public const string WonText = "Level complete!  R to play again";
    public const string TimeUpText = "Time Over  -  R to retry";
    public const string NoBulletsText = "No Bullets Left  -  R to retry";

    public Text? bullets;
    public Text? seconds;
    public Text? broken;
    public Text? registered;
    public DigitCounter? score;
    public Text? banner;

    private int shownBullets = -1, shownSeconds = -1, shownBroken = -1, shownRegistered = -1;
    private bool ended;
    private EventHandler? gameEnd;
    private EventHandler? gameStart;

    protected override void OnEnable()
    {
        gameEnd ??= OnGameEnd;
        gameStart ??= OnGameStart;
        AceEvents.OnGameEnd += gameEnd;
        AceEvents.OnGameStart += gameStart;
    }

    protected override void OnDisable()
    {
        if (gameEnd is not null) AceEvents.OnGameEnd -= gameEnd;
        if (gameStart is not null) AceEvents.OnGameStart -= gameStart;
    }

    protected override void Update()
    {
        Refresh(bullets, ref shownBullets, Ace.CurrentBullets);
        Refresh(seconds, ref shownSeconds, Mathf.RoundToInt(Ace.gameTime));
        Refresh(broken, ref shownBroken, Ace.TargetDestroyed);
        Refresh(registered, ref shownRegistered, Ace.TotalTargets);
        if (score != null) score.Show(Ace.GameScore);
        if (!ended && Ace.TotalTargets > 0 && Ace.TargetDestroyed >= Ace.TotalTargets)
        {
            // A won level stops its clock, so running out of time afterwards cannot turn it into a loss.
            Ace.GameWon = true;
            ShowBanner(WonText);
        }
    }

    private void OnGameStart(object? sender, EventArgs args) => Ace.GameWon = false;

    private void OnGameEnd(object? sender, EventArgs args)
    {
        if (ended) return;
        ShowBanner(sender is string reason && reason.Length > 0 ? TimeUpText : NoBulletsText);
    }

    private void ShowBanner(string message)
    {
        ended = true;
        if (banner == null) return;
        banner.text = message;
        banner.gameObject.SetActive(true);
    }

    private static void Refresh(Text? label, ref int shown, int value)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.text = NumberText.Get(Math.Max(0, value));
    }
}
