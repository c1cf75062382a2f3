/*
 * Checks the component that fills a level page by copying its first button. The first tests build
 * a bare page with one button, let a frame run and look at the names, number and parent of the
 * copies. The last test opens the real level screen and checks that the makers' copies and the
 * lock lists agree on each world's pages. New names come from splitting the first button's name at
 * the underscore and counting on from its number.
 */
namespace BottleShoot.Game.Tests;

public class LevelButtonCreatorTests : MenuTest
{
    /// <summary>
    /// Builds a page that already holds its first button and sets the maker's fields before any
    /// frame runs, since the maker does its work before its first frame. Copy is replaced by a
    /// function that makes a plain named rectangle, so no real level button is needed.
    /// </summary>
    private static LevelButtonCreator Maker(string firstName, int wanted)
    {
        var canvas = UiKit.Canvas("Canvas", 0).transform;
        var holder = UiKit.Rect("Page", canvas, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600f, 600f));
        var maker = holder.gameObject.AddComponent<LevelButtonCreator>();
        maker.FirstButton = UiKit.Rect(firstName, holder, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 50f)).gameObject;
        maker.ObjToCreateCount = wanted;
        maker.Copy = (parent, name) => UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 50f)).gameObject;
        return maker;
    }

    /// <summary>
    /// The wanted number includes the first button: Level_1 with 20 gives 19 copies, Level_2 to
    /// Level_20, and Star_7 with 3 gives Star_8 and Star_9. startingNumber is the first copy's
    /// number and is set even when no copy is made, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("Level_1", 20, new[] { 2, 20 }, 2)]
    [InlineData("Star_7", 3, new[] { 8, 9 }, 8)]
    [InlineData("Level_1", 1, new int[0], 2)]
    public void Before_its_first_frame_the_maker_copies_the_first_button_under_itself_once(string firstName, int wanted, int[] firstAndLast, int starting)
    {
        Host.Load("Maker", _ => Maker(firstName, wanted));
        Host.Frame();
        var maker = EngineObject.FindObjectOfType<LevelButtonCreator>()!;
        string prefix = firstName[..firstName.IndexOf('_')];
        Assert.Equal(wanted - 1, maker.Made.Count);
        Assert.Equal(wanted, maker.transform.childCount);
        if (firstAndLast.Length > 0)
        {
            Assert.Equal(prefix + "_" + firstAndLast[0], maker.Made[0].name);
            Assert.Equal(prefix + "_" + firstAndLast[1], maker.Made[^1].name);
            Assert.All(maker.Made, m => Assert.Same(maker.transform, m.transform.parent));
        }
        Assert.Equal((starting, true), (maker.startingNumber, maker.DoOnce));

        // Hiding and showing the page, as menus do, must not make a second set of copies.
        maker.gameObject.SetActive(false);
        maker.gameObject.SetActive(true);
        Host.Frame();
        Assert.Equal(wanted, maker.transform.childCount);
    }

    [Fact]
    public void A_first_button_not_named_prefix_and_number_gets_no_copies_and_one_error()
    {
        Host.Load("Maker", _ => Maker("LevelOne", 5));
        Host.Frame();
        // Only the first button is left on the page: without an underscore there is no number to
        // count on from, so none of the other four is made.
        Assert.Equal(1, EngineObject.FindObjectOfType<LevelButtonCreator>()!.transform.childCount);
        Assert.Single(Log.Lines, l => l.Contains("not named prefix_number", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_page_of_every_world_shows_its_first_button_and_the_makers_eight_copies()
    {
        Saved(SavedKeys.UnlockLevel, 1);
        OpenMenu();
        Press("Play");
        Press("Select");
        var worlds = EngineObject.FindObjectOfType<LevelSelection>()!.Levels;
        Assert.Equal(SceneCatalog.Worlds().Count, worlds.Count);
        foreach (var page in worlds)
        {
            var locks = page.GetComponent<LevelLocks>()!;
            // The lock list must hold the buttons in level order across all pages, copies
            // included, starting at Level_1.
            Assert.Equal(Enumerable.Range(1, LevelProgress.Levels).Select(n => "Level_" + n), locks.button.Select(b => b.name));
            var makers = page.GetComponentsInChildren<LevelButtonCreator>(true);
            Assert.Equal(LevelProgress.Pages, makers.Length);
            // Made leaves out the button that was there from the start, hence one fewer than a
            // page holds.
            Assert.All(makers, m => Assert.Equal(LevelProgress.PerPage - 1, m.Made.Count));
        }
        // A copy plays its level, as a page's first button does.
        Press("Level_2");
        Assert.Equal(2, PlayerPrefs.GetInt(SavedKeys.Level, 0));
    }
}
