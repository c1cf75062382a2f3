namespace BottleShoot.Game;

/// <summary>
/// The level-complete panel. Under a dimmed game, the coin wallet waits in the top-left corner;
/// the card holds the score, the best score with its new-best sticker, the time, hits and misses,
/// a line for each kind of points that make up the score, the coins earned, and the next button (Enter or Space) with restart and main menu. Each piece
/// pops in as the scorecard reveals it.
/// </summary>
public static class ScorecardPanel
{
    public const string Name = "GameEndMenu";
    public const string NextButtonName = "Next";

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    // How far the star row stands out above the card.
    private const float BadgeRise = 70f;

    // The wallet reaches 396 in from the left edge; the sound button on the right reaches lower.
    private static readonly Vector2 WalletReach = new(36f + 360f, PanelKit.CornerButtons.y);

    public static GameObject Build(Transform canvas, GameObject failedPanel)
    {
        var root = UiKit.Fill(Name, canvas).gameObject;
        PanelKit.Dim("Dim", root.transform);
        // The scorecard holds it at the balance before this level's coins until its coins stage.
        var wallet = Wallet(root.transform);
        var card = root.AddComponent<GameEnd>();
        card.Wallet = wallet;
        card.GameOverMenu = failedPanel;

        // The holder also takes in the stars standing out above the card, and keeps both clear of the wallet.
        var fitted = PanelKit.Fitted("ContainerFit", root.transform, new Vector2(960f, 1000f + BadgeRise), WalletReach);
        var box = PanelKit.Box("Container", fitted, new Vector2(0f, -BadgeRise / 2f), new Vector2(960f, 1000f));
        card.Container = box.gameObject;
        PanelKit.PopIn(box.gameObject, "ScorecardPop", from: 0.4f);
        PanelKit.Title(box, "LEVEL COMPLETE", new Vector2(0f, -40f));
        card.StarIcons = StarRow(box);

        // Score and best score, side by side.
        PanelKit.Caption("ScoreCaption", box, "SCORE", Top, new Vector2(-230f, -150f), new Vector2(300f, 60f)).alignment = TextAnchor.MiddleCenter;
        card.finalScore = Number(box, "FinalScore", Top, new Vector2(-230f, -225f), 96, UiKit.TextColor, "ScorePop");
        PanelKit.Caption("BestCaption", box, "BEST", Top, new Vector2(170f, -150f), new Vector2(300f, 60f)).alignment = TextAnchor.MiddleCenter;
        card.bestScore = Number(box, "BestScore", Top, new Vector2(170f, -225f), 96, UiKit.Accent, "BestPop");
        card.newSticker = Sticker(box);

        // The statistics rows come in one after another; the last three account for every point of the score.
        card.SlidingObject =
        [
            Row(box, "TimeRow", ImageShape.Clock, "TIME", 0, out card.LevelTime),
            Row(box, "HitsRow", ImageShape.Bottle, "HITS", 1, out card.TargetHit),
            Row(box, "MissesRow", ImageShape.Cross, "MISSES", 2, out card.MissedShotText),
            Row(box, "HitPointsRow", ImageShape.Check, "HIT POINTS", 3, out card.HitPointsText),
            Row(box, "StreakRow", ImageShape.Star, "STREAK BONUS", 4, out card.StreakBonusText),
            Row(box, "BulletBonusRow", ImageShape.Bullet, "BULLET BONUS", 5, out card.BulletBonusText),
        ];

        // The coins row ends above the next button's top edge (745 down the card).
        var coins = UiKit.Rect("CoinsRow", box, Top, new Vector2(0f, -650f), new Vector2(760f, 80f));
        UiKit.Icon("CoinIcon", coins, ImageShape.Coin, Left, new Vector2(30f, 0f), 70f, UiKit.Accent);
        PanelKit.Caption("CoinsCaption", coins, "COINS", Left, new Vector2(140f, 0f), new Vector2(250f, 80f), 44);
        card.ErnedCurrencyText = Number(coins, "EarnedCoins", Right, new Vector2(-30f, 0f), 68, UiKit.Accent, "CoinsPop", TextAnchor.MiddleRight);

        var next = UiKit.Rect("NextButton", box, new Vector2(0.5f, 0f), new Vector2(0f, 135f), new Vector2(560f, 120f)).gameObject;
        PanelKit.PopIn(next, "NextPop", from: 0.3f);
        var nextButton = PanelKit.WideButton(NextButtonName, next.transform, "NEXT", ImageShape.ArrowRight, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(560f, 120f), PanelKit.MainButtonColor);
        PanelKit.MainKey(nextButton);
        nextButton.gameObject.AddComponent<ButtonCallback>().onPress.AddListener(card.NextBtn);
        next.SetActive(false);
        card.NextButton = next;

        var group = UiKit.Rect("ButtonGroup", box, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(560f, 100f)).gameObject;
        PanelKit.PopIn(group, "ButtonGroupPop", delay: 0.15f, from: 0.3f);
        var size = new Vector2(270f, 100f);
        PanelKit.WideButton("Restart", group.transform, "RETRY", ImageShape.Restart, Left, Vector2.zero, size, PanelKit.ButtonColor);
        PanelKit.WideButton("Mainmenu", group.transform, "MENU", ImageShape.Home, Right, Vector2.zero, size, PanelKit.ButtonColor);
        group.SetActive(false);
        card.buttonGroup = group;

        root.AddComponent<Completead>();
        LoadingCover.Build(root.transform);
        root.SetActive(false);
        return root;
    }

    private static Text Number(Transform parent, string name, Vector2 anchor, Vector2 position, int fontSize, Color color, string pop,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Label(name, parent, "", fontSize, alignment, anchor, position, new Vector2(380f, 110f), color, bold: true);
        var count = label.gameObject.AddComponent<CountUpText>();
        count.label = label;
        PanelKit.PopIn(label.gameObject, pop, from: 0.5f);
        label.gameObject.SetActive(false);
        return label;
    }

    private const float FirstRowY = -328f;
    private const float RowPitch = 53f;
    private const float RowHeight = 47f;

    private static GameObject Row(Transform box, string name, ImageShape icon, string caption, int index, out Text? value)
    {
        float y = FirstRowY - RowPitch * index;
        var row = UiKit.Panel(name, box, Top, new Vector2(0f, y), new Vector2(760f, RowHeight), PanelKit.RowColor, 16f).gameObject;
        PanelKit.PopIn(row, name + "Pop", 0.07f * index, from: 0.6f, seconds: 0.35f);
        UiKit.Icon("Icon", row.transform, icon, Left, new Vector2(30f, 0f), 38f, UiKit.Accent);
        PanelKit.Caption("Caption", row.transform, caption, Left, new Vector2(100f, 0f), new Vector2(400f, RowHeight), 36);
        var label = UiKit.Label("Value", row.transform, "", 40, TextAnchor.MiddleRight, Right, new Vector2(-30f, 0f), new Vector2(300f, RowHeight), UiKit.TextColor, bold: true);
        var count = label.gameObject.AddComponent<CountUpText>();
        count.label = label;
        count.duration = 0.5f;
        value = label;
        row.SetActive(false);
        return row;
    }

    // Three star places across the top edge of the card; the stars earned land in them one after another.
    private static GameObject[] StarRow(Transform box)
    {
        var row = UiKit.Rect("Stars", box, Top, new Vector2(0f, BadgeRise), new Vector2(360f, 110f));
        var stars = new GameObject[LevelProgress.MaxStars];
        for (int i = 0; i < stars.Length; i++)
        {
            // The middle star sits a little higher and larger, as on a podium.
            float size = i == 1 ? 110f : 90f;
            var at = new Vector2((i - 1) * 120f, i == 1 ? 0f : -14f);
            var place = UiKit.Icon("StarPlace" + i, row, ImageShape.Star, Top, at, size, new Color(0.2f, 0.22f, 0.26f, 1f));
            var star = UiKit.Icon("Star" + i, place.transform, ImageShape.Star, new Vector2(0.5f, 0.5f), Vector2.zero, size, UiKit.Accent);
            PanelKit.PopIn(star.gameObject, "StarPop" + i, delay: 0.25f * i, from: 0.05f, seconds: 0.45f, ease: Ease.EaseOutBack);
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        return stars;
    }

    private static GameObject Sticker(Transform box)
    {
        var sticker = UiKit.Panel("NewBest", box, Top, new Vector2(370f, -150f), new Vector2(220f, 70f), PanelKit.StickerColor, 35f);
        sticker.transform.localRotation = Quaternion.Euler(0f, 0f, -12f);
        UiKit.Label("Text", sticker.transform, "NEW BEST!", 37, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(220f, 70f), UiKit.TextColor, bold: true);
        PanelKit.PopIn(sticker.gameObject, "NewBestPop", delay: 0.3f, from: 2.2f, seconds: 0.5f, ease: Ease.EaseOutBounce);
        sticker.gameObject.SetActive(false);
        return sticker.gameObject;
    }

    private static TotalCurrency Wallet(Transform root)
    {
        var corner = new Vector2(0f, 1f);
        var panel = UiKit.Panel("Wallet", root, corner, new Vector2(36f, -28f), new Vector2(360f, 110f), UiKit.PanelColor, 30f);
        var t = panel.transform;
        UiKit.Icon("CoinIcon", t, ImageShape.Coin, Left, new Vector2(20f, 0f), 76f, UiKit.Accent);
        var wallet = panel.gameObject.AddComponent<TotalCurrency>();
        wallet.TotalCurrencytext = UiKit.Label("Balance", t, "0", 56, TextAnchor.MiddleLeft, Left, new Vector2(110f, 0f), new Vector2(240f, 100f), UiKit.TextColor, bold: true);

        // The balance counts up to its new total with the card's coins.
        wallet.TotalCurrencytext.gameObject.AddComponent<CountUpText>().label = wallet.TotalCurrencytext;
        return wallet;
    }
}
