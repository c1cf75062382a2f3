/*
 * Builds the store screen with a card for each upgrade, the purchase question they share, and the
 * pop-up for too few coins. Build makes the question first, because Item hands the same
 * UpgradeConfirmation to each card's StoreUpgradeHandler. Item then gives the handler its prices,
 * bar steps and widgets, leaving the price and completion texts blank. Nothing is bought or saved
 * during the build.
 */
namespace BottleShoot.Game;

/// <summary>The store: the upgrades that help with every gun, each bought in three steps, and its short-of-coins pop-up.</summary>
public static class StoreScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Store);
        var t = screen.transform;
        MenuKit.BackButton(t, "StoreBack");
        MenuKit.Title(t, "STORE");
        UiKit.Label("Note", t, "Upgrades help with every gun. Buy new guns from Play.", 38, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(1400f, 60f), UiKit.MutedText);
        // Must come before the items, which keep a reference to it; both upgrades ask through this
        // one pop-up.
        var confirmation = ConfirmPopUp(ctx);
        // The effect line is only a caption, so rewording it does not change the upgrade. The
        // three prices add up to 4100 coins.
        Item(t, SavedKeys.UpgradeSteadyGrip, "BuySteadyGrip", "STEADY GRIP", "Each level takes a fifth off the sway", new Vector2(-350f, -60f), [400, 1200, 2500], confirmation);
        Item(t, SavedKeys.UpgradeQuickAim, "BuyQuickAim", "QUICK AIM", "Each level turns the gun an eighth faster", new Vector2(350f, -60f), [300, 900, 2000], confirmation);
        screen.gameObject.AddComponent<StoreMenuScript>();

        MenuKit.ShortOfCoinsPopUp(ctx.Screen(MenuNames.StorePoorPopUp), "ok", freeCoinsName: null);
    }

    private static UpgradeConfirmation ConfirmPopUp(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.UpgradePopUp);
        var card = MenuKit.PopUpCard(screen, new Vector2(960f, 520f), "BUY THIS UPGRADE?");
        var confirmation = screen.gameObject.AddComponent<UpgradeConfirmation>();
        // Left blank because the same label has to serve whichever upgrade is being bought.
        confirmation.question = UiKit.Label("Question", card, "", 44, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 20f), new Vector2(880f, 120f), UiKit.TextColor);
        var bottom = new Vector2(0.5f, 0f);
        MenuKit.Default(MenuKit.Button(card, UpgradeConfirmation.YesButton, "YES", bottom, new Vector2(-190f, 50f), new Vector2(320f, 110f), MenuKit.Green, 52, ImageShape.Check));
        MenuKit.Button(card, UpgradeConfirmation.NoButton, "NO", bottom, new Vector2(190f, 50f), new Vector2(320f, 110f), MenuKit.Red, 52, ImageShape.Cross);
        return confirmation;
    }

    private static void Item(Transform parent, string key, string buyName, string title, string effect, Vector2 at, int[] prices, UpgradeConfirmation confirmation)
    {
        // The saved key becomes the card object's name and is not passed to the handler in any
        // other way, so the name is not free to change.
        var card = UiKit.Panel(key, parent, Centre, at, new Vector2(660f, 560f), MenuKit.Card, 36f);
        var t = card.transform;
        var item = card.gameObject.AddComponent<StoreUpgradeHandler>();
        item.purchaseCurrency.AddRange(prices);
        // One more entry than there are prices: empty before the first purchase, then a third more
        // for each, full after 400, 1200 and 2500 are paid. A fourth price would need a fifth
        // entry.
        item.ProgressFillAmount.AddRange([0f, 1f / 3f, 2f / 3f, 1f]);
        // This must be the very name given to the button below, or the handler would hold a name
        // that no button on its card has.
        item.BuyButtonName = buyName;
        // ToTitle lowers the caps first because .NET's ToTitleCase leaves words written wholly in
        // capitals as they are.
        item.title = ToTitle(title);
        item.confirmation = confirmation;
        var top = new Vector2(0.5f, 1f);
        UiKit.Label("Title", t, title, 60, TextAnchor.MiddleCenter, top, new Vector2(0f, -70f), new Vector2(700f, 80f), UiKit.Accent, bold: true);
        UiKit.Label("Effect", t, effect, 36, TextAnchor.MiddleCenter, top, new Vector2(0f, -150f), new Vector2(620f, 60f), UiKit.TextColor);
        item.ProgressFill = MenuKit.Bar(t, "Progress", Centre, new Vector2(0f, -10f), new Vector2(520f, 34f), MenuKit.Green);
        var buy = MenuKit.Button(t, buyName, "", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(420f, 110f), MenuKit.Gold, 50);
        UiKit.Icon("Coin", buy.transform, ImageShape.Coin, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 60f, UiKit.TextColor);
        // A child of the button, as the coin is, so both vanish with it; the shift of 30 to the
        // right makes room for the coin.
        item.CurrentUpgradeCurrency = UiKit.Label("Price", buy.transform, "", 50, TextAnchor.MiddleCenter, Centre, new Vector2(30f, 0f), new Vector2(300f, 100f), UiKit.TextColor, bold: true);
        item.OnCompleteDisableObject = buy;
        // Has the same anchor, offset and size as the buy button, so the completion text takes its
        // place once the button is disabled.
        item.onCompleteStringText = UiKit.Label("Done", t, "", 50, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(420f, 110f), MenuKit.Green, bold: true);
        item.stringToWriteOnComplete = "FULLY UPGRADED";
    }

    // "QUICK AIM" as a sentence says it: "Quick Aim".
    private static string ToTitle(string caps) =>
        System.Globalization.CultureInfo.InvariantCulture.TextInfo.ToTitleCase(caps.ToLowerInvariant());
}
