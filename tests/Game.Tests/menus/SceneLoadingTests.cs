/*
 * Follows the game from the splash through its privacy notice and the loader scene into the menu,
 * a level and back. The tests load a scene, run frames or seconds on the host and wait with
 * RunUntil, whose limit states how long a change of scene may take. The saved PrivacyPolicy value
 * decides the path: without it the splash waits for an answer, with 1 it goes on by itself. The
 * tests that need the notice therefore load the splash directly and never call OpenMenu, which
 * would save the acceptance.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The splash and its privacy gate, the three-second loader and the whole way from the splash to a level and back.</summary>
public class SceneLoadingTests : MenuTest
{
    [Fact]
    public void A_first_run_waits_on_the_privacy_notice_and_accepting_it_opens_the_menu()
    {
        Host.Load(SceneCatalog.Splash);
        Host.Seconds(3f);
        Assert.Equal(SceneCatalog.Splash, Scene);
        // The bar is full and the scene still has not changed, so it is the notice that holds the
        // splash, not the loading.
        Assert.Equal(1f, GameObject.Find("LoadingBar")!.GetComponent<Image>()!.fillAmount, 3);

        Host.ClickWidget("AcceptPrivacy");
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0));
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 1f));
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void The_privacy_notice_is_accepted_from_the_keyboard_without_a_focus_first(KeyCode key)
    {
        Host.Load(SceneCatalog.Splash);
        Host.Seconds(1.5f);
        // No Tab comes first: the key has to work on the notice as it opens.
        Host.TapKey(key);
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0));
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 1f));
    }

    /// <summary>
    /// Counts the requests and ends nothing, so the test can go on after a quit and look at the
    /// state left behind.
    /// </summary>
    private sealed class QuitCounter : IQuitHandler
    {
        public int Quits;

        public void Quit() => Quits++;
    }

    [Fact]
    public void Escape_on_the_notice_asks_to_quit_and_staying_or_escape_again_returns_to_it_unaccepted()
    {
        var quits = new QuitCounter();
        Host.World.App.QuitHandler = quits;
        Host.Load(SceneCatalog.Splash);
        Host.Seconds(1.5f);
        // Looks the question up afresh at each call, so it can be used before and after every key.
        bool Asking() => GameObject.Find(loadingscript.QuitConfirmName) != null;

        Escape();
        Assert.True(Asking());
        // Enter takes the safe answer, not the notice's Accept behind the question.
        Host.TapKey(KeyCode.Return);
        Host.Seconds(Settle);
        Assert.False(Asking());
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0));

        Escape();
        Assert.True(Asking());
        // A second Escape answers the question with staying; it must neither quit nor accept the
        // notice.
        Escape();
        Assert.False(Asking());
        Assert.True(GameObject.Find("Privacy") != null);
        Assert.Equal(0, quits.Quits);

        Escape();
        Host.ClickWidget("QuitYes");
        Assert.Equal(1, quits.Quits);
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0));
        Assert.Equal(SceneCatalog.Splash, Scene);
    }

    [Fact]
    public void Once_accepted_the_notice_never_shows_and_the_menu_opens_as_soon_as_it_is_ready()
    {
        Saved(SavedKeys.PrivacyPolicy, 1);
        Host.Load(SceneCatalog.Splash);
        // At 60 frames a second 0.2 s is 12 frames.
        Assert.Null(GameObject.Find("Privacy"));
        // The background load takes a few frames; no designed wait comes on top.
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 0.2f));
    }

    /// <summary>
    /// The last value is a bound whose direction depends on the case: the least time left when
    /// nothing skips the splash, the most when a click or a key does. The 0.7 taken off covers the
    /// 0.6 s and two frames, about 0.63 s, that pass before the measuring starts, with a little to
    /// spare.
    /// </summary>
    [Theory]
    // Accepting alone keeps the first run's splash up for its moment.
    [InlineData(false, false, SplashScreen.MinimumSeconds - 0.7f)]
    // A click or a key after the accepting skips the rest of that moment.
    [InlineData(true, false, 0.2f)]
    [InlineData(false, true, 0.2f)]
    public void A_first_run_s_splash_is_seen_for_a_moment_after_the_notice_unless_skipped(bool click, bool key, float atLeastLeft)
    {
        Host.Load(SceneCatalog.Splash);
        // The notice's buttons answer once it has come in.
        Host.Seconds(0.6f);
        Host.ClickWidget("AcceptPrivacy");
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.PrivacyPolicy, 0));
        Host.Frames(2);
        Assert.Equal(SceneCatalog.Splash, Scene);
        if (click) Host.Click(new Vector2(Screen.width * 0.2f, Screen.height * 0.8f));
        if (key) Host.TapKey(KeyCode.Space);
        // Time is counted in frames of 1/60 s, and the 3 s limit ends the loop if the menu never
        // opens.
        float waited = 0f;
        while (Scene != SceneCatalog.MainMenu && waited < 3f)
        {
            Host.Frames(1);
            waited += 1f / 60f;
        }
        Assert.Equal(SceneCatalog.MainMenu, Scene);
        if (click || key) Assert.True(waited <= atLeastLeft, $"the skipped splash stayed {waited:0.00} s");
        else Assert.True(waited >= atLeastLeft, $"the splash went after {waited:0.00} s");
    }

    [Fact]
    public void The_three_second_loader_counts_the_background_load_and_grows_its_header_list_per_showing()
    {
        Host.Load(SceneCatalog.MainLoading);
        Host.Frame();
        var loader = EngineObject.FindObjectsOfType<Loading1>().Single();
        Assert.Equal("1%", loader.loadinTextCount!.text);
        Assert.Equal(6, loader.loadingStrings.Count);
        Host.Seconds(2.9f);
        // One frame and 2.9 s have passed, just short of the three seconds, so the loader must
        // still be up.
        Assert.Equal(SceneCatalog.MainLoading, Scene);
        Host.Seconds(0.1f);
        Host.Frame();
        Assert.NotEqual("1%", loader.loadinTextCount.text);
        Assert.EndsWith("%", loader.loadinTextCount.text);
        Assert.StartsWith("Loading", loader.loadingHeader!.text);
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 1f));

        // Each enabling adds six strings to the list. Adding the component enables it once, and
        // switching it off and on does so again, which makes 12.
        loader = new GameObject("Again").AddComponent<Loading1>();
        loader.enabled = false;
        loader.enabled = true;
        Assert.Equal(12, loader.loadingStrings.Count);
    }

    [Fact]
    public void A_new_player_goes_from_the_splash_through_the_menus_into_level_one_and_back_to_the_menu()
    {
        Host.Load(SceneCatalog.Splash);
        Host.Seconds(0.5f);
        Host.ClickWidget("AcceptPrivacy");
        // The limit is longer than in the tests above because a first run's splash stays up for a
        // moment after the accepting.
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 2f));
        Host.Seconds(Settle);
        Press("Play");
        Press("Select");
        Press("Level_1");
        Assert.True(Host.RunUntil(() => Scene == ForestLevelScene.Name, 2f));
        Host.Frame();
        Assert.Equal(1, GameController.Check);
        Assert.NotNull(GameController.currentPlayer);

        // A tap passes the first-run tutorial; Escape pauses; the pause panel's main-menu button leads home.
        Host.Click(new Vector2(Screen.width * 0.3f, Screen.height * 0.5f));
        Host.Seconds(0.5f);
        Host.TapKey(KeyCode.Escape);
        // Clicked right after Escape with no settle time, so the pause panel has to answer at
        // once.
        Host.ClickWidget("Mainmenu");
        Assert.True(Host.RunUntil(() => Scene == SceneCatalog.MainMenu, 1f));
        Host.Seconds(Settle);
        Assert.Equal([MenuNames.Home], InFront());
    }
}
