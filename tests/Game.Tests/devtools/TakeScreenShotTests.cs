/*
 * Drives the screenshot keys through a simulated host and checks the file names, the saved counter
 * and the on-screen notice. Load sets the developer flag, the data path and the capture before it
 * installs the tools in a scene; Tap then presses keys for a frame. FakeScreenCapture records each
 * request and answers at once, so no picture is written and the outcome is known within the same
 * call. The counter lives in PlayerPrefs, and two tests put real folders behind the store or the
 * data path to check it against the disk.
 */
namespace BottleShoot.Game.Tests;

public class TakeScreenShotTests : GameTest
{
    private readonly FakeScreenCapture capture = new();
    private ScreenshotNotice notice = null!;

    private void Load(bool dev, bool withCapture = true)
    {
        DevMode.Enabled = dev;
        Host.World.App.dataPath = "/data/bottle";
        if (withCapture) Host.World.App.ScreenCapture = capture;
        // The search includes inactive objects, because the notice is hidden until there is
        // something to tell.
        Host.Load("Shots", _ => notice = DeveloperTools.Install().GetComponentInChildren<ScreenshotNotice>(true)!);
        Host.Frame();
    }

    /// <summary>
    /// Holds the given keys down together for one frame, then gives the release a frame of its own
    /// so that the next tap counts as a new press.
    /// </summary>
    private void Tap(params KeyCode[] keys)
    {
        foreach (var key in keys) Host.PressKey(key);
        Host.Frame();
        foreach (var key in keys) Host.ReleaseKey(key);
        Host.Frame();
    }

    [Fact]
    public void Screenshots_are_numbered_by_the_saved_counter_and_go_beside_the_saved_data()
    {
        PlayerPrefs.SetInt(SavedKeys.ScreenshotNumber, 7);
        Load(dev: true);

        Tap(KeyCode.F12);
        // Three taps make four pictures: G and H held together take a normal one and a high one,
        // each with its own number.
        Tap(KeyCode.G, KeyCode.H);
        Tap(KeyCode.H);

        Assert.Equal(new[]
        {
            "Bottle Shoot_ScreenShot-1280X720-7.png",
            "Bottle Shoot_ScreenShot-1280X720-8.png",
            "Bottle Shoot_HIGH_ScreenShot-1280X720-9.png",
            "Bottle Shoot_HIGH_ScreenShot-1280X720-10.png",
        }, capture.FileNames);
        Assert.Equal(new[] { 1, 1, 5, 5 }, capture.Requests.Select(r => r.SuperSize));
        Assert.All(capture.Requests, r => Assert.Equal(System.IO.Path.Combine("/data/bottle", "screenshots"), System.IO.Path.GetDirectoryName(r.Path)));
        // Pictures 7 to 10 were taken, so the saved counter already holds the next free number.
        Assert.Equal(11, PlayerPrefs.GetInt(SavedKeys.ScreenshotNumber, 0));
        Assert.Equal("1280X720", EngineObject.FindObjectOfType<takeScreenShot>()!.resolution);
    }

    [Fact]
    public void The_counter_carries_on_after_a_restart_and_the_size_in_the_name_follows_the_window()
    {
        string saves = Directory.CreateTempSubdirectory("prefs").FullName;
        PlayerPrefs.Store = new FilePreferenceStore(saves);
        Load(dev: false);
        Tap(KeyCode.F12);

        var restarted = new TestHost(1920, 1080);
        // A new store object on the same folder has to read the counter from disk, as a restarted
        // game would; the new host also has another window size.
        PlayerPrefs.Store = new FilePreferenceStore(saves);
        restarted.World.App.ScreenCapture = capture;
        restarted.Load("Shots", _ => DeveloperTools.Install());
        restarted.Frame();
        restarted.TapKey(KeyCode.F12);

        Assert.Equal(new[] { "Bottle Shoot_ScreenShot-1280X720-0.png", "Bottle Shoot_ScreenShot-1920X1080-1.png" }, capture.FileNames);
        Assert.Equal(2, new FilePreferenceStore(saves).GetInt(SavedKeys.ScreenshotNumber, 0));
    }

    /// <summary>
    /// The folder below holds numbers 4 and 9, so 10 is the first number past them. Saved counters
    /// of 0 and 4 are raised to 10, while 12 is already beyond and is kept. Counting the holiday
    /// picture would give 51 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 10)]
    [InlineData(12, 12)]
    public void A_lost_or_stale_counter_never_hands_out_a_number_the_folder_already_holds(int savedCounter, int expected)
    {
        string data = Directory.CreateTempSubdirectory("bottle-shoot-shots-").FullName;
        try
        {
            string shots = System.IO.Path.Combine(data, ScreenshotFolder.Name);
            Directory.CreateDirectory(shots);
            // The player's earlier pictures, at another size and of both kinds; other files do not count.
            File.WriteAllText(System.IO.Path.Combine(shots, "Bottle Shoot_ScreenShot-640X360-4.png"), "");
            File.WriteAllText(System.IO.Path.Combine(shots, "Bottle Shoot_HIGH_ScreenShot-1280X720-9.png"), "");
            File.WriteAllText(System.IO.Path.Combine(shots, "holiday-50.png"), "");
            PlayerPrefs.SetInt(SavedKeys.ScreenshotNumber, savedCounter);
            DevMode.Enabled = false;
            Host.World.App.dataPath = data;
            Host.World.App.ScreenCapture = capture;
            Host.Load("Shots", _ => DeveloperTools.Install());
            Host.Frame();

            Tap(KeyCode.F12);

            Assert.Equal($"Bottle Shoot_ScreenShot-1280X720-{expected}.png", Assert.Single(capture.FileNames));
            Assert.Equal(expected + 1, PlayerPrefs.GetInt(SavedKeys.ScreenshotNumber, 0));
        }
        finally
        {
            // Runs even when an assertion fails, and removes the folder with the pictures in it.
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Without_the_developer_flag_only_F12_takes_a_screenshot()
    {
        Load(dev: false);
        // G and H are tapped one at a time, so that neither alone gets through without the flag.
        Tap(KeyCode.G);
        Tap(KeyCode.H);
        Assert.Empty(capture.Requests);
        Tap(KeyCode.F12);
        Assert.Single(capture.Requests);
    }

    [Fact]
    public void A_notice_says_which_screenshot_was_saved_and_goes_after_a_few_seconds()
    {
        Load(dev: false);
        Assert.False(notice.showing);
        Tap(KeyCode.F12);

        Assert.True(notice.showing);
        Assert.Equal("Screenshot 0 saved", notice.title!.text);
        Assert.Equal("Bottle Shoot_ScreenShot-1280X720-0.png", notice.detail!.text);

        // With game time stopped the notice must still run out, so it cannot depend on scaled
        // time.
        Time.timeScale = 0f;
        // After the full showing time the notice still counts as showing, because the fade comes
        // on top; only after that, with a small margin, is it gone.
        Host.Seconds(ScreenshotNotice.ShowSeconds);
        Assert.True(notice.showing);
        Host.Seconds(ScreenshotNotice.FadeSeconds + 0.1f);
        Assert.False(notice.showing);

        // The fake still records the request but now reports failure to the callback, which is
        // what changes the text.
        capture.Succeeds = false;
        Tap(KeyCode.F12);
        Assert.Equal("Could not save the screenshot", notice.title!.text);
    }

    [Fact]
    public void With_nothing_to_capture_the_screen_the_notice_says_so_and_the_counter_stays()
    {
        Load(dev: true, withCapture: false);
        Tap(KeyCode.F12);

        Assert.True(notice.showing);
        Assert.Equal("Screenshots need a window", notice.title!.text);
        // The picture was refused before a number was used up, so the counter reads 0.
        Assert.Equal(0, PlayerPrefs.GetInt(SavedKeys.ScreenshotNumber, 0));
        Assert.True(Logged("A screenshot needs a window"));
    }

    [Fact]
    public void The_tools_stay_above_every_scene_that_loads_after_them()
    {
        Load(dev: false);
        Host.Load("Next", scene => { _ = new GameObject("Other"); });
        Host.Frame();
        Tap(KeyCode.F12);
        // Exactly one request shows both that the tools outlived the scene change and that no
        // second set answers the key.
        Assert.Single(capture.Requests);
        Assert.NotNull(GameObject.Find(DeveloperTools.RootName));
    }
}
