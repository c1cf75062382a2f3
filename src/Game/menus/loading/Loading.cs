namespace BottleShoot.Game;

/// <summary>
/// The one-second loader of a loading panel: each time the panel shows it reads "1%" and, a second
/// later, changes to its world's scene. Hiding the panel before then stops it.
/// </summary>
public class Loading : MonoBehaviour
{
    public const float WaitSeconds = 1f;

    public Image? progressBallImage;
    public Text? loadinTextCount;

    /// <summary>Build position of the scene to load; the first world unless authored otherwise.</summary>
    public int TargetBuildIndex = 2;

    protected override void OnEnable()
    {
        if (loadinTextCount != null) loadinTextCount.text = "1%";
        if (progressBallImage != null) progressBallImage.fillAmount = 0f;
        StartCoroutine(LoadAfterWait());
    }

    private System.Collections.IEnumerator LoadAfterWait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        SceneManager.LoadScene(TargetBuildIndex);
    }
}
