/*
 * Loads the real Forest scene for a chosen level and checks its layout, bottles, gun, hints, pause
 * and clock. LoadLevel writes the saved keys and then loads the scene, so a test must set any
 * other saved choice or event handler before calling it. StandingTargets gives the bottles in a
 * fixed order, and tests compare them with the entries of LevelCatalog. Shots are fired by raising
 * the shoot button, while some tests break bottles directly to skip the aiming.
 */
namespace BottleShoot.Game.Tests;

/// <summary>The Forest gameplay scene as the level controller, the gun and the player meet it.</summary>
public class ForestSceneTests : GameTest
{
    private void LoadLevel(int level, bool skipTutorial = true)
    {
        // With this count saved, play begins at once. With skipTutorial false nothing is written,
        // and the hint panel waits for a click.
        if (skipTutorial) PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        // The build list must be in place before the load, and it gives the scene the build
        // position that a test checks.
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(ForestLevelScene.Name);
        Host.Frame();
    }

    private static List<Target> StandingTargets()
    {
        var list = new List<Target>(EngineObject.FindObjectsOfType<Target>());
        // FindObjectsOfType promises no order, so the list is sorted by name. Index 0 then means
        // the same bottle in each run and can be matched with the first target of the catalog.
        list.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        return list;
    }

    [Fact]
    public void The_scene_sits_at_build_position_two_with_the_pieces_the_controller_and_gun_look_for()
    {
        LoadLevel(1);

        Assert.Equal(2, Host.World.Scenes.IndexOf(ForestLevelScene.Name));
        var controller = GameController.Static!;
        Assert.Equal(45, controller.Level.Length);
        Assert.All(controller.Level, Assert.NotNull);
        Assert.Equal(PlayArea.SpawnPosition, controller.spwanPoint!.position);
        var rig = GameController.currentPlayer!;
        Assert.Equal(PlayArea.SpawnPosition, rig.transform.position);
        var gun = rig.GetComponent<PlayerGunController>()!;
        Assert.NotNull(gun.BulletPool);
        Assert.Equal("BulletPool", gun.BulletPool!.name);
        Assert.Contains("Player", gun.playerCam!.tag, StringComparison.Ordinal);
        // Measured along the world z axis: the muzzle must be more than 0.3 ahead of the camera.
        Assert.True(gun.GunPosition1!.position.z > gun.playerCam.transform.position.z + 0.3f, "the muzzle is not out in front of the eye");
        Assert.NotNull(gun.ShootAnim);
        Assert.NotNull(gun.MuzzleFlash);
        Assert.NotNull(gun.BulletShell);
        // Assert.Single fails on none as well as on two, so exactly one button may have Shoot in
        // its name.
        var shoot = Assert.Single(EngineObject.FindObjectsOfType<AceButton>(), b => b.name.Contains("Shoot", StringComparison.Ordinal));
        Assert.True(Host.ScreenRectOf(shoot.name).xMin > Screen.width / 2f, "the Shoot button is not on the right");
        Assert.Equal(new Rect(0f, 0f, Screen.width, Screen.height), Host.ScreenRectOf(PlayControls.TouchAreaName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(45)]
    public void A_level_number_brings_out_exactly_its_own_bottles_and_the_budget_of_the_table(int level)
    {
        LoadLevel(level);

        // A level without an entry in the catalog counts as having no bottles, and the checks
        // below then expect a time budget of 0.
        int expected = LevelCatalog.Embedded.Get(level)?.Targets.Count ?? 0;
        var targets = StandingTargets();
        Assert.Equal(expected, targets.Count);
        Assert.Equal(expected, GameController.Static!.target);
        // Play begins at once here, and the HUD then grants the budget for the bottles standing.
        Assert.Equal(INGameUI.BulletsFor(expected), Ace.CurrentBullets);
        // Ten seconds for each bottle, so a level with six would allow 60.
        Assert.Equal(expected * 10f, Ace.MaxGameTime, 1e-3f);
        foreach (var t in targets)
        {
            Assert.Equal("Target", t.tag);
            Assert.NotNull(t.GetComponent<CapsuleCollider>());
            Assert.True(t.VisualMesh!.activeSelf);
            // The broken pieces stay hidden until the bottle bursts; only the whole mesh is
            // visible.
            Assert.False(t.chuncks!.activeSelf);
        }
    }

    [Fact]
    public void A_skipped_tutorial_starts_play_with_the_level_set_up_and_its_bottles_counted()
    {
        int expected = LevelCatalog.Embedded.Get(7)!.Targets.Count;
        var seenAtStart = new List<(int active, int counted, bool clock)>();
        // The values are read inside the event, so they show the state at the moment play starts
        // and not after the load has settled.
        EventHandler onStart = (_, _) => seenAtStart.Add(
            (GameObject.FindGameObjectsWithTag("Target").Length, GameController.Static!.target, GameController.StartTime));
        // Has to come before LoadLevel, because the start event is raised during the load.
        AceEvents.OnGameStart += onStart;

        LoadLevel(7);

        // A single expected entry also proves that the start event is raised only once.
        Assert.Equal(new[] { (expected, expected, true) }, seenAtStart);
    }

    [Fact]
    public void A_bullet_grazing_the_table_top_still_reaches_the_bottle_on_it_and_counts_no_miss()
    {
        LoadLevel(1);
        Host.Seconds(1.1f);
        var bottle = StandingTargets()[0];
        var gun = GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
        // Removes the random spread, so that the shot goes exactly where the gun is turned.
        gun.RemapNoise = 0f;
        // Just above the table: the bullet's sweep overlaps the table top all the way in.
        var low = bottle.transform.position + Vector3.up * 0.03f;
        // The direction is taken from the camera and not from the muzzle, since the shot is aimed
        // from the eye.
        gun.transform.rotation = Quaternion.LookRotation(low - gun.playerCam!.transform.position);

        AceButton.RaiseButtonDown(PlayControls.ShootButtonName);

        // A broken bottle is recognised by its disabled Target component.
        Assert.True(Host.RunUntil(() => !bottle.enabled, 1.5f), "the bottle did not break");
        // Gives the bullet time to finish its flight, so that a miss counted late would still be
        // seen.
        Host.Seconds(1f);
        Assert.Equal(0, Ace.missedShots);
        Assert.Equal(1, Ace.TargetDestroyed);
    }

    [Fact]
    public void Glass_bursts_out_of_a_broken_bottle_lands_on_the_table_or_the_ground_and_fades_away()
    {
        LoadLevel(1);
        Host.Seconds(1.1f);
        var bottle = StandingTargets()[1];
        var axis = bottle.transform.position;
        var pieces = bottle.chuncks!.transform;

        bottle.OnDestroyed();
        Host.Seconds(0.1f);
        int count = pieces.childCount;
        Assert.True(count >= 6);
        for (int i = 0; i < count; i++)
        {
            var p = pieces.GetChild(i).position;
            // Only the horizontal distance from the bottle's axis counts; a piece that merely fell
            // straight down would fail.
            Assert.True(new Vector2(p.x - axis.x, p.z - axis.z).magnitude > 0.06f, "a piece did not fly out");
        }

        Host.Seconds(1.6f);
        // Pieces may rest at two heights: the table top, taken from the level's first prop, or the
        // ground at 0. Each has a tolerance of 0.02.
        float table = LevelCatalog.Embedded.Get(1)!.Props[0].SurfaceHeight(0);
        for (int i = 0; i < count; i++)
        {
            float y = pieces.GetChild(i).position.y;
            Assert.True(MathF.Abs(y - table) < 0.02f || MathF.Abs(y) < 0.02f, $"a piece hangs at {y:0.00} m");
        }

        Host.Seconds(1f);
        for (int i = 0; i < count; i++) Assert.False(pieces.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void A_shot_kicks_the_gun_back_and_up_and_it_settles_again()
    {
        LoadLevel(1);
        var gun = GameController.currentPlayer!.GetComponent<PlayerGunController>()!;
        var model = gun.ShootAnim!.transform;
        // Read before the shot, as the position the gun has to return to exactly.
        var rest = model.localPosition;

        AceButton.RaiseButtonDown(PlayControls.ShootButtonName);
        Host.Frames(2);
        Assert.True(model.localPosition.z < rest.z - 0.01f, "no kick back");
        // Euler angles are reported from 0 to 360, so a small upward turn of -5 degrees reads as
        // 355. The range accepts turns of more than one degree upwards and rejects a gun at rest,
        // which reads about 0.
        Assert.True(model.localEulerAngles.x is > 180f and < 359f, "no kick up");

        Host.Seconds(0.3f);
        Assert.Equal(rest, model.localPosition);
    }

    [Fact]
    public void A_won_level_stops_its_clock()
    {
        LoadLevel(1);
        Host.Seconds(1.1f);
        var ends = new Recorder();
        AceEvents.OnGameEnd += ends.Handle;
        foreach (var t in StandingTargets()) t.OnDestroyed();
        Host.Frame();
        float left = Ace.gameTime;

        // A long wait with all bottles broken: a clock still running would change the time left
        // and could raise a game end by time.
        Host.Seconds(40f);

        Assert.True(Ace.GameWon);
        Assert.Equal(left, Ace.gameTime);
        // The recorder was attached before the bottles broke, so neither the win nor the wait may
        // raise OnGameEnd.
        Assert.Empty(ends.Senders);
    }

    [Theory]
    [InlineData(AimScheme.Touch, AimHint.Drag)]
    [InlineData(AimScheme.Tilt, AimHint.MouseLook)]
    public void The_hint_tells_the_way_of_aiming_the_player_chose(int scheme, string hint)
    {
        // Saved before the load, so that the scene builds its hint for this way of aiming.
        PlayerPrefs.SetInt(SavedKeys.Controller, scheme);
        LoadLevel(1, skipTutorial: false);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == hint);
    }

    [Fact]
    public void During_the_first_loads_the_hint_waits_for_a_tap_and_the_read_outs_come_with_play()
    {
        LoadLevel(1, skipTutorial: false);

        var hint = GameObject.Find(PlayControls.TutorialPanelName);
        Assert.NotNull(hint);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == AimHint.Drag);
        // GameObject.Find sees only active objects, so null means either hidden or not there at
        // all.
        Assert.Null(GameObject.Find(HudBar.Name));

        Host.Click(new Vector2(400f, 400f));

        Assert.Null(GameObject.Find(PlayControls.TutorialPanelName));
        Assert.NotNull(GameObject.Find(HudBar.Name));
        Assert.True(GameController.StartTime);
    }

    [Fact]
    public void The_texts_of_a_level_and_of_the_guns_speak_of_clicks_not_taps()
    {
        LoadLevel(1, skipTutorial: false);

        var texts = new List<string>();
        // Passing true includes inactive objects, so texts on hidden panels are checked as well.
        foreach (var root in Host.World.ActiveSceneOrEmpty.GetRootGameObjects())
            foreach (var text in root.GetComponentsInChildren<Text>(true)) texts.Add(text.text);

        foreach (var gun in GunCatalog.Rigs) texts.AddRange(GunStats.Info(gun));

        Assert.Contains("Click anywhere to start", texts);
        // The word boundary makes the pattern catch "Tap" and "tapping" but not "tap" inside a
        // longer word such as "staple".
        Assert.DoesNotContain(texts, t => System.Text.RegularExpressions.Regex.IsMatch(t, @"\btap", System.Text.RegularExpressions.RegexOptions.IgnoreCase));
    }

    [Fact]
    public void Escape_pauses_a_level_and_resumes_it()
    {
        LoadLevel(3);

        Host.TapKey(KeyCode.Escape);
        Assert.NotNull(GameObject.Find(PausePanel.Name));
        Assert.Equal(0f, Time.timeScale);
        // In a level, Escape must open the pause panel and not ask the application to quit.
        Assert.False(Host.World.App.quitRequested);

        Host.TapKey(KeyCode.Escape);
        Assert.Null(GameObject.Find(PausePanel.Name));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_sliding_bottle_follows_its_path_on_the_level_clock_and_stops_once_broken()
    {
        LoadLevel(7);
        var layout = LevelCatalog.Embedded.Get(7)!.Targets[0];
        var slider = StandingTargets()[0];
        var motion = slider.GetComponent<TargetMotion>()!;

        Host.Seconds(1.5f);
        // The place is worked out from the time since the level loaded and not added up frame by
        // frame, so the test can compute it for any moment.
        var expected = layout.Position + MotionPath.Offset(layout.Motion, Time.timeSinceLevelLoad);
        Assert.True(Vector3.Distance(expected, slider.transform.position) < 1e-3f);

        slider.OnDestroyed();
        // The break takes effect within a frame; the position is read after that and must then
        // stay exactly the same.
        Host.Frame();
        var stopped = slider.transform.position;
        Host.Seconds(0.5f);
        Assert.Equal(stopped, slider.transform.position);
        Assert.False(motion.enabled);
    }
}
