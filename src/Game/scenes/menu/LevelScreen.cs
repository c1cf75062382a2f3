/*
 * Builds the level selection and hands its parts to the components that run it. For each world in
 * the catalog, WorldPage makes a hidden page with its grids of level buttons, a lock card if
 * another world comes before it, and a hidden loading panel beside the page. LevelSelection holds
 * the pages and their names, LevelLocks a world's buttons and grids, and UnlockLevel the lock
 * card. The pop-up for unlocking by video is made last, so it is drawn over the pages.
 */
namespace BottleShoot.Game;

/// <summary>
/// The level selection: the carousel of the built worlds and, for each, its 45 level buttons on five
/// pages of nine with locks and stars, and its own loading panel that goes to that world's scene.
/// </summary>
public static class LevelScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(MenuContext ctx)
    {
        var screen = ctx.Screen(MenuNames.Levels);
        var t = screen.transform;
        MenuKit.BackButton(t, "LevelSelectionBack");
        MenuKit.Title(t, "CHOOSE A LEVEL");

        var carousel = screen.gameObject.AddComponent<LevelSelection>();
        var top = new Vector2(0.5f, 1f);
        MenuKit.IconButton(t, "LPrevious", ImageShape.ArrowLeft, top, new Vector2(-340f, -200f), 96f, MenuKit.Blue);
        // The button's own caption is left empty because the world's name is a separate label on
        // top of it, which the carousel writes to.
        var worldButton = MenuKit.Button(t, "LevelType", "", top, new Vector2(0f, -200f), new Vector2(480f, 96f), MenuKit.Grey, 50);
        carousel.LevelTypeText = UiKit.Label("WorldName", worldButton.transform, "", 52, TextAnchor.MiddleCenter, Centre, Vector2.zero, new Vector2(460f, 90f), UiKit.Accent, bold: true);
        MenuKit.IconButton(t, "LNext", ImageShape.ArrowRight, top, new Vector2(340f, -200f), 96f, MenuKit.Blue);
        MenuKit.Button(t, "UnlockByVideo", "UNLOCK NEXT", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(420f, 90f), MenuKit.Gold, 38, ImageShape.Play);

        // Remembers the world built in the previous turn. It is null for the first world, which
        // therefore gets no lock card, and each later world is tied to its direct neighbour in
        // catalog order.
        WorldEntry? before = null;
        foreach (var world in SceneCatalog.Worlds())
        {
            // Pages and names are added in the same turn, so an index in Levels and in LevelNames
            // means the same world.
            carousel.Levels.Add(WorldPage(t, world, before));
            carousel.LevelNames.Add(world.DisplayName);
            before = world;
        }
        VideoUnlock(screen.gameObject);
    }

    /// <summary>The pop-up the "unlock next" button opens over the levels.</summary>
    private static void VideoUnlock(GameObject screen)
    {
        var t = screen.transform;
        var panel = UiKit.Fill("VideoUnlockPanel", t).gameObject;
        panel.AddComponent<Image>().color = MenuKit.Shade;
        panel.AddComponent<WindowTallFill>();
        var card = UiKit.Panel("Card", panel.transform, Centre, Vector2.zero, new Vector2(1000f, 560f), MenuKit.Card, 36f).transform;
        UiKit.Label("Title", card, "UNLOCK A LEVEL", 60, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(940f, 90f), UiKit.Accent, bold: true);
        // The component is added before the texts because the info label takes its first wording
        // from the component's own offerText.
        var unlock = panel.AddComponent<videoUnlockLevel>();
        unlock.infoText = UiKit.Label("Info", card, unlock.offerText, 40,
            TextAnchor.MiddleCenter, Centre, new Vector2(0f, 20f), new Vector2(940f, 140f), UiKit.TextColor);
        var bottom = new Vector2(0.5f, 0f);
        var watch = MenuKit.Button(card, "watchVideoUnlock", videoUnlockLevel.NotReadyCaption, bottom, new Vector2(-200f, 50f), new Vector2(440f, 110f), MenuKit.Gold, 40, ImageShape.Play);
        // Relies on MenuKit.Button naming its caption child "Label"; another name would make Find
        // return null and this line throw.
        unlock.buttonText = watch.transform.Find("Label")!.GetComponent<Text>();
        MenuKit.Button(card, "backToLevelSelection", "BACK", bottom, new Vector2(250f, 50f), new Vector2(300f, 110f), MenuKit.Grey, 44);
        unlock.LevelSelMenu = screen;
        // The opener sits on the screen and not on the panel, as the panel is switched off on the
        // next line and could not react to the button itself.
        screen.AddComponent<VideoUnlockOpener>().Panel = panel;
        panel.SetActive(false);
    }

    /// <summary>A world's level list; a world after the first opens once a level of the one before it is won.</summary>
    private static GameObject WorldPage(Transform screen, WorldEntry world, WorldEntry? before)
    {
        var page = UiKit.Fill(world.DisplayName + "Levels", screen).gameObject;
        var locks = page.AddComponent<LevelLocks>();
        var list = UiKit.Fill("LevelList", page.transform);
        // The list is a child of the page, so it can be hidden while the page and its lock card
        // stay visible.
        if (before is not null) WorldLock(page, list.gameObject, world, before);
        for (int p = 0; p < LevelProgress.Pages; p++)
        {
            var grid = UiKit.Rect("LevelPage" + (p + 1), list, Centre, new Vector2(0f, -90f), new Vector2(1000f, 600f));
            // The page's first button is built; the maker copies it for the other eight.
            int first = p * LevelProgress.PerPage + 1;
            locks.button.Add(LevelButton(grid, first));
            var maker = grid.gameObject.AddComponent<LevelButtonCreator>();
            // The index ^1 is the button added two lines above, so nothing may be added to the
            // list in between.
            maker.FirstButton = locks.button[^1].gameObject;
            maker.ObjToCreateCount = LevelProgress.PerPage;
            // Must be set before MakeCopies is called below. A copy is built afresh by
            // LevelButton, with the level number read back from the name the maker gives it, so
            // its stars and lock are its own objects and not shared with the first button.
            maker.Copy = (parent, name) => LevelButton(parent, LevelUnLocker.LevelNumberOf(name)).gameObject;
            foreach (var copy in maker.MakeCopies()) locks.button.Add(copy.GetComponent<LevelUnLocker>()!);
            locks.Pages.Add(grid.gameObject);
        }
        var bottom = new Vector2(0.5f, 0f);
        MenuKit.IconButton(list, "Previouspanel", ImageShape.ArrowLeft, bottom, new Vector2(-640f, 360f), 110f, MenuKit.Blue);
        MenuKit.IconButton(list, "NExtLevelPenal", ImageShape.ArrowRight, bottom, new Vector2(640f, 360f), 110f, MenuKit.Blue);
        locks.pageText = UiKit.Label("PageText", list, "", 40, TextAnchor.MiddleCenter, bottom, new Vector2(0f, 50f), new Vector2(300f, 60f), UiKit.MutedText);
        // The loading panel is a child of the screen and not of the page, so hiding the page does
        // not hide it. Being made after the page, it is also drawn over it.
        locks.Loading = LoadingPanel(screen, world);
        page.SetActive(false);
        return page;
    }

    /// <summary>The lock card shown in place of a world's level list until a level of the world before it is won.</summary>
    private static void WorldLock(GameObject page, GameObject list, WorldEntry world, WorldEntry before)
    {
        var card = UiKit.Panel("WorldLock", page.transform, Centre, new Vector2(0f, -90f), new Vector2(1000f, 420f), MenuKit.Card, 36f);
        UiKit.Icon("LockIcon", card.transform, ImageShape.Lock, Centre, new Vector2(0f, 80f), 120f, UiKit.MutedText);
        UiKit.Label("Why", card.transform, "Win a level in the " + before.DisplayName + "\nto open the " + world.DisplayName + ".", 48,
            TextAnchor.MiddleCenter, Centre, new Vector2(0f, -80f), new Vector2(940f, 150f), UiKit.TextColor, bold: true);
        // The gate gets both the card and the list, which are both active at this point; showing
        // one in place of the other is left to UnlockLevel. The earlier world is passed by its
        // scene name, while the text on the card uses the display names.
        var gate = page.AddComponent<UnlockLevel>();
        gate.LockImage = card.gameObject;
        gate.Number = list;
        gate.PreLevelName = before.SceneName;
    }

    /// <summary>A level button in its cell of the page's three-by-three grid.</summary>
    private static LevelUnLocker LevelButton(Transform grid, int level)
    {
        // Position within the page, from 0 to 8: levels 1 and 10 both give 0, level 9 gives 8.
        int k = (level - 1) % LevelProgress.PerPage;
        // Column and row are centred on the grid, with whole-number division picking the row.
        // Level 6 has k = 5, so x = (2 - 1) * 300 = 300 and y = (1 - 1) * 200 = 0: the right end
        // of the middle row.
        var at = new Vector2((k % 3 - 1) * 300f, (1 - k / 3) * 200f);
        // The object name holds the level number, and LevelUnLocker.LevelNumberOf gets it back
        // from the name when copies are made, so prefix and number must stay in this form.
        var go = MenuKit.Button(grid, SavedKeys.LevelStarsPrefix + level, "", Centre, at, new Vector2(250f, 170f), MenuKit.Blue);
        var rt = go.transform;
        var unlocker = go.AddComponent<LevelUnLocker>();
        unlocker.buttonImage = go.GetComponent<Image>();
        unlocker.levelCount = UiKit.Label("Number", rt, "", 72, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 18f), new Vector2(230f, 100f), UiKit.TextColor, bold: true);
        for (int s = 0; s < LevelProgress.MaxStars; s++)
        {
            // The dark slot stays as the background of a star not earned; only the gold star on it
            // goes into Stars. The offset (s - 1) * 52 gives -52, 0 and 52, which is centred for
            // three stars and no other number.
            var back = UiKit.Icon("StarSlot" + s, rt, ImageShape.Star, new Vector2(0.5f, 0f), new Vector2((s - 1) * 52f, 34f), 44f, new Color(0f, 0f, 0f, 0.3f));
            var star = UiKit.Icon("Star" + s, back.transform, ImageShape.Star, Centre, Vector2.zero, 44f, MenuKit.Gold);
            unlocker.Stars.Add(star.gameObject);
        }
        // Made last and as large as the button, so that it covers the number and the stars while
        // it is active.
        var shade = UiKit.Panel("Lock", rt, Centre, Vector2.zero, new Vector2(250f, 170f), new Color(0.05f, 0.06f, 0.08f, 0.78f), 28f);
        UiKit.Icon("LockIcon", shade.transform, ImageShape.Lock, Centre, Vector2.zero, 80f, UiKit.MutedText);
        unlocker.lockButton = shade.gameObject;
        return unlocker;
    }

    /// <summary>
    /// Builds the hidden panel that loads one world. The Loading component gets the world's build
    /// index, the progress bar and the percentage label, so each world needs a panel of its own.
    /// </summary>
    private static GameObject LoadingPanel(Transform screen, WorldEntry world)
    {
        var panel = UiKit.Fill(world.DisplayName + "Loading", screen).gameObject;
        panel.AddComponent<WindowTallFill>();
        // The backdrop takes pointer hits, so that clicks during loading do not reach the level
        // buttons behind it.
        MenuKit.LoadingBackdrop(panel.transform).raycastTarget = true;
        UiKit.Icon("Bottle", panel.transform, ImageShape.Bottle, Centre, new Vector2(0f, 300f), 160f, UiKit.Accent);
        UiKit.Label("Header", panel.transform, "Loading " + world.DisplayName, 80, TextAnchor.MiddleCenter, Centre, new Vector2(0f, 120f), new Vector2(1400f, 120f), UiKit.Accent, bold: true);
        var loader = panel.AddComponent<Loading>();
        loader.TargetBuildIndex = world.BuildIndex;
        loader.progressBallImage = MenuKit.Bar(panel.transform, "Progress", Centre, new Vector2(0f, -20f), new Vector2(900f, 36f), UiKit.Accent);
        loader.loadinTextCount = UiKit.Label("Percent", panel.transform, "", 44, TextAnchor.MiddleCenter, Centre, new Vector2(0f, -100f), new Vector2(400f, 70f), UiKit.TextColor, bold: true);
        panel.SetActive(false);
        return panel;
    }
}
