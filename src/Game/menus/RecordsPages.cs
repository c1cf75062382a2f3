/*
 * Writes the player's records into the widgets of the statistics and achievements screens.
 * RecordsMenu finds the instance through Current and calls a fill method before it shows the
 * matching screen. The page field carries the position between calls: it is set to 0 when the
 * achievements open, then moved by TurnPage, which refills the slots.
 */
namespace BottleShoot.Game;

/// <summary>
/// The statistics and achievements screens' texts. They are filled when a screen opens or turns a page,
/// never per frame: the counts only change in play, away from these screens.
/// </summary>
public sealed class RecordsPages : MonoBehaviour
{
    /// <summary>
    /// Pages advance by this number while the fill loop runs over titles, so the two must agree or
    /// entries would be skipped or repeated.
    /// </summary>
    public const int PerPage = 10;

    /// <summary>The statistics' values, in the order of <see cref="StatisticNames"/>.</summary>
    public Text[] statistics = [];

    /// <summary>
    /// The five slot arrays run in parallel: one index means one achievement slot, and titles sets
    /// how many are filled.
    /// </summary>
    public Text[] titles = [];
    public Text[] counts = [];
    public Image[] bars = [];
    public GameObject[] earnedMarks = [];
    public GameObject[] lockedMarks = [];
    public Text? pageText;
    public Text? summary;

    public int page;

    public static readonly string[] StatisticNames =
        ["Shots fired", "Hits", "Accuracy", "Bottles broken", "Levels won", "Coins earned", "Coins spent", "Time played", "Best streak"];

    /// <summary>
    /// Rounds up, so a part-filled page counts: 10 entries give 1 page, 11 give 2.
    /// </summary>
    public static int Pages => (Achievements.All.Count + PerPage - 1) / PerPage;

    public static RecordsPages? Current => FindObjectOfType<RecordsPages>();

    public void FillStatistics()
    {
        int shots = PlayStats.Shots.Read(), hits = PlayStats.Hits.Read();
        // Must keep the order of StatisticNames, since values are matched to texts by index alone.
        string[] values =
        [
            NumberText.Get(shots), NumberText.Get(hits), PlayStats.AccuracyPercent(shots, hits) + " %",
            NumberText.Get(PlayStats.Bottles.Read()), NumberText.Get(PlayStats.LevelsWon.Read()),
            NumberText.Get(PlayStats.CoinsEarned.Read()), NumberText.Get(PlayStats.CoinsSpent.Read()),
            PlayStats.Duration(PlayStats.SecondsPlayed.Read()), BottlesInARow(PlayStats.BestStreak.Read()),
        ];
        for (int i = 0; i < statistics.Length && i < values.Length; i++) statistics[i].text = values[i];
    }

    public void TurnPage(int by)
    {
        // Stops at the first and last page instead of wrapping round.
        page = Math.Clamp(page + by, 0, Pages - 1);
        FillAchievements();
    }

    public void FillAchievements()
    {
        var all = Achievements.All;
        for (int slot = 0; slot < titles.Length; slot++)
        {
            int index = page * PerPage + slot;
            bool used = index < all.Count;
            // Hides the title's parent, and so the whole slot, when the last page runs out of
            // entries.
            titles[slot].transform.parent!.gameObject.SetActive(used);
            if (!used) continue;
            var entry = all[index];
            bool earned = entry.Earned;
            int progress = entry.Progress;
            titles[slot].text = entry.Title;
            titles[slot].color = earned ? UiKit.Accent : UiKit.TextColor;
            counts[slot].text = earned ? "Earned" : Compact(progress) + " / " + Compact(entry.Goal);
            bars[slot].fillAmount = entry.Goal > 0 ? (float)progress / entry.Goal : 0f;
            earnedMarks[slot].SetActive(earned);
            lockedMarks[slot].SetActive(!earned);
        }
        if (pageText != null) pageText.text = "Page " + (page + 1) + " of " + Pages;
        if (summary != null) summary.text = Achievements.EarnedCount() + " of " + all.Count + " earned";
    }

    /// <summary>A count short enough for an achievement's corner: 950, 9500, 207K, 1.5M; never rounded up to its goal.</summary>
    public static string Compact(int n)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        if (n < 10_000) return n.ToString(c);
        if (n < 1_000_000) return (n / 1000).ToString(c) + "K";
        // Integer division cuts the rest off: 1,590,000 gives 15 and reads 1.5M, while 2,000,000
        // gives 20 and reads 2M.
        int tenths = n / 100_000;
        return tenths % 10 == 0 ? (tenths / 10).ToString(c) + "M" : (tenths / 10.0).ToString("0.0", c) + "M";
    }

    private static string BottlesInARow(int n) => n == 1 ? "1 bottle" : NumberText.Get(n) + " bottles";
}
