/*
 * Lays out the home screen, which is shown from the start, as a title, a column of large buttons
 * on the left, a row of small links along the bottom and an exit button in the right corner. Each
 * group hangs from its own edge or corner, so the groups move apart or together as the window
 * changes shape. No click action is attached here: a button is known to the rest of the program by
 * its object name, so the names must stay as they are, odd spellings included.
 */
namespace BottleShoot.Game;

/// <summary>The home screen: the game's name, Play, the store, settings, credits, records, free coins and quit, and the links.</summary>
public static class HomeScreen
{
    public static void Build(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Home, shownAtStart: true).transform;
        var left = new Vector2(0f, 0.5f);
        var titleAt = new Vector2(0f, 1f);
        var title = UiKit.Label("GameTitle", screen, "BOTTLE SHOOT", 120, TextAnchor.MiddleLeft, titleAt, new Vector2(110f, -130f), new Vector2(900f, 150f), UiKit.Accent, bold: true);
        // In a narrow window the name reaches under the wallet's banner, which then drops below it.
        title.gameObject.AddComponent<AdvertKeepClear>();
        UiKit.Label("Tagline", screen, "Break every bottle before the clock runs out", 40, TextAnchor.MiddleLeft, titleAt, new Vector2(116f, -262f), new Vector2(1100f, 60f), UiKit.TextColor);

        // The column steps down by 120 from 150 to -330; buttons 100 high leave gaps of 20.
        var size = new Vector2(520f, 100f);
        MenuKit.Button(screen, "Play", "PLAY", left, new Vector2(110f, 150f), size, MenuKit.Green, 60, ImageShape.Play);
        MenuKit.Button(screen, "GoStore", "STORE", left, new Vector2(110f, 30f), size, MenuKit.Blue, 48, ImageShape.Gun);
        MenuKit.Button(screen, "Setting", "SETTINGS", left, new Vector2(110f, -90f), size, MenuKit.Blue, 48, ImageShape.Settings);
        MenuKit.Button(screen, RecordsMenu.OpenRecords, "RECORDS", left, new Vector2(110f, -210f), size, MenuKit.Blue, 48, ImageShape.Star);
        MenuKit.Button(screen, "FreeCoins", "FREE COINS", left, new Vector2(110f, -330f), size, MenuKit.Gold, 48, ImageShape.Coin);

        var low = new Vector2(0f, 0f);
        // Each link starts 16 after the end of the one before: 110 + 200 + 16 = 326, then 326 +
        // 180 + 16 = 522. Changing one width means shifting the links to its right.
        MenuKit.Button(screen, "Credit", "Credits", low, new Vector2(110f, 60f), new Vector2(200f, 80f), MenuKit.Grey, 34);
        MenuKit.Button(screen, "Rate", "Rate", low, new Vector2(326f, 60f), new Vector2(180f, 80f), MenuKit.Grey, 34, ImageShape.Star);
        MenuKit.Button(screen, "More", "More games", low, new Vector2(522f, 60f), new Vector2(250f, 80f), MenuKit.Grey, 34);
        MenuKit.Button(screen, "Privcy", "Privacy", low, new Vector2(788f, 60f), new Vector2(190f, 80f), MenuKit.Grey, 34);
        MenuKit.Button(screen, "Share", "Share", low, new Vector2(994f, 60f), new Vector2(170f, 80f), MenuKit.Grey, 34);
        MenuKit.IconButton(screen, "Exit", ImageShape.Cross, new Vector2(1f, 0f), new Vector2(-60f, 60f), 100f, MenuKit.Red);
    }
}
