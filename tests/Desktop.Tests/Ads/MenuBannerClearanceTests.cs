/*
 * Loads the main menu at a given window size, clicks through to one of its screens, then asks the
 * demo advert network for a top-right banner and measures where it landed. The theory data pairs
 * each window size with the clicks that open a screen and the card to measure there, and the empty
 * click list stays on the home screen.
 */
using BottleShoot.Game;

namespace BottleShoot.Desktop.Tests;

/// <summary>The menus' top-right banner sits under the coin wallet; the menu cards must leave it that room, and the name on the home screen must not be covered.</summary>
public class MenuBannerClearanceTests
{
    private readonly TestHost host = new();

    public static TheoryData<int, int, string[], string> Cases()
    {
        var cases = new TheoryData<int, int, string[], string>();
        // From 4:3 to 32:9, with three screens for each size, so twelve cases.
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 720) })
        {
            cases.Add(w, h, [], "GameTitle");
            cases.Add(w, h, ["Play"], "GunCard");
            cases.Add(w, h, ["Setting"], "SettingsCard");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_banner_under_the_wallet_stays_on_screen_and_clear_of_the_card(int width, int height, string[] presses, string cardName)
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        Menus.Set(MenuStates.mainMenu, MenuStates.mainMenu);
        AdScript.adScript = null;
        // With a failure rate of 0, a missing banner can be blamed on the layout and not on a
        // simulated failed load.
        var network = new DemoAdNetwork(new DemoAdSettings { FailureRate = 0 }, 7);
        network.Install(host.World);
        host.World.Display.SetWindowSize(width, height);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        PlayerPrefs.SetInt(SavedKeys.PrivacyPolicy, 1);
        host.Load(SceneCatalog.MainMenu);
        host.Seconds(0.6f);
        foreach (var press in presses)
        {
            host.ClickWidget(press);
            host.Seconds(0.6f);
        }

        var banner = network.CreateBanner("unit", AdSize.Banner, AdPosition.TopRight);
        banner.LoadAd(new AdRequest());
        host.Seconds(2.7f);

        Assert.True(GameObject.Find("Banner") != null, "the banner hid: the card left it no room under the wallet");
        var strip = host.ScreenRectOf("Banner");
        var card = host.ScreenRectOf(cardName);
        var wallet = host.ScreenRectOf("CoinPanel");
        Assert.True(strip.yMin >= wallet.yMax || strip.yMax <= wallet.yMin, $"banner {strip} covers the wallet {wallet}");
        // The largest of four signed edge distances: positive once the rectangles are apart on
        // either axis, negative when they overlap on both. A strip starting at x = 700 beside a
        // card ending at x = 690 gives at least 10, whatever their heights.
        float gap = Math.Max(card.xMin - strip.xMax, Math.Max(strip.xMin - card.xMax, Math.Max(card.yMin - strip.yMax, strip.yMin - card.yMax)));
        Assert.True(gap >= 4f, $"banner {strip} is {gap} px from the card {card}");
    }
}
