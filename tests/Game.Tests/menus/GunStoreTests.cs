/*
 * Follows guns and upgrades from the menu into play: how the models stand, what browsing stores,
 * what a purchase costs and what the level then uses. Tests prepare the saved coins, ownership and
 * levels before opening the menu or loading the level, then check both the saved values and the
 * live objects. The gun in play is recognised by its fire interval, and the upgrade by its reduced
 * sway. Some checks call a handler directly, to show that it holds its rule without help from the
 * button.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Browsing, buying and choosing guns, and the store's upgrades.</summary>
public class GunStoreTests : MenuTest
{
    /// <summary>
    /// Saves the coins before opening the menu, then goes to the gun screen. Single makes the test
    /// fail if that screen's menu is missing or present twice.
    /// </summary>
    private PlayerSelectionMenu OpenGuns(int coins)
    {
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        Press("Play");
        return EngineObject.FindObjectsOfType<PlayerSelectionMenu>().Single();
    }

    [Fact]
    public void Every_gun_rests_on_the_stand_with_its_middle_over_it_and_the_home_screen_shows_no_stand()
    {
        OpenMenu();
        Assert.False(GameObject.Find("GunStand") is { } bare && bare.activeInHierarchy, "an empty stand on the home screen");
        var menu = OpenGuns(0);
        Assert.True(GameObject.Find("GunStand")!.activeInHierarchy);
        var top = MenuBackdrop.StandPosition;
        // The models are switched on one at a time, measured from their mesh vertices and switched
        // off again, so the guns do not stay on show together.
        foreach (var entry in menu.AllPlayers)
        {
            var model = entry.playerObject!;
            model.SetActive(true);
            // The limits begin at the opposite extremes, so the first vertex replaces them all.
            float low = float.MaxValue, minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
            foreach (var filter in model.GetComponentsInChildren<MeshFilter>())
                foreach (var v in filter.sharedMesh!.vertices)
                {
                    // Vertices are local to their own mesh part. They have to be in world space
                    // before parts can be compared with one another and with the stand.
                    var p = filter.transform.TransformPoint(v);
                    low = MathF.Min(low, p.y);
                    (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.x), MathF.Max(maxX, p.x), MathF.Min(minZ, p.z), MathF.Max(maxZ, p.z));
                }
            // The lowest vertex may be 0.01 off the stand's top, and the middle of the outline
            // 0.03 off its centre. With the stand at x = 0, a gun from -0.20 to 0.24 has its
            // middle at 0.02 and passes.
            Assert.InRange(low, top.y - 0.01f, top.y + 0.01f);
            Assert.InRange((minX + maxX) / 2f, top.x - 0.03f, top.x + 0.03f);
            Assert.InRange((minZ + maxZ) / 2f, top.z - 0.03f, top.z + 0.03f);
            model.SetActive(false);
        }
    }

    [Fact]
    public void Browsing_wraps_round_and_stores_the_gun_on_show()
    {
        var menu = OpenGuns(0);
        Assert.Equal(0, menu.playerIndex);
        // Opening the gun screen is enough to have gun 0 saved as owned; nothing was bought.
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.GunOwned(0), 0));
        Press("Previous");
        Assert.Equal(GunCatalog.Rigs.Count - 1, menu.playerIndex);
        Assert.True(menu.priceCoin!.activeSelf && !menu.ownedMark!.activeSelf, "a gun for sale shows its coin price");
        // Browsing alone stores the index, without "Select". The default of -1 keeps a missing key
        // from passing as a gun.
        Assert.Equal(GunCatalog.Rigs.Count - 1, PlayerPrefs.GetInt(SavedKeys.PlayerIndex, -1));
        Press("Next");
        Assert.Equal(0, menu.playerIndex);
        Assert.Equal(PlayerSelectionMenu.PurchasedText, menu.priceText!.text);
        Assert.True(menu.ownedMark!.activeSelf && !menu.priceCoin!.activeSelf, "an owned gun shows a coin beside \"Purchased\"");
        Assert.Equal(1, menu.AllPlayers.Count(p => p.playerObject!.activeSelf));
    }

    public static TheoryData<int, string, int, bool> BuyCases => new()
    {
        // Coins held, the pop-up that comes up for the revolver (600), coins after "PYes", owned after.
        { 599, MenuNames.PoorPopUp, 599, false },
        { 600, MenuNames.BuyPopUp, 0, true },
        { 1000, MenuNames.BuyPopUp, 400, true },
    };

    [Theory]
    [MemberData(nameof(BuyCases))]
    public void A_gun_is_bought_only_when_the_coins_allow_and_only_once(int coins, string popUp, int after, bool owned)
    {
        // The revolver costs 600, so the rows lie around that limit: 599 is one short and stays
        // 599, 600 leaves nothing, and 1000 leaves 400.
        OpenGuns(coins);
        Press("Next");
        Press("Select");
        Assert.Equal([popUp], InFront());

        if (popUp == MenuNames.BuyPopUp)
        {
            var question = EngineObject.FindObjectsOfType<PlayerSelectionMenu>().Single().popUpPriceText!.text;
            Assert.Equal("Buy the " + GunCatalog.Rigs[1].Name + " for 600 coins?", question);
            // A double click on "Yes": the second press must not charge again.
            Host.ClickWidget("PYes");
            // Calls the handler itself before any settling time, so the second confirmation
            // arrives even if the closing pop-up no longer takes clicks.
            EngineObject.FindObjectsOfType<PlayerSelectionMenu>().Single().OnPlayerConfirmation();
            Host.Seconds(Settle);
            Assert.Equal([MenuNames.Guns], InFront());
        }
        Assert.Equal(after, TotalCurrency.getCurrencyCount());
        Assert.Equal(owned, PlayerPrefs.GetInt(SavedKeys.GunOwned(1), 0) == 1);
    }

    [Fact]
    public void A_bought_gun_is_selected_and_played_and_the_menu_opens_on_it_next_time()
    {
        // Gun 3 is saved as owned, so "Select" goes straight to the levels with no buying
        // question.
        Saved(SavedKeys.GunOwned(3), 1);
        var menu = OpenGuns(0);
        for (int i = 0; i < 3; i++) Press("Next");
        Press("Select");
        Assert.Equal([MenuNames.Levels], InFront());
        Press("Level_1");
        // The level loads after a delay, so the test waits for the player to exist before reading
        // its gun.
        Assert.True(Host.RunUntil(() => GameController.currentPlayer != null, 3f));
        Assert.Equal(GunCatalog.Carbine.FireInterval, GameController.currentPlayer!.GetComponent<PlayerGunController>()!.timeBetweenEachFiring);

        // The menu is opened afresh and "Next" is not pressed, so index 3 can only come from the
        // saved choice.
        OpenMenu();
        Press("Play");
        Assert.Equal(3, EngineObject.FindObjectsOfType<PlayerSelectionMenu>().Single().playerIndex);
    }

    /// <summary>
    /// Covers a gun not owned, an index above the list and one below it. The last row is the
    /// counterpart: the same index 4, once owned, has to be played.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(99, false)]
    [InlineData(-1, false)]
    [InlineData(4, true)]
    public void A_saved_gun_not_owned_or_out_of_range_plays_gun_0(int saved, bool owned)
    {
        // The level is loaded directly, not through the gun screen, so the saved index reaches
        // play exactly as written here.
        Saved(SavedKeys.PlayerIndex, saved);
        if (owned) Saved(SavedKeys.GunOwned(saved), 1);
        Saved(SavedKeys.Level, 1);
        Host.Load(ForestLevelScene.Name);
        Host.Frame();

        var gun = GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
        var expected = owned ? GunCatalog.Rigs[saved] : GunCatalog.Pistol;
        Assert.Equal(expected.FireInterval, gun.timeBetweenEachFiring);
    }

    [Fact]
    public void An_upgrade_bought_in_the_store_steadies_the_gun_in_play()
    {
        Saved(SavedKeys.TotalCurrency, 500);
        OpenMenu();
        Press("GoStore");
        Press("BuySteadyGrip");
        Press(UpgradeConfirmation.YesButton);
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.UpgradeSteadyGrip, 0));
        // The first level of the upgrade costs 400, taking 500 down to 100. The next purchase is
        // therefore out of reach, and the attempt must leave the 100 untouched.
        Assert.Equal(100, TotalCurrency.getCurrencyCount());

        Press("BuySteadyGrip");
        Assert.Equal([MenuNames.StorePoorPopUp], InFront());
        Assert.Equal(100, TotalCurrency.getCurrencyCount());
        Press("ok");
        Assert.Equal([MenuNames.Store], InFront());

        Saved(SavedKeys.Level, 1);
        Host.Load(ForestLevelScene.Name);
        Host.Frame();
        var gun = GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
        // One level bought takes off one share of SwayCutPerLevel; the result is compared to five
        // decimal places because it is a float product.
        Assert.Equal(GunCatalog.Pistol.Sway * (1f - GunUpgrades.SwayCutPerLevel), gun.RemapNoise, 5);
    }

    [Fact]
    public void A_fully_bought_upgrade_offers_nothing_more()
    {
        Saved(SavedKeys.TotalCurrency, 100000);
        // The coins are plentiful, so only the level limit can stop the purchase.
        Saved(SavedKeys.UpgradeQuickAim, GunUpgrades.MaxLevel);
        OpenMenu();
        Press("GoStore");
        Assert.Null(GameObject.Find("BuyQuickAim"));
        // With no button left to press, the handler is called directly to show that it refuses by
        // itself, taking no coins and adding no level.
        EngineObject.FindObjectsOfType<StoreUpgradeHandler>().Single(u => u.name == SavedKeys.UpgradeQuickAim).OnButtonClick("BuyQuickAim", EventArgs.Empty);
        Assert.Equal(100000, TotalCurrency.getCurrencyCount());
        Assert.Equal(GunUpgrades.MaxLevel, PlayerPrefs.GetInt(SavedKeys.UpgradeQuickAim, 0));
    }
}
