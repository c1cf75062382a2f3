namespace BottleShoot.Game;

/// <summary>The coin wallet at the top right of the menus; it slides away on the level selection.</summary>
public static class CoinDisplay
{
    public static void Build(MenuContext ctx)
    {
        // The wallet keeps to the window's corner, above the screens' band in a tall window.
        var screen = ctx.Screen(MenuNames.Coins, shownAtStart: true, wholeWindow: true);
        var topRight = new Vector2(1f, 1f);
        var panel = UiKit.Panel("CoinPanel", screen.transform, topRight, new Vector2(-40f, -40f), new Vector2(360f, 100f), MenuKit.Card, 50f).transform;
        UiKit.Icon("CoinIcon", panel, ImageShape.Coin, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 66f, MenuKit.Gold);
        var label = UiKit.Label("Coins", panel, "0", 54, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(240f, 90f), UiKit.TextColor, bold: true);
        panel.gameObject.AddComponent<TotalCurrency>().TotalCurrencytext = label;
        panel.gameObject.AddComponent<AdvertKeepClear>();
    }
}
