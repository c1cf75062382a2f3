/*
 * Checks the coin counter's streak: each punch event or direct call adds one and shows it as "+n",
 * and a long enough pause blanks the text to a single space. Open builds the scene, with or
 * without the tween component the counter depends on.
 */
namespace BottleShoot.Game.Tests.Progression;

public class CoinsUiPunchTests : GameTest
{
    private CoinsUiPunch punch = null!;
    private Text text = null!;

    private void Open(bool withTween = true)
    {
        Host.Load("Coins", _ =>
        {
            var canvas = UiKit.Canvas("Canvas", 0);
            text = UiKit.Label("Plus", canvas.transform, "", 40, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 80f), Color.white);
            if (withTween) text.gameObject.AddComponent<AceTweener>().selectedType = TweenerType.Scale;
            punch = text.gameObject.AddComponent<CoinsUiPunch>();
            punch.ui = text;
        });
        Host.Seconds(0.2f);
    }

    [Fact]
    public void PopsCloseTogetherCountUpAndALatePopStartsAgain()
    {
        Open();
        Assert.Equal(" ", text.text);

        AceEvents.RaiseAceTweenCall("atomPunchCoins");
        Assert.Equal("+1", text.text);
        // Gaps of 0.3 s keep the streak alive, while 0.6 s without a pop ends it; the best streak
        // outlives that reset.
        Host.Seconds(0.3f);
        AceEvents.RaiseAceTweenCall("atomPunch");
        Host.Seconds(0.3f);
        punch.playCoinsCount();
        Assert.Equal("+3", text.text);

        Host.Seconds(0.6f);
        Assert.Equal(" ", text.text);
        Assert.Equal(3, CoinsUiPunch.TopStreak);

        punch.playCoinsCount();
        Assert.Equal("+1", text.text);
    }

    [Fact]
    public void OtherTweenCallsAndAMissingTweenMakeNoPop()
    {
        // Without the tween component even a direct call leaves the count at 0.
        Open(withTween: false);
        punch.playCoinsCount();
        Assert.Equal(0, punch.count);

        Open();
        AceEvents.RaiseAceTweenCall("crossHairUI");
        Assert.Equal(0, punch.count);
    }
}
