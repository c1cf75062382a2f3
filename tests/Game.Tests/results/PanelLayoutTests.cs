/*
 * Measures the HUD, the tutorial hint and the result panels at several window sizes and checks
 * that they lie inside the window and off the controls around them. Each test sets the window size
 * before loading a level, runs the game until the piece in question is up, and hands the measured
 * rectangles to AssertInsideAndClear. RectOf supplies most of them and fails for an object with no
 * screen rectangle, so a panel that is not showing cannot pass as one that overlaps nothing.
 */
namespace BottleShoot.Game.Tests.Results;

/// <summary>The HUD and the result panels at the window sizes a player is likely to use.</summary>
public class PanelLayoutTests : GameTest
{
    private const float Margin = 8f;

    public static TheoryData<int, int> Sizes => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 } };

    private static Rect RectOf(GameObject go)
    {
        Assert.True(EventSystem.current.TryGetScreenRect((RectTransform)go.transform, out var r), go.name + " is not on screen");
        return r;
    }

    /// <summary>
    /// Strict comparisons let rectangles that only share an edge pass: spans 0 to 10 and 10 to 20
    /// are clear of each other, 0 to 10 and 9 to 20 are not if the other axis overlaps too.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static void AssertInsideAndClear(Rect r, string what, int width, int height, float margin, params (string name, Rect rect)[] keepOff)
    {
        Assert.True(r.xMin >= margin && r.yMin >= margin && r.xMax <= width - margin && r.yMax <= height - margin,
            $"{what} at {r} is not inside {width}×{height} with {margin} px to spare");
        foreach (var (name, rect) in keepOff) Assert.False(Overlap(r, rect), $"{what} at {r} overlaps {name} at {rect} in {width}×{height}");
    }

    /// <summary>
    /// Takes SpeakerOn while it is active and SpeakerOff otherwise, so the check works whichever
    /// way the sound is set.
    /// </summary>
    private (string, Rect) SoundButton(PlayedLevel level) =>
        ("the sound button", RectOf(level.Hud.SpeakerOn!.activeSelf ? level.Hud.SpeakerOn : level.Hud.SpeakerOff!));

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_HUD_read_outs_stay_clear_of_the_pause_and_sound_buttons(int width, int height)
    {
        Host.World.Display.SetWindowSize(width, height);
        var level = new PlayedLevel(Host, 5);
        Host.Seconds(1.1f);

        var pause = ("the pause button", Host.ScreenRectOf(HudBar.PauseButtonName));
        var sound = SoundButton(level);
        var bar = level.Hud.BulletText!.transform.parent!;
        AssertInsideAndClear(RectOf(bar.gameObject), "the HUD bar", width, height, 0f, pause, sound);
        // Without a minimum count, an empty bar would pass the loop below with nothing checked.
        Assert.True(bar.childCount >= 10);
        for (int i = 0; i < bar.childCount; i++)
        {
            var piece = bar.GetChild(i).gameObject;
            AssertInsideAndClear(RectOf(piece), piece.name, width, height, 0f, pause, sound);
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    public void The_tutorial_hint_stays_clear_of_the_sound_button(int width, int height)
    {
        Host.World.Display.SetWindowSize(width, height);
        // Loads level 1 by hand because PlayedLevel marks the tutorial as seen, which would keep
        // the hint away.
        PlayerPrefs.SetInt(SavedKeys.Level, 1);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(ForestLevelScene.Name);
        Host.Frames(2);

        var hud = EngineObject.FindObjectOfType<INGameUI>()!;
        var sound = ("the sound button", RectOf(hud.SpeakerOn!.activeSelf ? hud.SpeakerOn : hud.SpeakerOff!));
        AssertInsideAndClear(Host.ScreenRectOf(PlayControls.TutorialPanelName), "the tutorial hint", width, height, 0f, sound);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_scorecard_fits_the_window_clear_of_the_coin_display(int width, int height)
    {
        Host.World.Display.SetWindowSize(width, height);
        var level = new PlayedLevel(Host, 3);
        Host.Seconds(1.1f);
        // Ends the level without firing. Standing returns its own list, so breaking bottles does
        // not disturb the loop.
        foreach (var bottle in level.Standing()) bottle.OnDestroyed();
        Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the scorecard did not open");
        // The reveal takes about six seconds, so the box and stars are measured once they have
        // settled.
        Host.Seconds(7f);

        var card = level.Scorecard;
        var wallet = ("the coin display", RectOf(card.Wallet!.gameObject));
        var sound = SoundButton(level);
        var box = card.Container!;
        AssertInsideAndClear(RectOf(box), "the scorecard", width, height, Margin, wallet, sound);
        AssertInsideAndClear(RectOf(box.transform.Find("Stars")!.gameObject), "the scorecard's stars", width, height, Margin, wallet, sound);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_failed_panel_fits_the_window_clear_of_the_sound_button(int width, int height)
    {
        Host.World.Display.SetWindowSize(width, height);
        var level = new PlayedLevel(Host, 1);
        Host.Seconds(1.1f);
        // Leaves half a second of play, so the time runs out well within the two-second wait.
        Ace.gameTime = 0.5f;
        Assert.True(Host.RunUntil(() => level.FailedOpen, 2f), "the failed panel did not open");
        Host.Seconds(1f);

        var box = level.Failed.transform.Find("FailFit/FailBox")!.gameObject;
        AssertInsideAndClear(RectOf(box), "the failed panel", width, height, Margin, SoundButton(level));
    }
}
