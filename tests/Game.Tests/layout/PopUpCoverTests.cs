namespace BottleShoot.Game.Tests.Layout;

/// <summary>A pop-up over a screen or another pop-up hides the text beneath it: none of it reads through the card and its shade.</summary>
public class PopUpCoverTests : MenuTest
{
    // At most this much of a text under a pop-up's card may show through (a twentieth is not legible over the card's own text).
    private const float MostThrough = 0.05f;

    // Over the rest of the window, under the shade alone.
    private const float MostAround = 0.35f;

    public static TheoryData<int, string[], string> PopUps => new()
    {
        // Coins held, presses from the home screen (or "notice" for the first-run privacy notice), and the pop-up's card holder.
        // The menu's other pop-ups take the place of the screen they come from, so nothing lies under them.
        { 0, ["Play", "Select", VideoUnlockOpener.ButtonName], "VideoUnlockPanel" },
        { 0, ["notice"], loadingscript.QuitConfirmName },
    };

    [Theory]
    [MemberData(nameof(PopUps))]
    public void Nothing_under_a_pop_up_reads_through_it(int coins, string[] presses, string popUp)
    {
        if (presses is ["notice"])
        {
            Host.Load(SceneCatalog.Splash);
            Host.Seconds(1.5f);
            Escape();
        }
        else
        {
            Saved(SavedKeys.TotalCurrency, coins);
            OpenMenu();
            foreach (var press in presses) Press(press);
        }
        Host.Seconds(Settle);
        var holder = (EngineObject.FindObjectsOfType<MenuScreen>().FirstOrDefault(m => m.MenuName == popUp)?.gameObject ?? GameObject.Find(popUp))!.transform;

        var ui = EventSystem.current;
        ui.RefreshDrawList();
        var items = ui.drawList.ToArray();
        var card = items.First(i => i.image is not null && i.graphic.transform.IsChildOf(holder) && i.graphic.name == "Card").screenRect;
        // What lies under the pop-up is what is drawn before it; the wallet drawn above it is meant to show.
        int under = Array.FindIndex(items, i => i.graphic.transform.IsChildOf(holder));
        int checkedTexts = 0;
        for (int k = 0; k < under; k++)
        {
            var item = items[k];
            if (item.text is null || item.alpha < 0.05f) continue;
            var at = item.screenRect.center;
            // What of it reaches the eye: each covering layer drawn after it lets (1 - its alpha) through.
            float through = item.color.a;
            for (int j = k + 1; j < items.Length; j++)
                if (items[j].image is not null && items[j].screenRect.Contains(at)) through *= 1f - items[j].color.a;
            float most = card.Contains(at) ? MostThrough : MostAround;
            Assert.True(through <= most, $"\"{item.text.text}\" shows {through:P0} through the {popUp}");
            checkedTexts++;
        }
        Assert.True(checkedTexts > 0, "nothing lay under the pop-up to check");
    }
}
