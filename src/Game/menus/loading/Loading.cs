namespace BottleShoot.Game;

/// <summary>
/// The one-second loader of a loading panel: each time the panel shows it reads "1%" and, a second
/// later, changes to its world's scene. Meanwhile its bar and percentage follow the wait as it runs
/// out, up to 99% as the change is asked for, so the panel never sits at "1%" and then jumps.
/// Hiding the panel before then stops it.
/// </summary>
public class Loading : MonoBehaviour
{
    public const float WaitSeconds = 1f;

    // The last step is the scene change itself.
    private const int MostBeforeTheChange = 99;

    private static string[]? percents;

    public Image? progressBallImage;
    public Text? loadinTextCount;

    /// <summary>Build position of the scene to load; the first world unless authored otherwise.</summary>
    public int TargetBuildIndex = 2;

    private float startedAt;
    private int shown = -1;

    protected override void OnEnable()
    {
        startedAt = Time.time;
        shown = -1;
        Show(1);
        if (progressBallImage != null) progressBallImage.fillAmount = 0f;
        StartCoroutine(LoadAfterWait());
    }

    protected override void Update()
    {
        float done = Mathf.Clamp01((Time.time - startedAt) / WaitSeconds);
        Show(Math.Max(1, (int)(done * MostBeforeTheChange)));
    }

    private void Show(int percent)
    {
        if (percent == shown) return;
        shown = percent;
        percents ??= BuildPercents();
        if (loadinTextCount != null) loadinTextCount.text = percents[percent];
        if (progressBallImage != null && percent > 1) progressBallImage.fillAmount = percent / 100f;
    }

    private static string[] BuildPercents()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++) all[i] = NumberText.Get(i) + "%";
        return all;
    }

    private System.Collections.IEnumerator LoadAfterWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        Show(MostBeforeTheChange);
        SceneManager.LoadScene(TargetBuildIndex);
    }
}
