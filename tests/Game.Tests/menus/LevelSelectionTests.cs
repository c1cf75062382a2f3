/*
 * Checks which levels and worlds can be played for a given set of saved progress, and what happens
 * when one is chosen. Tests save the progress first and then call OpenLevels, since the screen
 * works out its locks from those values. Results are read from the LevelLocks and LevelUnLocker
 * objects, from the saved keys and from the current scene. Timing matters when a level is chosen:
 * the loader waits about a second, and the tests look at the scene on both sides of that moment.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Which level buttons are open, the stars they show, the pages and choosing a level.</summary>
public class LevelSelectionTests : MenuTest
{
    /// <summary>
    /// Goes through the gun screen with the gun shown there, which has to be an owned one;
    /// otherwise "Select" would raise a pop-up instead of the levels.
    /// </summary>
    private void OpenLevels()
    {
        OpenMenu();
        Press("Play");
        Press("Select");
    }

    private static LevelUnLocker Button(int level) =>
        EngineObject.FindObjectsOfType<LevelUnLocker>().Single(b => b.level == level);

    /// <summary>
    /// Reads the list kept by LevelLocks, so levels on hidden pages count too. The result keeps
    /// that list's order, which has to ascend for the comparison with a plain 1..N range.
    /// </summary>
    private static int[] OpenLevelsOnShow()
    {
        var open = new List<int>();
        foreach (var b in EngineObject.FindObjectsOfType<LevelLocks>().Single().button)
            if (b.open) open.Add(b.level);
        return open.ToArray();
    }

    /// <summary>
    /// The status afterwards is the larger of the first two numbers, and the highest open level is
    /// one more, capped at 45. So 3 with 20 stays 20 and opens 21, while 9999 is kept as saved and
    /// opens only 45.
    /// </summary>
    public static TheoryData<int, int, int, int> UnlockCases => new()
    {
        // "UnlockLevel", "Level_Status" before, "Level_Status" after, highest open level.
        { 0, 0, 0, 1 },
        { 1, 0, 1, 2 },
        { 20, 0, 20, 21 },
        { 3, 20, 20, 21 },
        { 44, 44, 44, 45 },
        { 0, 9999, 9999, 45 },
    };

    [Theory]
    [MemberData(nameof(UnlockCases))]
    public void Winning_level_N_opens_up_to_N_plus_one_and_replaying_never_closes_a_level(int unlock, int before, int after, int highest)
    {
        Saved(SavedKeys.UnlockLevel, unlock);
        Saved(SavedKeys.LevelStatus, before);
        OpenLevels();
        // Every page is visited once, so each button has refreshed itself.
        var locks = EngineObject.FindObjectsOfType<LevelLocks>().Single();
        // With five pages, the steps from page 1 go to 2, 3, 4 and 5 and back to 1.
        for (int p = 0; p < LevelProgress.Pages; p++)
        {
            locks.NExtLevelPenal();
            Host.Seconds(0.3f);
        }

        Assert.Equal(after, PlayerPrefs.GetInt(SavedKeys.LevelStatus, 0));
        Assert.Equal(Enumerable.Range(1, highest).ToArray(), OpenLevelsOnShow());
    }

    [Fact]
    public void Stars_show_as_saved_and_stars_on_a_level_open_the_one_after_it()
    {
        Saved(SavedKeys.LevelStarsPrefix + 4, 3);
        Saved(SavedKeys.LevelStarsPrefix + 2, 7);  // damaged: more stars than a level has
        OpenLevels();

        Assert.Equal(3, Button(4).Stars.Count(s => s.activeSelf));
        // A star count of 7 is read as none; it is not cut down to three.
        Assert.Equal(0, Button(2).awardedStars);
        Assert.True(Button(5).open, "stars on level 4 open level 5");
        Assert.False(Button(5).lockButton!.activeSelf);
        Assert.False(Button(7).open);
        Assert.True(Button(7).lockButton!.activeSelf);
    }

    [Fact]
    public void The_pages_hold_nine_levels_each_and_wrap_round()
    {
        OpenLevels();
        var locks = EngineObject.FindObjectsOfType<LevelLocks>().Single();
        Assert.Equal(5, locks.Pages.Count);
        Assert.Equal(45, locks.button.Count);
        // The page number i counts from 1 while the Pages list counts from 0, so page 5 is
        // Pages[4] below.
        Assert.Equal(1, locks.i);
        Press("Previouspanel");
        Assert.Equal(5, locks.i);
        Assert.True(locks.Pages[4].activeSelf);
        Assert.Equal(1, locks.Pages.Count(p => p.activeSelf));
        Press("NExtLevelPenal");
        Assert.Equal(1, locks.i);
        // Five pages of nine make 45 levels, so the last button belongs to the last page.
        Assert.Contains(locks.button, b => b.name == "Level_45" && b.transform.parent == locks.Pages[4].transform);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen()
    {
        OpenLevels();
        Host.ClickWidget("Level_2");
        // The wait is longer than the loader's one second, so a load started by the click would
        // have changed the scene by now.
        Host.Seconds(1.5f);
        Assert.Equal(SceneCatalog.MainMenu, Scene);
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.Level, 0));
    }

    [Fact]
    public void Choosing_a_level_stores_it_and_the_loader_starts_the_world_one_second_later_once()
    {
        Saved(SavedKeys.LevelStatus, 2);
        OpenLevels();
        int loads = 0;
        // Attached after the menu has opened, so the menu's own loading is not counted.
        SceneManager.sceneLoaded += _ => loads++;

        Host.ClickWidget("Level_3");
        // The second click comes before any time has passed, while the first choice is still
        // waiting to load.
        Host.ClickWidget("Level_3");
        Assert.Equal(3, PlayerPrefs.GetInt(SavedKeys.Level, 0));
        var percent = GameObject.Find("ForestLoading")!.GetComponent<Loading>()!.loadinTextCount!;
        Assert.InRange(int.Parse(percent.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 1, 10);
        var bar = GameObject.Find("ForestLoading")!.GetComponent<Loading>()!.progressBallImage!;
        Host.Seconds(0.5f);
        // The bar and its percentage follow the wait; they do not sit at the start and then jump.
        Assert.InRange(int.Parse(percent.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 40, 60);
        Assert.InRange(bar.fillAmount, 0.4f, 0.6f);
        // This makes 0.8 seconds since the choice, so about 80 percent is due and the menu must
        // still be the scene. The next 0.3 seconds cross the one-second mark.
        Host.Seconds(0.3f);
        Assert.InRange(int.Parse(percent.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 70, 90);
        Assert.Equal(SceneCatalog.MainMenu, Scene);
        Host.Seconds(0.3f);

        Assert.Equal(ForestLevelScene.Name, Scene);
        // Leaves time for a second load from the second click to show up before the count is
        // compared with one.
        Host.Seconds(2.5f);
        Assert.Equal(1, loads);
        Assert.Equal(3, GameController.Check);
    }

    [Fact]
    public void The_carousel_offers_the_built_worlds_of_the_build_list()
    {
        OpenLevels();
        var carousel = EngineObject.FindObjectsOfType<LevelSelection>().Single();
        var worlds = SceneCatalog.Worlds();
        // Compares whole sequences, so the carousel has to keep the order of the list as well as
        // its names.
        Assert.Equal(worlds.Select(w => w.DisplayName), carousel.LevelNames);
        Assert.Contains(worlds, w => w.SceneName == ForestLevelScene.Name && w.BuildIndex == 2);
        // A scene is judged by its build method: one built by StandInScene.Build must not be
        // offered as a world.
        Assert.DoesNotContain(worlds, w => SceneCatalog.PlayerScenes[w.BuildIndex].build == (Action<Scene>)StandInScene.Build);
    }

    /// <summary>Each world after the first shows its levels once a level of the world before it is won, and a lock card until then.</summary>
    [Theory]
    [InlineData(false, false, new[] { true, false, false })]
    [InlineData(true, false, new[] { true, true, false })]
    [InlineData(true, true, new[] { true, true, true })]
    [InlineData(false, true, new[] { true, false, true })]
    public void A_world_opens_once_a_level_of_the_world_before_it_is_won(bool forestWon, bool streetWon, bool[] open)
    {
        // Each flag opens only the world after its own. That is why the last row, street won
        // without forest, leaves the second world locked and opens the third.
        if (forestWon) Saved("ForestLevelUnlock", 1);
        if (streetWon) Saved("StreetLevelUnlock", 1);
        // This opens level 2 of the first world but no other world, as the first row shows.
        Saved(SavedKeys.UnlockLevel, 1);
        OpenLevels();
        var seen = new List<bool>();
        for (int w = 0; w < 3; w++)
        {
            bool levels = GameObject.Find("LevelList") != null && GameObject.Find(SavedKeys.LevelStarsPrefix + "1") != null;
            bool locked = GameObject.Find("WorldLock") != null;
            // A world shows either its levels or the lock; both together, or neither, is a
            // failure.
            Assert.NotEqual(levels, locked);
            seen.Add(levels);
            if (locked)
            {
                // A press on where the level would be does nothing behind the lock.
                Host.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
                Host.Seconds(Settle);
                Assert.Equal(SceneCatalog.MainMenu, Scene);
                Assert.Equal(MenuStates.LevelSelection, Menus.currentMenu);
            }
            Press("LNext");
        }
        Assert.Equal(open, seen);
    }
}
