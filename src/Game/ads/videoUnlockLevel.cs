namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The video unlock on the level selection: it offers the first level not yet open, and a watched
/// video completes that level with three stars, which opens the one after it too. The info text
/// names that level ("Level 4", not the saved key) in place of its "#####" placeholder while the
/// panel shows; with adverts off it says how to get the offer back, and once every level is open it
/// offers nothing.
/// </summary>
public class videoUnlockLevel : Ace, IVideoRewardReceiver
{
    public const string Placeholder = "#####";
    public const string ReadyCaption = "Watch Video ";
    public const string NotReadyCaption = "Not Available NOW";
    public const string AdvertsOffCaption = "Adverts Are Off";
    public const string AllOpenCaption = "All Levels Open";

    public string nextLevel = "";
    public Text? infoText;
    public Text? buttonText;
    public GameObject? LevelSelMenu;

    /// <summary>The info text's three forms: the offer, the offer with adverts off, and nothing left to open.</summary>
    public string offerText = "Watch a video to complete " + Placeholder + " with three stars\nand open the level after it.";
    public string advertsOffText = "Adverts are off. Switch them on in Settings\nto unlock " + Placeholder + " with a video.";
    public string allOpenText = "Every level is open already.";

    private int shownFace = -1;
    private string shownName = "";

    protected override void OnEnable()
    {
        base.OnEnable();
        shownFace = -1;
        nextLevel = FirstClosedLevel() is int n and > 0 ? SavedKeys.LevelStarsPrefix + n : "";
        shownName = DisplayName(nextLevel);
        ShowAvailability();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The placeholder comes back, so the next showing fills in the level of that moment.
        if (infoText != null) infoText.text = offerText;
        shownFace = -1;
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
        if (!LevelsLeft) return;
        PlayerPrefs.SetInt(nextLevel, LevelProgress.MaxStars);
        int n = LevelUnLocker.LevelNumberOf(nextLevel);
        Debug.Log("Video unlock completed " + nextLevel);
        SavedProgress.NextLevel.Write(SavedKeys.LevelStarsPrefix + Math.Min(n + 1, SavedProgress.LastLevel));
        foreach (var b in FindObjectsOfType<LevelUnLocker>()) b.Refresh();
        Toast.Show(UnlockedNote(n));
        Back();
    }

    /// <summary>What the player is told once the video has unlocked: the level won and the one now open.</summary>
    public static string UnlockedNote(int won) =>
        won < SavedProgress.LastLevel ? "Level " + won + " won with three stars: level " + (won + 1) + " is open" : "Level " + won + " won with three stars";

    /// <summary>The offer names a level of the game; once every level is open there is nothing to unlock.</summary>
    public bool LevelsLeft => LevelUnLocker.LevelNumberOf(nextLevel) is > 1 and <= SavedProgress.LastLevel;

    /// <summary>The first level, from level 2 on, that the level list shows locked; 0 when all are open.</summary>
    public static int FirstClosedLevel()
    {
        int status = SavedProgress.LevelStatus.Read();
        for (int n = 2; n <= SavedProgress.LastLevel; n++)
            if (LevelCatalog.Embedded.IsPlayable(n) && !LevelProgress.IsOpen(n, status)) return n;
        return 0;
    }

    private void Back()
    {
        if (LevelSelMenu != null) LevelSelMenu.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>How the player reads a level key: "Level_2" is "Level 2".</summary>
    public static string DisplayName(string levelKey)
    {
        int n = LevelUnLocker.LevelNumberOf(levelKey);
        return n > 0 ? "Level " + n : levelKey;
    }

    private void ShowAvailability()
    {
        int face = !LevelsLeft ? 3 : !AdScript.AdvertsAllowed ? 2 : IsVideoAdAvailable ? 1 : 0;
        if (shownFace == face) return;
        shownFace = face;
        if (buttonText != null) buttonText.text = face switch { 1 => ReadyCaption, 2 => AdvertsOffCaption, 3 => AllOpenCaption, _ => NotReadyCaption };
        string template = face switch { 2 => advertsOffText, 3 => allOpenText, _ => offerText };
        if (infoText != null) infoText.text = template.Replace(Placeholder, shownName, StringComparison.Ordinal);
    }
}
