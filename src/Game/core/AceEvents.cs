namespace BottleShoot.Game;

/// <summary>
/// The game's message bus. Behaviours talk through these static events instead of holding
/// references to each other; the sender carries the message (usually a text). Handlers are
/// called in subscription order, synchronously; a raise with no handler does nothing.
/// A handler that throws stops the rest of that raise (no handler in the game throws on the
/// senders it receives); the engine logs the exception.
/// </summary>
public static class AceEvents
{
    public static event EventHandler? OnGameStart;
    public static event EventHandler? OnGameEnd;
    public static event EventHandler? AceActionCall;
    public static event EventHandler? AceTweenCall;
    public static event EventHandler? OnGameComplete;
    public static event EventHandler? PlayMenuTween;
    public static event EventHandler? OnBackButtonPress;
    public static event EventHandler? OnPlayerRespawn;
    public static event EventHandler? OnSwipeRight;
    public static event EventHandler? OnSwipeLeft;
    public static event EventHandler? OnSwipeUp;
    public static event EventHandler? OnSwipeDown;
    public static event EventHandler? AddScore;
    public static event EventHandler? AddCoins;
    public static event EventHandler? playSound;
    public static event EventHandler? MuteSound;
    public static event EventHandler? PlaySingleShotSound;
    public static event EventHandler? PlayLoopSound;
    public static event EventHandler? StopLoopSound;
    public static event EventHandler? OpenReview;
    public static event EventHandler? OpenMoreGames;
    public static event EventHandler? StartADs;
    public static event EventHandler? showAdd;
    public static event EventHandler? showVideo;
    public static event EventHandler? CheckIfVideoAvailable;
    public static event EventHandler? silentScoreSubmit;
    public static event EventHandler? displayLeaderBoard;

    /// <summary>The device can afford the costly effects; rewritten once per process by the resolution manager.</summary>
    public static bool isEffectsEnabled = true;

    /// <summary>Whether a rewarded video can be shown; nothing in the game writes it.</summary>
    public static bool isVideoAvailableToShow;

    private static void Raise(EventHandler? handlers, object? sender) => handlers?.Invoke(sender, EventArgs.Empty);

    public static void RaiseOnGameStart(object? sender = null) => Raise(OnGameStart, sender);
    public static void RaiseOnGameEnd(object? sender) => Raise(OnGameEnd, sender);
    public static void RaiseAceActionCall(object? sender) => Raise(AceActionCall, sender);
    public static void RaiseAceTweenCall(object? sender) => Raise(AceTweenCall, sender);
    public static void RaiseOnGameComplete(object? sender = null) => Raise(OnGameComplete, sender);
    public static void RaisePlayMenuTween(object? sender) => Raise(PlayMenuTween, sender);
    public static void RaiseOnBackButtonPress(object? sender = null) => Raise(OnBackButtonPress, sender);
    public static void RaiseOnPlayerRespawn(object? sender = null) => Raise(OnPlayerRespawn, sender);
    public static void RaiseOnSwipeRight(object? sender = null) => Raise(OnSwipeRight, sender);
    public static void RaiseOnSwipeLeft(object? sender = null) => Raise(OnSwipeLeft, sender);
    public static void RaiseOnSwipeUp(object? sender = null) => Raise(OnSwipeUp, sender);
    public static void RaiseOnSwipeDown(object? sender = null) => Raise(OnSwipeDown, sender);
    public static void RaiseAddScore(object? sender) => Raise(AddScore, sender);
    public static void RaiseAddCoins(object? sender) => Raise(AddCoins, sender);
    public static void RaiseplaySound(object? sender = null) => Raise(playSound, sender);
    public static void RaiseMuteSound(object? sender = null) => Raise(MuteSound, sender);
    public static void RaisePlaySingleShotSound(object? sender) => Raise(PlaySingleShotSound, sender);
    public static void RaisePlayLoopSound(object? sender) => Raise(PlayLoopSound, sender);
    public static void RaiseStopLoopSound(object? sender) => Raise(StopLoopSound, sender);
    public static void RaiseOpenReview(object? sender = null) => Raise(OpenReview, sender);
    public static void RaiseOpenMoreGames(object? sender = null) => Raise(OpenMoreGames, sender);
    public static void RaiseStartADs(object? sender = null) => Raise(StartADs, sender);
    public static void RaiseshowAdd(object? sender) => Raise(showAdd, sender);
    public static void RaiseshowVideo(object? sender) => Raise(showVideo, sender);
    public static void RaiseCheckIfVideoAvailable(object? sender) => Raise(CheckIfVideoAvailable, sender);
    public static void RaisesilentScoreSubmit(object? sender) => Raise(silentScoreSubmit, sender);
    public static void RaisedisplayLeaderBoard(object? sender = null) => Raise(displayLeaderBoard, sender);

    public static bool HasCheckIfVideoAvailableHandlers => CheckIfVideoAvailable is not null;

    public static bool HasPlayLoopSoundHandlers => PlayLoopSound is not null;

    public static bool HasStopLoopSoundHandlers => StopLoopSound is not null;

    /// <summary>Drops every handler and restores the flags, as at process start (tests start from here).</summary>
    internal static void ResetToStartup()
    {
        OnGameStart = OnGameEnd = AceActionCall = AceTweenCall = OnGameComplete = PlayMenuTween = null;
        OnBackButtonPress = OnPlayerRespawn = OnSwipeRight = OnSwipeLeft = OnSwipeUp = OnSwipeDown = null;
        AddScore = AddCoins = playSound = MuteSound = PlaySingleShotSound = PlayLoopSound = StopLoopSound = null;
        OpenReview = OpenMoreGames = StartADs = showAdd = showVideo = CheckIfVideoAvailable = null;
        silentScoreSubmit = displayLeaderBoard = null;
        isEffectsEnabled = true;
        isVideoAvailableToShow = false;
    }
}
