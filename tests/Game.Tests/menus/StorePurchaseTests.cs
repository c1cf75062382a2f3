namespace BottleShoot.Game.Tests;

/// <summary>Buying a store upgrade: one press asks, one yes buys one step, and the saved balance decides.</summary>
public class StorePurchaseTests : MenuTest
{
    private void OpenStore(int coins)
    {
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        Press("GoStore");
    }

    /// <summary>Two clicks on one spot, a few frames apart, as a quick double click gives them.</summary>
    private void DoubleClick(string widget)
    {
        var at = Host.ScreenRectOf(widget).center;
        Host.Click(at);
        Host.Frames(4);
        Host.Click(at);
        Host.Seconds(Settle);
    }

    private static int QuickAim => PlayerPrefs.GetInt(SavedKeys.UpgradeQuickAim, 0);

    private static int SteadyGrip => PlayerPrefs.GetInt(SavedKeys.UpgradeSteadyGrip, 0);

    [Theory]
    [InlineData("BuyQuickAim", false)]
    [InlineData("BuyQuickAim", true)]
    [InlineData("BuySteadyGrip", false)]
    [InlineData("BuySteadyGrip", true)]
    public void A_double_click_on_a_price_asks_once_and_a_yes_buys_one_step(string button, bool reducedMotion)
    {
        ReducedMotion.On = reducedMotion;
        OpenStore(2189);

        DoubleClick(button);
        Assert.Equal([MenuNames.UpgradePopUp], InFront());
        Assert.Equal(2189, TotalCurrency.getCurrencyCount());
        Assert.Equal((0, 0), (QuickAim, SteadyGrip));
        string question = GameObject.Find("Question")!.GetComponent<Text>()!.text;
        Assert.Equal(button == "BuyQuickAim" ? "Buy Quick Aim level 1 for 300 coins?" : "Buy Steady Grip level 1 for 400 coins?", question);

        DoubleClick(UpgradeConfirmation.YesButton);
        Assert.Equal([MenuNames.Store], InFront());
        Assert.Equal(button == "BuyQuickAim" ? (1, 0) : (0, 1), (QuickAim, SteadyGrip));
        Assert.Equal(2189 - (button == "BuyQuickAim" ? 300 : 400), TotalCurrency.getCurrencyCount());
    }

    /// <summary>The second press of a quick double (a click or Enter) reaches the question's Yes: it is not taken as a yes.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_yes_within_a_double_press_of_the_price_buys_nothing(bool reducedMotion, bool withEnter)
    {
        ReducedMotion.On = reducedMotion;
        OpenStore(2189);
        Host.ClickWidget("BuyQuickAim");
        Host.Frames(4);
        if (withEnter) Host.TapKey(KeyCode.Return);
        else Host.ClickWidget(UpgradeConfirmation.YesButton);
        Host.Seconds(Settle);

        Assert.Equal([MenuNames.UpgradePopUp], InFront());
        Assert.Equal((0, 2189), (QuickAim, TotalCurrency.getCurrencyCount()));
    }

    [Fact]
    public void No_and_Escape_close_the_question_without_buying()
    {
        OpenStore(5000);
        Press("BuyQuickAim");
        Press(UpgradeConfirmation.NoButton);
        Assert.Equal([MenuNames.Store], InFront());

        Press("BuyQuickAim");
        Escape();
        Assert.Equal([MenuNames.Store], InFront());
        Assert.Equal((0, 5000), (QuickAim, TotalCurrency.getCurrencyCount()));
    }

    [Fact]
    public void Enter_on_the_question_buys_once_it_has_been_up_a_moment()
    {
        OpenStore(5000);
        Press("BuyQuickAim");
        Host.TapKey(KeyCode.Return);
        Host.Seconds(Settle);
        Assert.Equal((1, 4700), (QuickAim, TotalCurrency.getCurrencyCount()));
    }

    /// <summary>
    /// The wallet on screen still shows the old balance when another screen has written the saved
    /// one (a video's coins, a scorecard): the purchase goes by what is saved, at the press and at the yes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saved_balance_decides_when_the_display_shows_more(bool dropAfterAsking)
    {
        OpenStore(5000);
        if (dropAfterAsking) Press("BuyQuickAim");
        Saved(SavedKeys.TotalCurrency, 100);
        Press(dropAfterAsking ? UpgradeConfirmation.YesButton : "BuyQuickAim");

        Assert.Equal([MenuNames.StorePoorPopUp], InFront());
        Assert.Equal((0, 100), (QuickAim, TotalCurrency.getCurrencyCount()));
        Press("ok");
        Assert.Equal([MenuNames.Store], InFront());
    }
}
