/*
 * Checks that CopyTween carries over a tween's description but not its running state, and that
 * Init then gives the copy an id starting with "tween" and a time.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class BaseTweenObjectTests
{
    [Fact]
    public void Init_names_the_tween_after_the_game_time_and_copy_takes_only_the_description()
    {
        var host = UiScene.Start();
        host.Seconds(1.25f);
        var source = new BaseTweenObject { totalTime = 2f, delay = 0.5f, ease = Ease.EaseInBack, tweenType = TweenType.TweenAlpha, startTime = 7f, ended = true, canStart = true };
        var copy = new BaseTweenObject();

        copy.CopyTween(source);
        copy.Init();

        Assert.StartsWith("tween1.5", copy.id);
        Assert.Equal((2f, 0.5f, Ease.EaseInBack, TweenType.TweenAlpha), (copy.totalTime, copy.delay, copy.ease, copy.tweenType));
        // The source holds 7, true and true here, so default values prove that these fields were
        // not copied.
        Assert.Equal((0f, false, false), (copy.startTime, copy.ended, copy.canStart));
        Assert.Equal("", new BaseTweenObject().id);
    }
}
