namespace BottleShoot.Game;

/// <summary>The small screens of the menu: credits, the exit confirmation and free coins; the controls page is its own.</summary>
public static class SmallScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(MenuContext ctx)
    {
        Credits(ctx);
        Exit(ctx);
        FreeCoins(ctx);
        ControlsScreen.Build(ctx);
        StoreScreen.Build(ctx);
        SettingsScreen.Build(ctx);
    }

    /// <summary>The pop-up that shows the share text when the clipboard would not take it; returns where the text goes.</summary>
    public static Text ShareByHand(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.SharePopUp);
        var card = MenuKit.PopUpCard(screen, new Vector2(1300f, 520f), "COULD NOT COPY");
        UiKit.Label("Why", card, "The clipboard did not take the text. Here it is to copy by hand:", 36, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 75f), new Vector2(1220f, 60f), UiKit.MutedText);
        var text = UiKit.Label("ShareText", card, "", 38, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -20f), new Vector2(1220f, 110f), UiKit.TextColor, bold: true);
        MenuKit.Default(MenuKit.Button(card, SocialMedia_Sharing.CloseButton, "OK", Bottom, new Vector2(0f, 50f), new Vector2(300f, 110f), MenuKit.Blue, 52));
        return text;
    }

    private static void Credits(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Credits);
        // Narrow enough to clear the back button in a 4:3 window, tall enough for the licences at a readable size.
        var card = MenuKit.PopUpCard(screen, new Vector2(1060f, 820f), "CREDITS");
        // Made after the card, so the card's shade does not cover it.
        MenuKit.BackButton(screen.transform, "CreditsBack");
        UiKit.Label("Lines", card, "Bottle Shoot " + Application.version + "\nGame design, code, models and sound:\nthe Bottle Shoot team\nMade with C#, .NET and raylib", 38,
            TextAnchor.MiddleCenter, Centre, new Vector2(0f, 180f), new Vector2(1000f, 210f), UiKit.TextColor);
        UiKit.Label("Licences", card, LicenceList(Application.thirdPartyNotices), UiKit.ReadableSize,
            TextAnchor.UpperCenter, Centre, new Vector2(0f, -150f), new Vector2(1000f, 420f), UiKit.MutedText);
    }

    /// <summary>The third-party licences, one a line, and where their full texts are.</summary>
    public static string LicenceList(IReadOnlyList<string> notices)
    {
        if (notices.Count == 0) return "The third-party licence texts are missing from this copy of the game.";
        return "Third-party licences (full texts in the licenses folder beside the game):\n" + string.Join("\n", notices);
    }

    private static void Exit(MenuContext ctx)
    {
        // There is no back button on this screen, so STAY is the way back to the menu. Both
        // buttons are 300 wide and centred 180 from the middle, so each runs from 30 to 330 on its
        // side and a gap of 60 keeps them apart.
        var screen = ctx.Screen(MenuNames.Exit);
        var card = MenuKit.PopUpCard(screen, new Vector2(900f, 480f), "QUIT THE GAME?");
        UiKit.Label("Saved", card, "Your progress is saved.", 42, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 10f), new Vector2(820f, 80f), UiKit.MutedText);
        MenuKit.Button(card, "Yes", "QUIT", Bottom, new Vector2(-180f, 50f), new Vector2(300f, 110f), MenuKit.Red, 52);
        // Staying is the safe answer to a stray Enter.
        MenuKit.Default(MenuKit.Button(card, "No", "STAY", Bottom, new Vector2(180f, 50f), new Vector2(300f, 110f), MenuKit.Green, 52));
    }

    private static void FreeCoins(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.FreeCoins);
        var card = MenuKit.PopUpCard(screen, new Vector2(1000f, 560f), "FREE COINS");
        MenuKit.BackButton(screen.transform, "WatchVideoBack");
        UiKit.Icon("Coin", card, ImageShape.Coin, Centre, new Vector2(0f, 60f), 120f, MenuKit.Gold);
        // Added before the offer label because that label's text reads FreeCoinAmount from it. The
        // amount is joined into the string once, so changing it later would not change the label.
        var offer = card.gameObject.AddComponent<WatchVideoToGetCoins>();
        var ready = UiKit.Fill("VideoAvailable", card).gameObject;
        UiKit.Label("Offer", ready.transform, "Watch a short video to earn " + offer.FreeCoinAmount + " coins.", 42, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -50f), new Vector2(900f, 70f), UiKit.TextColor);
        MenuKit.Default(MenuKit.Button(ready.transform, WatchVideoToGetCoins.ButtonName, "WATCH VIDEO", Bottom, new Vector2(0f, 50f), new Vector2(480f, 110f), MenuKit.Gold, 48, ImageShape.Play));
        // Both holders fill the same card and their texts overlap: the offer spans y -85 to -15,
        // the apology -155 to -25. They must not show together; neither is hidden here, and both
        // are handed to the component below.
        var none = UiKit.Fill("NoVideo", card).gameObject;
        offer.noVideoText = UiKit.Label("Sorry", none.transform, WatchVideoToGetCoins.NoVideoYet, 40, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -90f), new Vector2(900f, 130f), UiKit.MutedText);
        offer.VideoAvailable = ready;
        offer.NoAvailable = none;
    }
}
