/*
 * Lays out two screens of widgets and hands them to one RecordsPages component to be filled in.
 * Build adds that component to the canvas object, then each helper makes its own screen and card
 * and stores its labels, bars and marks in the component's fields. The index is what ties things
 * together: statistics[i] stands beside StatisticNames[i], and the achievement arrays share one
 * slot number. Achievement text is left blank here, so this code decides only where things stand.
 */
namespace BottleShoot.Game;

/// <summary>The records: the statistics screen, opened from home, and the achievements screen it leads to.</summary>
public static class RecordsScreen
{
    private static readonly Vector2 LeftTop = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Offsets run down from the card's top left corner, so they are negative: statistic i sits at
    /// -165 - 58 * i, which puts row 2 at -281.
    /// </summary>
    private const float StatFirstY = -165f, StatStep = 58f;
    /// <summary>
    /// The 110 step leaves 2 units between cells 108 high, so a taller cell needs a larger step or
    /// the rows overlap.
    /// </summary>
    private const float CellWidth = 540f, CellHeight = 108f, FirstCellY = -165f, CellStep = 110f;

    public static void Build(MenuContext ctx)
    {
        // One component serves both screens, so it sits on the canvas they share and must exist
        // before either helper stores widgets in it.
        var pages = ctx.Canvas.gameObject.AddComponent<RecordsPages>();
        Statistics(ctx, pages);
        AchievementList(ctx, pages);
    }

    private static void Statistics(MenuContext ctx, RecordsPages pages)
    {
        var screen = ctx.Screen(MenuNames.Statistics);
        var card = MenuKit.PopUpCard(screen, new Vector2(1060f, 860f), "STATISTICS");
        MenuKit.BackButton(screen.transform, RecordsMenu.StatisticsBack);
        var names = RecordsPages.StatisticNames;
        // Sized from the names, so a new name brings its own row; the card's height is fixed, so a
        // longer list must still end above the button.
        pages.statistics = new Text[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            float y = StatFirstY - i * StatStep;
            UiKit.Label("Stat" + i + "Name", card, names[i], UiKit.ReadableSize + 3, TextAnchor.MiddleLeft, LeftTop, new Vector2(90f, y), new Vector2(520f, 56f), UiKit.MutedText);
            // The box ends at 570 + 400 = 970, leaving the 1060-wide card the same 90 margin that
            // the names have on the left.
            pages.statistics[i] = UiKit.Label("Stat" + i + "Value", card, "0", UiKit.ReadableSize + 3, TextAnchor.MiddleRight, LeftTop, new Vector2(570f, y), new Vector2(400f, 56f), UiKit.TextColor, bold: true);
        }
        MenuKit.Default(MenuKit.Button(card, RecordsMenu.OpenAchievements, "ACHIEVEMENTS", Bottom, new Vector2(0f, 40f), new Vector2(520f, 100f), MenuKit.Gold, 44, ImageShape.Star));
    }

    private static void AchievementList(MenuContext ctx, RecordsPages pages)
    {
        var screen = ctx.Screen(MenuNames.Achievements);
        var card = MenuKit.PopUpCard(screen, new Vector2(1200f, 860f), "ACHIEVEMENTS");
        MenuKit.BackButton(screen.transform, RecordsMenu.AchievementsBack);
        // Only one page of cells is built, and the arrays are sized to match, so a cell belongs to
        // a place on the page and not to one achievement.
        int n = RecordsPages.PerPage;
        pages.titles = new Text[n];
        pages.counts = new Text[n];
        pages.bars = new Image[n];
        pages.earnedMarks = new GameObject[n];
        pages.lockedMarks = new GameObject[n];
        for (int slot = 0; slot < n; slot++)
        {
            // Slots fill left to right, then down: slot 3 is column 1, row 1, so its cell lands at
            // x 620, y -275.
            int column = slot % 2, row = slot / 2;
            var cell = UiKit.Rect("Achievement" + slot, card, LeftTop, new Vector2(50f + column * 570f, FirstCellY - row * CellStep), new Vector2(CellWidth, CellHeight));
            // Both marks take the same spot in the cell, so showing the two together would draw
            // one over the other.
            pages.earnedMarks[slot] = UiKit.Icon("Earned", cell, ImageShape.Check, LeftTop, new Vector2(0f, -6f), 44f, UiKit.Accent).gameObject;
            pages.lockedMarks[slot] = UiKit.Icon("Locked", cell, ImageShape.Lock, LeftTop, new Vector2(0f, -6f), 44f, UiKit.MutedText).gameObject;
            pages.titles[slot] = UiKit.Label("Title", cell, "", UiKit.ReadableSize, TextAnchor.MiddleLeft, LeftTop, new Vector2(60f, 0f), new Vector2(CellWidth - 60f, 56f), UiKit.TextColor, bold: true);
            pages.bars[slot] = MenuKit.Bar(cell, "Progress", LeftTop, new Vector2(60f, -70f), new Vector2(270f, 18f), UiKit.Accent);
            // The bar ends at 60 + 270 = 330, so the count starts at 340 and takes the remaining
            // 200 of the cell's width.
            pages.counts[slot] = UiKit.Label("Count", cell, "", UiKit.ReadableSize, TextAnchor.MiddleRight, LeftTop, new Vector2(340f, -54f), new Vector2(CellWidth - 340f, 50f), UiKit.MutedText);
        }
        MenuKit.Button(card, RecordsMenu.PreviousPage, "", Bottom, new Vector2(-430f, 36f), new Vector2(160f, 90f), MenuKit.Grey, 44, ImageShape.ArrowLeft);
        MenuKit.Button(card, RecordsMenu.NextPage, "", Bottom, new Vector2(430f, 36f), new Vector2(160f, 90f), MenuKit.Grey, 44, ImageShape.ArrowRight);
        pages.summary = UiKit.Label("Summary", card, "", UiKit.ReadableSize + 3, TextAnchor.MiddleCenter, Bottom, new Vector2(0f, 76f), new Vector2(620f, 50f), UiKit.TextColor, bold: true);
        pages.pageText = UiKit.Label("Page", card, "", UiKit.ReadableSize, TextAnchor.MiddleCenter, Bottom, new Vector2(0f, 28f), new Vector2(620f, 46f), UiKit.MutedText);
    }
}
