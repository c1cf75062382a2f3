/*
 * Builds the gun selection and its two pop-ups, and returns the PlayerSelectionMenu that runs
 * them. Build first creates the empty texts, bars and buttons and stores them in the menu's
 * fields, then fills the menu's lists with one entry for each gun in GunCatalog.Rigs. The gun
 * models come from the caller and are matched to the guns by position in the list. BuyPopUp stores
 * its question text in the same menu, while ShortPopUp shares nothing with it.
 */
namespace BottleShoot.Game;

/// <summary>
/// The gun selection: the gun turns on its stand on the left; the card on the right gives its name,
/// price, bars and info lines and the select or buy button. With its purchase and short-of-coins pop-ups.
/// </summary>
public static class GunScreen
{
    public static PlayerSelectionMenu Build(MenuContext ctx, List<GameObject> models)
    {
        var screen = ctx.Screen(MenuNames.Guns);
        var t = screen.transform;
        var menu = screen.gameObject.AddComponent<PlayerSelectionMenu>();
        var arrows = screen.gameObject.AddComponent<ArrowKeyButtons>();
        // These are the object names of the two arrow buttons made further down, so a rename has
        // to change both places.
        arrows.left = "Previous";
        arrows.right = "Next";
        MenuKit.BackButton(t, "PlayerSelectionBack");
        MenuKit.Title(t, "CHOOSE YOUR GUN");

        // The card's top stays below the wallet and the banner that hangs under it.
        var right = new Vector2(1f, 0.5f);
        var card = UiKit.Panel("GunCard", t, right, new Vector2(-60f, -85f), new Vector2(720f, 760f), MenuKit.Card, 36f).transform;
        var top = new Vector2(0.5f, 1f);
        menu.nameText = UiKit.Label("GunName", card, "", 70, TextAnchor.MiddleCenter, top, new Vector2(0f, -65f), new Vector2(680f, 90f), UiKit.TextColor, bold: true);
        // The coin and the check mark take the same spot beside the price, so only one of them
        // should be visible at a time.
        menu.priceCoin = UiKit.Icon("PriceCoin", card, ImageShape.Coin, top, new Vector2(-130f, -140f), 52f, MenuKit.Gold).gameObject;
        menu.ownedMark = UiKit.Icon("OwnedMark", card, ImageShape.Check, top, new Vector2(-130f, -140f), 52f, MenuKit.Green).gameObject;
        menu.priceText = UiKit.Label("Price", card, "", 50, TextAnchor.MiddleLeft, top, new Vector2(50f, -140f), new Vector2(300f, 70f), MenuKit.Gold, bold: true);

        var leftEdge = new Vector2(0f, 1f);
        for (int k = 0; k < GunStats.BarNames.Length; k++)
        {
            // Bars step down by 62 from -215, so a fourth lies at -401. The info lines start at
            // -470, which leaves no room for a fifth without moving them.
            float y = -215f - k * 62f;
            UiKit.Label("BarName" + k, card, GunStats.BarNames[k], 34, TextAnchor.MiddleLeft, leftEdge, new Vector2(45f, y), new Vector2(260f, 56f), UiKit.MutedText);
            // A bar's position in FillImages is that of its name in GunStats.BarNames.
            menu.FillImages.Add(MenuKit.Bar(card, "Bar" + k, leftEdge, new Vector2(300f, y - 14f), new Vector2(375f, 26f), UiKit.Accent));
        }
        // Three info lines are made, the first in the brighter colour because k is 0 there. A gun
        // whose GunStats.Info gives more than three has no label here for the rest.
        for (int k = 0; k < 3; k++)
            menu.infoTexts.Add(UiKit.Label("Info" + k, card, "", 34, TextAnchor.MiddleLeft, leftEdge, new Vector2(45f, -470f - k * 46f), new Vector2(640f, 46f), k == 0 ? UiKit.TextColor : UiKit.MutedText));

        var bottom = new Vector2(0.5f, 0f);
        // SELECT and BUY share one place and the same object name, "Select", so a search by name
        // cannot tell them apart; the menu's select and buy fields can.
        menu.select = MenuKit.Button(card, "Select", "SELECT", bottom, new Vector2(0f, 36f), new Vector2(440f, 110f), MenuKit.Green, 56, ImageShape.Check);
        menu.buy = MenuKit.Button(card, "Select", "BUY", bottom, new Vector2(0f, 36f), new Vector2(440f, 110f), MenuKit.Gold, 56, ImageShape.Coin);
        // This label is never meant to be seen: it is tiny, clear and inactive. It only carries
        // the text "select", which the menu reaches through selectButtonText.
        var mode = UiKit.Label("SelectMode", card, "select", 10, TextAnchor.MiddleCenter, bottom, Vector2.zero, new Vector2(10f, 10f), Color.clear);
        mode.gameObject.SetActive(false);
        menu.selectButtonText = mode;

        MenuKit.IconButton(t, "Previous", ImageShape.ArrowLeft, new Vector2(0f, 0.5f), new Vector2(150f, -250f), 120f, MenuKit.Blue);
        MenuKit.IconButton(t, "Next", ImageShape.ArrowRight, new Vector2(0f, 0.5f), new Vector2(520f, -250f), 120f, MenuKit.Blue);
        menu.countText = UiKit.Label("GunCount", t, "", 38, TextAnchor.MiddleCenter, new Vector2(0f, 0.5f), new Vector2(275f, -250f), new Vector2(240f, 60f), UiKit.TextColor, bold: true);
        MenuKit.Button(t, "FreeCoin", "FREE COINS", new Vector2(0f, 0f), new Vector2(90f, 50f), new Vector2(380f, 90f), MenuKit.Gold, 40, ImageShape.Coin);

        for (int i = 0; i < GunCatalog.Rigs.Count; i++)
        {
            var gun = GunCatalog.Rigs[i];
            // Models must come in the order of GunCatalog.Rigs. If the list is shorter, the guns
            // past its end are still listed with their price and stats but have no model: with 3
            // models, the gun at index 3 gets null.
            var entry = new players { playerObject = i < models.Count ? models[i] : null, price = gun.Price };
            entry.percentage.AddRange(GunStats.Bars(gun));
            entry.info.AddRange(GunStats.Info(gun));
            // AllPlayers and gunNames grow together, so one index means the same gun in both.
            menu.AllPlayers.Add(entry);
            menu.gunNames.Add(gun.Name);
        }

        BuyPopUp(ctx, menu);
        ShortPopUp(ctx);
        return menu;
    }

    /// <summary>
    /// The question starts empty and is handed to the menu, since its text depends on the gun being
    /// bought.
    /// </summary>
    private static void BuyPopUp(MenuContext ctx, PlayerSelectionMenu menu)
    {
        var screen = ctx.Screen(MenuNames.BuyPopUp);
        var card = MenuKit.PopUpCard(screen, new Vector2(960f, 520f), "BUY THIS GUN?");
        menu.popUpPriceText = UiKit.Label("Question", card, "", 44, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(880f, 120f), UiKit.TextColor);
        var bottom = new Vector2(0.5f, 0f);
        MenuKit.Default(MenuKit.Button(card, "PYes", "YES", bottom, new Vector2(-190f, 50f), new Vector2(320f, 110f), MenuKit.Green, 52, ImageShape.Check));
        MenuKit.Button(card, "PNo", "NO", bottom, new Vector2(190f, 50f), new Vector2(320f, 110f), MenuKit.Red, 52, ImageShape.Cross);
    }

    private static void ShortPopUp(MenuContext ctx)
    {
        // The second string is also the name of the FREE COINS button on the gun screen.
        MenuKit.ShortOfCoinsPopUp(ctx.Screen(MenuNames.PoorPopUp), "backToplayerMenu", "FreeCoin");
    }
}
