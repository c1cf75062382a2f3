namespace BottleShoot.Game;

/// <summary>
/// The rules of the level being played, in one place: its bullet and time budget, when it is won,
/// when it is lost, and the continue after a lost level. Each move from one state to another
/// happens once, so a win and a loss can never both happen and neither can happen twice. The level
/// controller reports the clock, the bullets report their landing, the gun asks before each shot
/// and the HUD asks whether to open the scorecard; the match state of <see cref="Ace"/> and the
/// level flags of <see cref="GameController"/> stay the fields everyone reads.
/// <para>
/// The win is decided the moment the last bottle is seen broken: from then on no shot is fired.
/// A time-out waits for the end of its frame, so a bottle broken in the same frame as the clock runs
/// out still wins whatever order the frame ran in. A bullet landing with the bullets or the time gone
/// loses the level only when no other bullet is still flying, so no break can follow it.
/// </para>
/// </summary>
public sealed class LevelOutcome
{
    public const string TimeUpSender = "TimeUp";
    private const float SecondsPerTarget = 10f;

    // Bottles count themselves in a second after they appear; before that a broken one could look
    // like the last of too short a list.
    private const float WinCheckAfterLoad = 1f;

    public enum Phase
    {
        /// <summary>Set up, play not begun yet.</summary>
        SetUp,
        Running,
        Won,
        Lost,
    }

    /// <summary>The level being played in the running engine, or the one it played last.</summary>
    public static LevelOutcome Current => World.Current.GetModule<Slot>().Outcome;

    public Phase State { get; private set; } = Phase.SetUp;

    public ScoreSheet Score { get; } = new();

    /// <summary>What this level adds to the lifetime statistics.</summary>
    public LevelTally Tally { get; } = new();

    /// <summary>The level's targets, counted when it was activated and again when play began.</summary>
    public int TargetsInLevel { get; private set; }

    /// <summary>Why the level was lost: <see cref="TimeUpSender"/> or the empty text (bullets).</summary>
    public string LossReason { get; private set; } = "";

    /// <summary>The completion steps (scorecard, level-end advert, the saved win) have been taken.</summary>
    public bool Completed { get; private set; }

    private bool timeUp;

    /// <summary>Begins a fresh outcome for a level being set up.</summary>
    public static LevelOutcome StartLevel() =>
        World.Current.GetModule<Slot>().Outcome = new LevelOutcome { startedAt = Time.timeSinceLevelLoad };

    // A level restarted in its scene begins its own count of seconds played.
    private float startedAt;

    // Each engine keeps its own level, so a fresh engine is a fresh game.
    private sealed class Slot : IEngineModule
    {
        public LevelOutcome Outcome = new();
    }

    /// <summary>Every bottle that stood when play began has counted itself in, and all of them are broken.</summary>
    public bool AllTargetsBroken =>
        Ace.TotalTargets > 0 && Ace.TotalTargets >= TargetsInLevel && Ace.TargetDestroyed >= Ace.TotalTargets;

    /// <summary>Nothing has decided the level yet.</summary>
    public bool Undecided => State is Phase.SetUp or Phase.Running;

    /// <summary>A shot may be fired: the level is undecided, the time is not out and a bottle still stands.</summary>
    public bool ShotsAllowed => Undecided && !timeUp && !AllTargetsBroken;

    /// <summary>The bullets a level of <paramref name="targets"/> targets gets when play begins: c + c ÷ 1.5, rounded.</summary>
    public static int BulletsFor(int targets) => Mathf.RoundToInt(targets + targets / 1.5f);

    /// <summary>The budget from the level table, granted when the level's content is activated.</summary>
    public void GrantLevelBudget(int targets, float seconds, int bullets)
    {
        TargetsInLevel = targets;
        Ace.gameTime = seconds;
        Ace.MaxGameTime = seconds;
        Ace.CurrentBullets = bullets;
    }

    /// <summary>
    /// Play begins with <paramref name="targets"/> targets standing: 10 s each and c + c ÷ 1.5
    /// bullets, replacing the table's budget.
    /// </summary>
    public void Begin(int targets)
    {
        Ace.GameWon = false;
        TargetsInLevel = targets;
        Ace.MaxBullets = BulletsFor(targets);
        Ace.MaxGameTime = targets * SecondsPerTarget;
        Ace.gameTime = Ace.MaxGameTime;
        Ace.CurrentBullets = Ace.MaxBullets;
        if (State == Phase.SetUp) State = Phase.Running;
    }

    /// <summary>
    /// Decides the win if every bottle is broken; true only for the call that decided it. The clock
    /// stops here, so the second before the scorecard cannot run the time out.
    /// </summary>
    public bool TryDecideWin(float secondsSinceLoad)
    {
        if (!Undecided || !AllTargetsBroken || secondsSinceLoad <= WinCheckAfterLoad) return false;
        State = Phase.Won;
        timeUp = false;
        Ace.GameWon = true;
        GameController.StartTime = false;
        LevelTally.RecordWin(SceneManager.GetActiveScene().name, GameController.Check, Ace.gameTime, Ace.missedShots,
            WinStars.For(Ace.missedShots, Ace.TotalTargets));
        BankStatistics();
        return true;
    }

    /// <summary>True once, for the caller that takes the completion steps of a won level.</summary>
    public bool TryComplete()
    {
        if (State != Phase.Won || Completed) return false;
        Completed = true;
        return true;
    }

    /// <summary>The clock is out. Decided at the end of the frame, unless the level is decided already.</summary>
    public void ReportTimeUp()
    {
        if (Undecided) timeUp = true;
    }

    /// <summary>
    /// A bullet has landed. With targets left, no bullet still flying and the bullets or the time
    /// gone, the level is lost.
    /// </summary>
    public void ReportBulletLanded(bool anotherInFlight)
    {
        // Only a bullet in flight can still break a bottle, so with none the loss is certain now.
        if (!Undecided || anotherInFlight || Ace.TargetDestroyed == Ace.TotalTargets) return;
        if (Ace.CurrentBullets <= 0 || Ace.gameTime <= 0f) Lose("");
    }

    /// <summary>Settles a time-out reported this frame: a level whose every bottle broke is won instead.</summary>
    public void EndOfFrame(float secondsSinceLoad)
    {
        if (!timeUp || !Undecided) return;
        if (AllTargetsBroken)
        {
            TryDecideWin(secondsSinceLoad);
            return;
        }
        Lose(TimeUpSender);
    }

    /// <summary>
    /// A continue after a lost level: what ran out comes back (the bullets the targets left standing
    /// would be granted at the start, or their ten seconds each) and play goes on. False when the
    /// level is not lost.
    /// </summary>
    public bool TryContinue()
    {
        if (State != Phase.Lost) return false;
        int standing = Math.Max(1, Ace.TotalTargets - Ace.TargetDestroyed);
        if (Ace.CurrentBullets <= 0) Ace.CurrentBullets = BulletsFor(standing);
        if (Ace.gameTime <= 0f || GameController.TimeEnd) Ace.gameTime = Math.Max(Ace.gameTime, standing * SecondsPerTarget);
        GameController.TimeEnd = false;
        GameController.StartTime = true;
        timeUp = false;
        LossReason = "";
        State = Phase.Running;
        return true;
    }

    /// <summary>
    /// Adds the level's new shots, breaks and seconds to the saved statistics and awards what they
    /// earned; at each decision and when the level's scene is left.
    /// </summary>
    public void BankStatistics()
    {
        Tally.Bank(Ace.FiredShotCount, Ace.TargetDestroyed, Time.timeSinceLevelLoad - startedAt);
        Achievements.Award();
    }

    private void Lose(string reason)
    {
        State = Phase.Lost;
        timeUp = false;
        LossReason = reason;
        GameController.StartTime = false;
        BankStatistics();
        AceEvents.RaiseOnGameEnd(reason);
    }
}
