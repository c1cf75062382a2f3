namespace BottleShoot.Game;

/// <summary>Keys 1, 2 and 3 capture the Playground through its follow, side and top cameras.</summary>
public class PlaygroundCameraKeys : MonoBehaviour
{
    private static readonly KeyCode[] Keys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3];

    public ScreenshotCreator? creator;

    protected override void Update()
    {
        if (creator == null) return;
        for (int i = 0; i < Keys.Length; i++)
            if (Input.GetKeyDown(Keys[i])) creator.CaptureScreenshots(i);
    }
}
