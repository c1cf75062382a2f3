/*
 * Runs in two stages that share the async field. Enabling the object resets the display and starts
 * a coroutine, which waits and then stores the load operation. Update does nothing until that
 * field is set, then redraws the bar, percentage and header from its progress each frame until the
 * load is done.
 */
namespace BottleShoot.Game;

/// <summary>
/// The three-second loader: shows "1%" and an animated "Loading" header, waits three seconds, then
/// loads the main menu in the background and follows its progress in the bar, the percentage and
/// the header's dots.
/// </summary>
public class Loading1 : MonoBehaviour
{
    public const float WaitSeconds = 3f;

    private static readonly string[] Frames = ["Loading", "Loading.", "Loading..", "Loading...", "Loading....", "Loading....."];
    /// <summary>
    /// Built once, indexed by whole percent from 0 to 100, so Update need not format a new string
    /// each frame.
    /// </summary>
    private static readonly string[] Percentages = MakePercentages();

    public Image? progressBallImage;
    public Text? loadinTextCount;
    public Text? loadingHeader;
    public List<string> loadingStrings = new();
    public AsyncOperation? async;
    /// <summary>
    /// Progress value at which the bar counts as full.
    /// </summary>
    public float n = 1f;

    protected override void OnEnable()
    {
        loadingStrings.AddRange(Frames);
        if (loadinTextCount != null) loadinTextCount.text = "1%";
        if (progressBallImage != null) progressBallImage.fillAmount = 0f;
        StartCoroutine(LoadAfterWait());
    }

    private System.Collections.IEnumerator LoadAfterWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        async = SceneManager.LoadSceneAsync(1);
        if (async is not null) yield return async;
    }

    protected override void Update()
    {
        if (async is null || async.isDone) return;
        float fill = async.progress.Remap(0f, n, 0f, 1f, false);
        if (progressBallImage != null) progressBallImage.fillAmount = fill;
        int percent = (int)Math.Round(fill * 100f, MidpointRounding.ToEven);
        // Values outside the table are formatted directly instead of indexing past its ends.
        if (loadinTextCount != null) loadinTextCount.text = percent >= 0 && percent <= 100 ? Percentages[percent] : percent + "%";
        if (loadingHeader != null && loadingStrings.Count > 0)
        {
            // With six frames and n at 1, progress 0.5 maps to 2.5, which rounds to the even 2 and
            // shows "Loading..".
            int frame = (int)Math.Round(async.progress.Remap(0f, n, 0f, loadingStrings.Count - 1, false), MidpointRounding.ToEven);
            loadingHeader.text = loadingStrings[Math.Clamp(frame, 0, loadingStrings.Count - 1)];
        }
    }

    private static string[] MakePercentages()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
