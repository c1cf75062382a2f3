namespace BottleShoot.Game;

// Scenes refer to this by its all-lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The video unlock on the level selection: a watched video completes the next level in line
/// ("nextLevel", from level 2 on) with three stars, which opens the one after it, and the pointer
/// moves on. The info text names that level ("Level 2", not the saved key) in place of its "#####"
/// placeholder while the panel shows.
/// </summary>
public class videoUnlockLevel : Ace, IVideoRewardReceiver
{
    public const string Placeholder = "#####";
    public const string ReadyCaption = "Watch Video ";
    public const string NotReadyCaption = "Not Available NOW";
    public const string AdvertsOffCaption = "Adverts Are Off";

    public string nextLevel = "";
    public Text? infoText;
    public Text? buttonText;
    public GameObject? LevelSelMenu;

    private int shownFace = -1;
    private string shownName = "";

    protected override void OnEnable()
    {
        base.OnEnable();
        shownFace = -1;
        nextLevel = SavedProgress.NextLevel.Read();
        ShowAvailability();
        shownName = DisplayName(nextLevel);
        if (infoText != null) infoText.text = infoText.text.Replace(Placeholder, shownName, StringComparison.Ordinal);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (infoText != null && shownName.Length > 0) infoText.text = infoText.text.Replace(shownName, Placeholder, StringComparison.Ordinal);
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

    /// <summary>How the player reads a level key: "Level_2" is "Level 2".</summary>
    public static string DisplayName(string levelKey)
    {
        int n = LevelUnLocker.LevelNumberOf(levelKey);
        return n > 0 ? "Level " + n : levelKey;
    }

    private void ShowAvailability()
    {
        int face = !AdScript.AdvertsAllowed ? 2 : LevelsLeft && IsVideoAdAvailable ? 1 : 0;
        if (shownFace == face) return;
        shownFace = face;
        if (buttonText != null) buttonText.text = face switch { 1 => ReadyCaption, 2 => AdvertsOffCaption, _ => NotReadyCaption };
    }
}
