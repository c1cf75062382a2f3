/*
 * Loads the gallery scene by name in a test host, lets its opening animations settle, then clicks
 * its buttons and watches the pieces change. The build list must be set before the load, and the
 * log capture starts before it so that errors during construction are caught too. The steps share
 * one running scene, so their order matters.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class UIGallerySceneTests
{
    [Fact]
    public void The_gallery_builds_cleanly_runs_its_pieces_and_its_buttons_replay_them()
    {
        UiScene.Start();
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        using var log = new LogCapture();
        host.Load(UIGalleryScene.SceneName);
        host.Seconds(2f);

        Assert.Empty(log.Errors);
        Assert.Equal("18", GameObject.Find("CountdownSeconds")!.GetComponent<Text>()!.text);
        Assert.Equal(Vector3.one, GameObject.Find("PopUp")!.transform.localScale);
        Assert.Equal(-690f, ((RectTransform)GameObject.Find("SlidePanel")!.transform).anchoredPosition.x, 5f);

        host.ClickWidget("ShowInfo");
        host.Frame();
        Assert.NotNull(GameObject.Find("InfoPanel"));
        Assert.Null(GameObject.Find("HintPanel"));

        host.ClickWidget("SlideAgain");
        host.Frame();
        // One frame after the click the panel must be far left of its resting place near -690,
        // which shows that the slide restarted.
        Assert.True(((RectTransform)GameObject.Find("SlidePanel")!.transform).anchoredPosition.x < -1500f);

        host.ClickWidget("PopAgain");
        host.Frames(3);
        // The scale was 1 before the click, so a value below 0.5 means the growth began again.
        Assert.True(GameObject.Find("PopUp")!.transform.localScale.x < 0.5f);

        host.ClickWidget("ResetGallery");
        Assert.Null(GameObject.Find("InfoPanel"));
        Assert.Empty(log.Errors);
    }
}
