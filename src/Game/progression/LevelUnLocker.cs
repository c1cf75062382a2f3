namespace BottleShoot.Game;

/// <summary>
/// One level button, named "Level_" + its number: shows the number, a lock while the level is
/// closed and its stars. It refreshes 0.2 s after each enabling, so it always shows the saved state.
/// </summary>
public class LevelUnLocker : MonoBehaviour
{
    public GameObject? lockButton;
    public Text? levelCount;
    public Image? buttonImage;
    public List<GameObject> Stars = new();
    public int awardedStars;
    public bool open;

    /// <summary>The level number, read once from the object's name.</summary>
    public int level;

    protected override void Awake() => level = LevelNumberOf(name);

    protected override void OnEnable()
    {
        Refresh();
        Invoke(nameof(Refresh), 0.2f);
    }

    public void Refresh()
    {
        int status = SavedProgress.LevelStatus.Read();
        open = level > 0 && LevelProgress.IsOpen(level, status);
        if (levelCount != null)
        {
            levelCount.text = LevelLabels.Of(level);
            levelCount.raycastTarget = false;
        }
        if (lockButton != null) lockButton.SetActive(!open);
        // A locked tile still takes the click, to say why it is locked.
        if (buttonImage != null) buttonImage.raycastTarget = true;
        // A locked tile shows its padlock alone: no number or empty stars faintly under it.
        if (levelCount != null) levelCount.enabled = open;
        awardedStars = LevelProgress.Stars(level);
        for (int i = 0; i < Stars.Count; i++)
        {
            if (Stars[i] == null) continue;
            Stars[i].SetActive(i < awardedStars);
            if (Stars[i].transform.parent is { } slot && slot != transform) slot.gameObject.SetActive(open);
        }
    }

    /// <summary>The number after the first "_" of a button name, or 0 when there is none.</summary>
    public static int LevelNumberOf(string buttonName)
    {
        int cut = buttonName.IndexOf('_');
        return cut >= 0 && int.TryParse(buttonName.AsSpan(cut + 1), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
    }
}
