namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The video unlock on the level selection: a watched video completes the next level in line
/// ("nextLevel", from level 2 on) with three stars, which opens the one after it, and the pointer
/// moves on. The info text names that level in place of its "#####" placeholder while the panel shows.
/// </summary>
public class videoUnlockLevel : Ace, IVideoRewardReceiver
{
    public const string Placeholder = "#####";
    public const string ReadyCaption = "Watch Video ";
    public const string NotReadyCaption = "Not Available NOW";

    public string nextLevel = "";
    public Text? infoText;
    public Text? buttonText;
    public GameObject? LevelSelMenu;

    private bool? shownReady;

    protected override void OnEnable()
    {
        base.OnEnable();
        shownReady = null;
        nextLevel = SavedProgress.NextLevel.Read();
        ShowAvailability();
        if (infoText != null) infoText.text = infoText.text.Replace(Placeholder, nextLevel, StringComparison.Ordinal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (infoText != null) infoText.text = infoText.text.Replace(nextLevel, Placeholder, StringComparison.Ordinal);
    }

    protected override void Update() => ShowAvailability();

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        var s = sender?.ToString() ?? "";
        // The panel itself is the sender, so the advert service knows whom to reward.
        if (s.Contains("watchVideo", StringComparison.Ordinal) && LevelsLeft) AceEvents.RaiseshowVideo(this);
        if (s.Contains("backToLevelSelection", StringComparison.Ordinal)) Back();
    }

    public void VideoWatched() => OnVideoWatched();

    public void OnVideoWatched()
    {
        PlayerPrefs.SetInt(nextLevel, LevelProgress.MaxStars);
        int n = LevelUnLocker.LevelNumberOf(nextLevel);
        Debug.Log("Video unlock completed " + nextLevel);
        SavedProgress.NextLevel.Write(SavedKeys.LevelStarsPrefix + (n + 1));
        foreach (var b in FindObjectsOfType<LevelUnLocker>()) b.Refresh();
        Back();
    }

    /// <summary>The pointer still names a level of the game; past the last one there is nothing to unlock.</summary>
    public bool LevelsLeft => LevelUnLocker.LevelNumberOf(nextLevel) is > 1 and <= SavedProgress.LastLevel;

    private void Back()
    {
        if (LevelSelMenu != null) LevelSelMenu.SetActive(true);
        gameObject.SetActive(false);
    }

    private void ShowAvailability()
    {
        bool ready = LevelsLeft && IsVideoAdAvailable;
        if (shownReady == ready) return;
        shownReady = ready;
        if (buttonText != null) buttonText.text = ready ? ReadyCaption : NotReadyCaption;
    }
}
