/*
 * Drives the real menu by pressing named buttons and then reads the text objects that come up. The
 * coin tests save a balance first, open the menu, press their way to an item that costs more, and
 * check which pop-up is in front and what its note says. The others open the menu without setting
 * a balance, to compare the two pop-up cards and to follow the gun counter as the player steps
 * through the guns.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Buying with too few coins: one pop-up on the gun screen and in the store, saying how many coins are missing; the gun screen says which gun of the six is shown.</summary>
public class ShortOfCoinsTests : MenuTest
{
    /// <summary>
    /// Single makes the test fail unless exactly one found screen bears the name, so a pop-up
    /// opened twice is caught here too.
    /// </summary>
    private static string Note(string popUp) =>
        EngineObject.FindObjectsOfType<MenuScreen>().Single(m => m.MenuName == popUp).transform.Find("Card/Why")!.GetComponent<Text>()!.text;

    /// <summary>
    /// The missing amount is price less balance: the second gun costs 600, so 100 coins leave 500
    /// missing and 599 leave 1, the row that checks the singular "coin".
    /// </summary>
    [Theory]
    [InlineData(100, new[] { "Play", "Next", "Select" }, MenuNames.PoorPopUp, 500)]
    [InlineData(599, new[] { "Play", "Next", "Select" }, MenuNames.PoorPopUp, 1)]
    [InlineData(0, new[] { "GoStore", "BuySteadyGrip" }, MenuNames.StorePoorPopUp, 400)]
    [InlineData(250, new[] { "GoStore", "BuyQuickAim" }, MenuNames.StorePoorPopUp, 50)]
    public void The_pop_up_says_how_many_coins_are_missing(int coins, string[] presses, string popUp, int missing)
    {
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        foreach (var press in presses) Press(press);
        Assert.Equal([popUp], InFront());
        Assert.StartsWith(missing == 1 ? "You need 1 more coin." : $"You need {missing} more coins.", Note(popUp));
    }

    [Fact]
    public void Both_pop_ups_are_built_alike()
    {
        OpenMenu();
        // Neither pop-up has been opened at this point, so the search has to include inactive
        // objects.
        var cards = new[] { MenuNames.PoorPopUp, MenuNames.StorePoorPopUp }
            .Select(n => GameObject.Find("MenuCanvas")!.GetComponentsInChildren<MenuScreen>(includeInactive: true).Single(m => m.MenuName == n).transform.Find("Card")!)
            .ToArray();
        Assert.Equal(((RectTransform)cards[0]).sizeDelta, ((RectTransform)cards[1]).sizeDelta);
        Assert.Equal(cards[0].Find("Title")!.GetComponent<Text>()!.text, cards[1].Find("Title")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_gun_screen_says_which_gun_of_the_six_is_shown()
    {
        OpenMenu();
        Press("Play");
        var count = GameObject.Find("GunCount")!.GetComponent<Text>()!;
        Assert.Equal("Gun 1 of " + GunCatalog.Rigs.Count, count.text);
        Press("Next");
        Assert.Equal("Gun 2 of " + GunCatalog.Rigs.Count, count.text);
        // The first press goes back from gun 2 to gun 1; the second steps below the first gun and
        // must wrap round to the last.
        Press("Previous");
        Press("Previous");
        Assert.Equal($"Gun {GunCatalog.Rigs.Count} of {GunCatalog.Rigs.Count}", count.text);
    }
}
