/*
 * Walks the menu by pointer, Tab, Enter and Escape and checks which screen is in front afterwards.
 * A typical test calls OpenMenu, presses widgets by name and compares InFront with the expected
 * screen. Press and Escape each run the settle time, so a slide is over before the next step;
 * Host.ClickWidget, Host.Click and Host.TapKey are used where input has to arrive sooner. Other
 * tests follow settings, sharing and links to the saved values, the toast or the two probes at the
 * end of the class. Saved values, window size and probes are put in place before the scene is
 * loaded.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Opening the screens from the home screen and going back with Escape or the back buttons.</summary>
public class MenuNavigationTests : MenuTest
{
    /// <summary>
    /// The empty press list is a case of its own: on the home screen Escape opens the quit question
    /// instead of closing something. The free coins are reached both from the home screen and from
    /// the guns, which shows that the way back depends on where a screen was opened.
    /// </summary>
    public static TheoryData<string[], string, MenuStates> BackCases => new()
    {
        // Presses from the home screen, the screen in front after one Escape, and where the menu then stands.
        { [], MenuNames.Exit, MenuStates.Exit },
        { ["Play"], MenuNames.Home, MenuStates.mainMenu },
        { ["Play", "Select"], MenuNames.Guns, MenuStates.PlaySelections },
        { ["Credit"], MenuNames.Home, MenuStates.mainMenu },
        { ["Exit"], MenuNames.Home, MenuStates.mainMenu },
        { ["FreeCoins"], MenuNames.Home, MenuStates.mainMenu },
        { ["Play", "FreeCoin"], MenuNames.Guns, MenuStates.PlaySelections },
        { ["GoStore"], MenuNames.Home, MenuStates.mainMenu },
        { ["Setting"], MenuNames.Home, MenuStates.mainMenu },
        { ["Setting", "Controls"], MenuNames.Settings, MenuStates.SettingsMenu },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Escape_leaves_each_screen_for_the_one_it_was_opened_from(string[] presses, string expected, MenuStates state)
    {
        OpenMenu();
        foreach (var press in presses) Press(press);

        Escape();

        // InFront lists the shown screens it knows, so comparing with a one-element array also
        // fails when the screen just left is still up.
        Assert.Equal([expected], InFront());
        Assert.Equal(state, Menus.currentMenu);
    }

    [Theory]
    [InlineData(new[] { "Credit" }, "CreditsBack", MenuNames.Home)]
    [InlineData(new[] { "FreeCoins" }, "WatchVideoBack", MenuNames.Home)]
    [InlineData(new[] { "Setting", "Controls" }, "ControlSelectionBack", MenuNames.Settings)]
    public void The_back_arrow_of_a_pop_up_screen_answers_the_mouse(string[] presses, string back, string expected)
    {
        OpenMenu();
        foreach (var press in presses) Press(press);
        Press(back);
        Assert.Equal([expected], InFront());
    }

    [Fact]
    public void Two_backs_from_the_level_selection_reach_the_home_screen_and_a_third_asks_to_quit()
    {
        OpenMenu();
        Press("Play");
        Press("Select");
        // The coins belong to the guns screen but not to the level selection, so they must go away
        // here and come back after the first back press.
        Assert.Equal([MenuNames.Levels], InFront());
        Assert.False(Shown(MenuNames.Coins), "the coins stay up over the level selection");

        Press("LevelSelectionBack");
        Assert.Equal([MenuNames.Guns], InFront());
        Assert.True(Shown(MenuNames.Coins));
        Press("PlayerSelectionBack");
        Assert.Equal([MenuNames.Home], InFront());
        Escape();
        Assert.Equal([MenuNames.Exit], InFront());
    }

    [Fact]
    public void Exit_then_No_brings_the_home_screen_back_and_Yes_quits()
    {
        OpenMenu();
        Press("Exit");
        Press("No");
        Assert.Equal([MenuNames.Home], InFront());
        // Checked after No as well, so that the true at the end can come only from Yes.
        Assert.False(Host.World.App.quitRequested);

        Press("Exit");
        Press("Yes");
        Assert.True(Host.World.App.quitRequested);
    }

    [Fact]
    public void A_burst_of_clicks_and_Escapes_during_a_slide_leaves_exactly_one_screen_in_front()
    {
        OpenMenu();
        // Read once while the home screen is at rest. The burst then keeps hitting this same spot,
        // whatever has slid under it by then.
        var play = Host.ScreenRectOf("Play").center;
        for (int i = 0; i < 6; i++)
        {
            Host.Click(play);
            Host.TapKey(KeyCode.Escape);
        }
        Host.Seconds(Settle);

        var front = InFront();
        // Which screen wins the burst is left open; the rule is that exactly one is in front,
        // neither none nor two overlapping.
        Assert.Single(front);
        // Whatever survived the burst, the back path still works from it.
        Escape();
        Assert.Single(InFront());
    }

    [Fact]
    public void The_scorecards_next_button_lands_on_the_level_selection_with_the_back_path_of_a_normal_visit()
    {
        // A saved 1 under Next sends the opening menu straight to the level selection. It must
        // read 0 afterwards, and Escape must lead to the guns although no press ever opened them
        // in this run.
        Saved(SavedKeys.Next, 1);
        OpenMenu();

        Assert.Equal([MenuNames.Levels], InFront());
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.Next, 0));
        Escape();
        Assert.Equal([MenuNames.Guns], InFront());
    }

    /// <summary>
    /// The settle time of 0.6 s is 36 frames at 60 a second, so clicks after 2 and 12 frames both
    /// come while the screen is still moving.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void A_screen_still_sliding_in_takes_no_clicks_so_a_double_click_cannot_choose_a_level(int framesAfter)
    {
        OpenMenu();
        Press("Play");
        Host.ClickWidget("Select");
        Host.Frames(framesAfter);
        Assert.True(Shown(MenuNames.Levels));
        Host.Click(Host.ScreenRectOf("Level_1").center);
        // Two seconds give a wrongly accepted click time to start a level before the scene is
        // checked.
        Host.Seconds(2f);

        Assert.Equal(SceneCatalog.MainMenu, Scene);
        Assert.Equal([MenuNames.Levels], InFront());
        // HasKey is stricter than reading with a default: even a stored 0 would fail here.
        Assert.False(PlayerPrefs.HasKey(SavedKeys.Level));
    }

    [Fact]
    public void Back_while_a_level_loads_does_nothing_and_the_level_still_starts()
    {
        OpenMenu();
        Press("Play");
        Press("Select");
        Host.ClickWidget("Level_1");
        // Sent right after the click, with no settle time between, so that it arrives while the
        // level is still loading.
        Host.TapKey(KeyCode.Escape);
        Assert.True(Host.RunUntil(() => Scene == ForestLevelScene.Name, 3f));
    }

    [Fact]
    public void The_keyboard_reaches_and_presses_the_buttons_of_the_screen_in_front_only()
    {
        OpenMenu();
        var seen = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Host.TapKey(KeyCode.Tab);
            // Single throws when no button or more than one holds the focus, so each round also
            // proves that the focus is unique.
            var focused = ButtonLook.Enabled.Single(l => l.focused);
            Assert.Equal(MenuNames.Home, focused.Screen!.MenuName);
            seen.Add(focused.name);
        }
        Assert.Contains("Play", seen);
        Assert.Contains("Exit", seen);

        while (ButtonLook.Enabled.Single(l => l.focused).name != "Play") Host.TapKey(KeyCode.Tab);
        // The loop before left the focus on Play, so Return has to do what a click on Play does.
        Host.TapKey(KeyCode.Return);
        Host.Seconds(Settle);
        Assert.Equal([MenuNames.Guns], InFront());
    }

    /// <summary>
    /// The gun reached by Next costs 600. With 100 coins Select therefore brings the poor pop-up,
    /// and with 5000 the question whether to buy.
    /// </summary>
    public static TheoryData<int, string[], string, string> DefaultCases => new()
    {
        // Coins held, presses from the home screen, the dialog then in front, and what is in front after Enter.
        { 100, ["Play", "Next", "Select"], MenuNames.PoorPopUp, MenuNames.Guns },
        { 5000, ["Play", "Next", "Select"], MenuNames.BuyPopUp, MenuNames.Guns },
        { 0, ["GoStore", "BuySteadyGrip"], MenuNames.StorePoorPopUp, MenuNames.Store },
        { 0, ["Exit"], MenuNames.Exit, MenuNames.Home },
        { 0, ["Setting", "ResetProgress"], MenuNames.ResetPopUp, MenuNames.Settings },
    };

    [Theory]
    [MemberData(nameof(DefaultCases))]
    public void A_dialog_opens_with_its_main_button_focused_Enter_presses_it_and_Escape_still_backs_out(int coins, string[] presses, string dialog, string after)
    {
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        foreach (var press in presses) Press(press);
        Assert.Equal([dialog], InFront());
        // No Tab has been sent, so the dialog must have taken the focus by itself on opening.
        Assert.True(ButtonLook.Enabled.Single(l => l.focused).isDefault, "the dialog's main button does not hold the focus");

        Host.TapKey(KeyCode.Return);
        Host.Seconds(Settle);
        Assert.Equal([after], InFront());
        // In the Exit case the main button is the one that stays in the game, so a hasty Enter
        // must not request a quit.
        Assert.False(Host.World.App.quitRequested);
        // Only the purchase spends coins: 5000 become 4400, and adding 600 gives 5000 again. In
        // the other cases the sum must be untouched, which for the reset case starts from 0
        // anyway.
        Assert.Equal(coins, PlayerPrefs.GetInt(SavedKeys.TotalCurrency, 0) + (dialog == MenuNames.BuyPopUp ? 600 : 0));

        // Opened again (the bought gun is no longer for sale), Escape still backs out of it.
        if (dialog == MenuNames.BuyPopUp) return;
        // The last press is enough to reopen the dialog, because Enter went back to the screen
        // that press was made on.
        Press(presses[^1]);
        Assert.Equal([dialog], InFront());
        Escape();
        Assert.Equal([after], InFront());
    }

    [Fact]
    public void Enter_presses_the_focused_button_rather_than_the_default()
    {
        Saved(SavedKeys.TotalCurrency, 100);
        OpenMenu();
        foreach (var press in new[] { "Play", "Next", "Select" }) Press(press);
        while (ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name != "FreeCoin") Host.TapKey(KeyCode.Tab);

        // Enter on this pop-up's default button leads back to the guns, as DefaultCases shows.
        // Ending on the free coins therefore proves that the focused button was the one pressed.
        Host.TapKey(KeyCode.Return);
        Host.Seconds(Settle);
        Assert.Equal([MenuNames.FreeCoins], InFront());
    }

    /// <summary>
    /// Ten tours at three window sizes make 30 cases. 800×600 is the narrow shape, 4:3, where the
    /// other two are 16:9.
    /// </summary>
    public static TheoryData<int, int, string[]> LayoutCases()
    {
        string[][] tours = [[], ["Play"], ["Play", "Select"], ["GoStore"], ["Setting"], ["Setting", "Controls"], ["Credit"], ["Exit"], ["FreeCoins"], ["Play", "Next", "Select"]];
        var cases = new TheoryData<int, int, string[]>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (800, 600) })
            foreach (var tour in tours) cases.Add(w, h, tour);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Every_button_of_every_screen_lies_inside_the_window_at_each_size(int width, int height, string[] tour)
    {
        // Enough for the last tour to end on the purchase question rather than on the poor pop-up.
        // The size is set before the menu loads, so the screens are opened in a window of that
        // size.
        Saved(SavedKeys.TotalCurrency, 5000);
        Host.World.Display.SetWindowSize(width, height);
        OpenMenu();
        foreach (var press in tour) Press(press);
        var front = Assert.Single(InFront());
        var buttons = ButtonLook.Enabled.Where(l => l.Screen is { } s && s.MenuName == front && l.gameObject.activeInHierarchy).ToList();
        // Without this check a screen with no buttons found would pass, since the loop would have
        // nothing to test.
        Assert.NotEmpty(buttons);
        foreach (var look in buttons)
        {
            Assert.True(EventSystem.current.TryGetScreenRect((RectTransform)look.transform, out var r));
            // Touching the edge is allowed: a right edge at exactly 1280 passes in a window 1280
            // wide.
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"{look.name} of {front} at {r} is outside {width}×{height}");
        }
    }

    [Fact]
    public void A_button_lights_up_under_the_pointer_and_darkens_while_pressed()
    {
        OpenMenu();
        var look = ButtonLook.Enabled.Single(l => l.name == "Credit");
        // The resting colour has to be read before the pointer moves, as both later states are
        // measured against it. Only the red channel is compared: higher under the pointer, lower
        // while pressed.
        var normal = look.face!.color;
        Host.MovePointer(Host.ScreenRectOf("Credit").center);
        Host.Frame();
        Assert.True(look.face.color.r > normal.r, "no hover state");
        Host.PointerDown(Host.ScreenRectOf("Credit").center);
        Host.Frame();
        Assert.True(look.face.color.r < normal.r, "no pressed state");
        Host.PointerUp();
        // Releasing is not enough, as the pointer would still hover over the button; it is moved
        // to the corner before the resting colour is expected back.
        Host.MovePointer(Vector2.zero);
        Host.Frames(2);
        Assert.Equal(normal, look.face.color);
    }

    [Fact]
    public void The_settings_switches_are_saved_and_take_effect_and_fullscreen_follows_the_window()
    {
        OpenMenu();
        Press("Setting");
        Press("ReducedMotion");
        // The saved value and the running state are checked apart: a switch could store its choice
        // and still not take effect until a restart.
        Assert.Equal(1, SavedProgress.ReducedMotion.Read());
        Assert.True(ReducedMotion.On);
        Press("InvertAim");
        Assert.Equal(1, SavedProgress.InvertAim.Read());

        Press("Fullscreen");
        Assert.True(Screen.fullScreen);
        Assert.Equal(1, SavedProgress.Fullscreen.Read());
        // The window left fullscreen by its own key: the switch shows it, and the next press turns it back on.
        Screen.fullScreen = false;
        Host.Frame();
        var toggle = EngineObject.FindObjectsOfType<SettingSwitch>().Single(t => t.name == "Fullscreen");
        Assert.False(toggle.On);
        // The switch has to act on the window's real state. If it still believed itself on, this
        // press would ask for windowed mode and the check below would fail.
        Press("Fullscreen");
        Assert.True(Screen.fullScreen);
    }

    [Fact]
    public void F11_and_the_fullscreen_switch_are_one_setting_used_at_the_next_start_unless_a_flag_says_otherwise()
    {
        OpenMenu();
        Press("Setting");
        var toggle = EngineObject.FindObjectsOfType<SettingSwitch>().Single(t => t.name == "Fullscreen");

        // Called directly instead of through a key press; the one frame after it lets the switch
        // and its text catch up.
        GameSettings.ToggleFullscreen();
        Host.Frame();
        Assert.True(Screen.fullScreen && toggle.On);
        Assert.Equal("On", toggle.state!.text);
        Assert.Equal(1, SavedProgress.Fullscreen.Read());

        // The next start, windowed until the saved setting is applied.
        Screen.fullScreen = false;
        // The 1 saved by the toggle is what brings fullscreen back here, as the window itself was
        // just set to windowed.
        GameSettings.Apply();
        Assert.True(Screen.fullScreen);

        // Started with --windowed: that run stays windowed, whatever else is set, until the player asks.
        Screen.fullScreen = false;
        GameSettings.WindowModeFromCommandLine = true;
        // With the flag set, Apply leaves the window alone although the saved value is still 1,
        // and changing an unrelated setting must not bring fullscreen back either.
        GameSettings.Apply();
        Press("ReducedMotion");
        Assert.False(Screen.fullScreen);
        Assert.False(toggle.On);
        Press("Fullscreen");
        Assert.True(Screen.fullScreen);
        Press("Fullscreen");
        Assert.False(Screen.fullScreen);
        // The switch keeps saving in a run started with the flag: it went on, then off, and the
        // last choice is stored.
        Assert.Equal(0, SavedProgress.Fullscreen.Read());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Setting")]
    [InlineData("Play")]
    [InlineData("GoStore")]
    [InlineData("Play Select")]
    public void Every_widget_the_keyboard_reaches_shows_its_focus_ring(string presses)
    {
        OpenMenu();
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Press(press);
        var seen = new HashSet<string>();
        for (int i = 0; i < 24; i++)
        {
            Host.TapKey(KeyCode.Tab);
            // An extra frame after the key, so that the ring can follow the focus before it is
            // checked.
            Host.Frame();
            var focused = ButtonLook.Enabled.Single(l => l.focused);
            seen.Add(focused.name);
            Assert.True(focused.focusRing is { } ring && ring.isActiveAndEnabled, focused.name + " has the focus but shows no ring");
        }
        // Guards against a focus that is stuck, where all 24 rounds would look at the same widget.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void A_volume_slider_moves_by_pointer_and_by_keyboard_and_is_saved()
    {
        OpenMenu();
        Press("Setting");
        var track = Host.ScreenRectOf("MasterVolume");
        // A quarter of the way along the track stands for about 25, and the check accepts 5 either
        // way.
        Host.Click(new Vector2(track.xMin + track.width * 0.25f, track.center.y));
        Assert.InRange(SavedProgress.MasterVolume.Read(), 20, 30);

        while (ButtonLook.Enabled.SingleOrDefault(l => l.focused)?.name != "MasterVolume") Host.TapKey(KeyCode.Tab);
        int before = SavedProgress.MasterVolume.Read();
        Host.TapKey(KeyCode.RightArrow);
        // One arrow press is a step of 5, so 25 would become 30. The arrow must change the value
        // without moving the focus to a neighbour.
        Assert.Equal(before + 5, SavedProgress.MasterVolume.Read());
        Assert.Equal("MasterVolume", ButtonLook.Enabled.Single(l => l.focused).name);
    }

    [Fact]
    public void With_reduced_motion_a_screen_is_in_place_at_once()
    {
        SavedProgress.ReducedMotion.Write(1);
        GameSettings.Apply();
        OpenMenu();
        Host.ClickWidget("Play");
        // A single frame is the point of the test: a screen that slid would still be off its
        // resting place or partly transparent.
        Host.Frame();
        Assert.Equal(Vector2.zero, ((RectTransform)GameObject.Find(MenuNames.Guns + "Screen")!.transform).anchoredPosition);
        Assert.Equal(1f, GameObject.Find(MenuNames.Guns + "Screen")!.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(Host.ScreenRectOf(MenuNames.Home + "Screen").xMin >= Screen.width, "the home screen is still on screen");
    }

    [Fact]
    public void The_video_offers_ask_the_advert_service_and_say_so_when_no_video_is_ready()
    {
        OpenMenu();
        var asked = new Recorder();
        AceEvents.showVideo += asked.Handle;
        Press("FreeCoins");
        // With nobody answering the availability check, the screen shows the NoVideo notice in
        // place of the watch button and sends no request.
        Assert.NotNull(GameObject.Find("NoVideo"));
        Assert.Null(GameObject.Find(WatchVideoToGetCoins.ButtonName));
        Assert.Equal(0, asked.Count);

        // The handler is added while the screen is already open, so the screen must notice the new
        // answer within a frame, without being reopened.
        AceEvents.CheckIfVideoAvailable += (_, _) => AceEvents.isVideoAvailableToShow = true;
        Host.Frame();
        Press(WatchVideoToGetCoins.ButtonName);
        Assert.IsType<WatchVideoToGetCoins>(Assert.Single(asked.Senders));
        Assert.Null(GameObject.Find("NoVideo"));
    }

    /// <summary>"Copied" only when the clipboard took the text; otherwise the text is shown to copy by hand.</summary>
    [Theory]
    [InlineData("takes it")]
    [InlineData("refuses it")]
    [InlineData("missing")]
    public void Share_says_Copied_only_when_the_clipboard_took_the_text(string clipboardCase)
    {
        var clipboard = new ClipboardProbe { Works = clipboardCase == "takes it" };
        Host.World.App.Clipboard = clipboardCase == "missing" ? null : clipboard;
        OpenMenu();
        Press("Share");
        string share = StoreLinks.Current.ShareText;
        Assert.Contains(StoreLinks.Current.GamePage, share, StringComparison.Ordinal);
        // The probe keeps the text even when it refuses it, so this holds for both cases that have
        // a clipboard.
        if (clipboardCase != "missing") Assert.Equal(share, clipboard.Text);

        var toast = GameObject.Find("ToastText")?.GetComponent<Text>()?.text;
        if (clipboardCase == "takes it")
        {
            Assert.Equal(SocialMedia_Sharing.CopiedText, toast);
            Assert.Equal([MenuNames.Home], InFront());
            // Runs just past the toast's own time, after which the text must be gone.
            Host.Seconds(Toast.ShowSeconds + 0.1f);
            Assert.Null(GameObject.Find("ToastText"));
            return;
        }
        Assert.Null(toast);
        Assert.Equal([MenuNames.SharePopUp], InFront());
        Assert.Equal(share, GameObject.Find("ShareText")!.GetComponent<Text>()!.text);
        // The pop-up is closed twice, by its button and then by Escape, and both ways must end on
        // the home screen.
        Press(SocialMedia_Sharing.CloseButton);
        Assert.Equal([MenuNames.Home], InFront());
        Press("Share");
        Escape();
        Assert.Equal([MenuNames.Home], InFront());
    }

    [Fact]
    public void The_link_buttons_open_the_three_addresses_of_the_store_settings()
    {
        var opened = new UrlProbe();
        Host.World.App.UrlOpener = opened;
        OpenMenu();
        Press("Rate");
        Press("More");
        Press("Privcy");
        var links = StoreLinks.Current;
        // Compared in order, so each button is tied to its own address.
        Assert.Equal([links.GamePage, links.PublisherPage, links.PrivacyPage], opened.Addresses);
        // Desktop pages, not a phone's app store.
        Assert.All(opened.Addresses, a => Assert.StartsWith("https://", a, StringComparison.Ordinal));
        Assert.All(opened.Addresses, a => Assert.DoesNotContain("play.google", a, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "Privcy")]
    [InlineData(true, "ReadPrivacy")]
    public void A_link_with_no_browser_to_take_it_says_so_on_screen(bool onTheSplash, string link)
    {
        var opened = new UrlProbe { Works = false };
        Host.World.App.UrlOpener = opened;
        if (onTheSplash)
        {
            // OpenMenu would save the notice as accepted. The splash is loaded directly so that
            // the notice and its link are there, and the wait lets them come in.
            Host.Load(SceneCatalog.Splash);
            Host.Seconds(1.5f);
        }
        else OpenMenu();
        Host.ClickWidget(link);
        Host.Frame();
        Assert.Equal([StoreLinks.Current.PrivacyPage], opened.Addresses);
        Assert.Equal(StoreLinks.NoBrowserText, GameObject.Find("ToastText")?.GetComponent<Text>()?.text);
    }

    /// <summary>
    /// Records addresses instead of opening a browser. It records before it answers, so an attempt
    /// that fails can still be checked.
    /// </summary>
    private sealed class UrlProbe : IUrlOpener
    {
        public readonly List<string> Addresses = new();
        public bool Works = true;

        public bool Open(string url)
        {
            Addresses.Add(url);
            return Works;
        }
    }

    /// <summary>
    /// Keeps the last text handed over, whatever it answers; Works set to false plays a clipboard
    /// that refuses.
    /// </summary>
    private sealed class ClipboardProbe : IClipboard
    {
        public string Text = "";
        public bool Works = true;

        public bool SetText(string text)
        {
            Text = text;
            return Works;
        }
    }
}
