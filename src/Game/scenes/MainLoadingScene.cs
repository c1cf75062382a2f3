/*
 * Builds the loading screen in code and hands its parts to the two components that run it. Build
 * hangs the contents on one panel over the backdrop: Loading1 gets the header, bar and percent
 * text, and loadingads gets the "Opening the menu..." label, which starts hidden. Build only wires
 * these references and does no timing itself.
 */
namespace BottleShoot.Game;

/// <summary>The loading scene: three seconds of "Loading....." and a bar, then back to the main menu.</summary>
public static class MainLoadingScene
{
    public const string Name = SceneCatalog.MainLoading;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas("LoadingCanvas", 0).transform;
        MenuKit.LoadingBackdrop(canvas);
        var panel = UiKit.Fill("Loading1", canvas).gameObject;
        UiKit.Icon("Bottle", panel.transform, ImageShape.Bottle, Centre, new Vector2(0f, 170f), 180f, UiKit.Accent);
        var loader = panel.AddComponent<Loading1>();
        // Left alignment keeps the start of the word still when its length changes. The next two
        // statements replace the 260 offset given here: with the pivot on the left edge, the
        // 1000-wide box runs from x -190 to 810 about the centre.
        loader.loadingHeader = UiKit.Label("Header", panel.transform, "Loading", 80, TextAnchor.MiddleLeft, Centre, new Vector2(260f, -10f), new Vector2(1000f, 120f), UiKit.TextColor, bold: true);
        ((RectTransform)loader.loadingHeader.transform).pivot = new Vector2(0f, 0.5f);
        ((RectTransform)loader.loadingHeader.transform).anchoredPosition = new Vector2(-190f, -10f);
        loader.progressBallImage = MenuKit.Bar(panel.transform, "Progress", Centre, new Vector2(0f, -130f), new Vector2(900f, 34f), UiKit.Accent);
        loader.loadinTextCount = UiKit.Label("Percent", panel.transform, "", 44, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -210f), new Vector2(400f, 70f), UiKit.MutedText, bold: true);
        var ads = panel.AddComponent<loadingads>();
        ads.sound = UiKit.Label("Opening", panel.transform, "Opening the menu...", 40, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -290f), new Vector2(800f, 70f), UiKit.MutedText).gameObject;
        ads.sound.SetActive(false);
    }
}
