/*
 * Tests the tool that takes screenshots through a chosen camera from a list. Load gives the app a
 * temporary data folder and a fake capture, then builds a creator with three cameras and a fixed
 * clock, so file names can be predicted. Captures go to the fake, which records path and size and
 * writes no image.
 */
namespace BottleShoot.Game.Tests;

public class ScreenshotCreatorTests : GameTest
{
    private readonly FakeScreenCapture capture = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("shots").FullName;

    private (ScreenshotCreator creator, GameObject[] cams) Load(string prefix)
    {
        Host.World.App.dataPath = dataFolder;
        Host.World.App.ScreenCapture = capture;
        ScreenshotCreator? creator = null;
        var cams = new GameObject[3];
        Host.Load("Cameras", _ =>
        {
            creator = new GameObject("Creator").AddComponent<ScreenshotCreator>();
            creator.screenshotName = prefix;
            for (int i = 0; i < cams.Length; i++)
            {
                cams[i] = new GameObject("Cam" + i);
                cams[i].AddComponent<Camera>();
                creator.CreateNewCamera();
                // CreateNewCamera appends an empty entry, so entry i exists by the time the camera
                // is put in it.
                creator.cameraList[i].cam = cams[i];
            }
            creator.clock = () => new DateTime(2026, 3, 4, 5, 6, 7);
        });
        Host.Frame();
        return (creator!, cams);
    }

    [Theory]
    [InlineData("", "Cam1_2026_3_4_5_6_7.png")]
    [InlineData("Store", "Store_Cam1_2026_3_4_5_6_7.png")]
    public void A_capture_switches_to_the_chosen_camera_and_names_the_file_after_it_and_the_time(string prefix, string expected)
    {
        var (creator, cams) = Load(prefix);

        string? path = creator.CaptureScreenshots(1);

        Assert.Equal(new[] { false, true, false }, cams.Select(c => c.activeSelf));
        // The file name is joined with a plain "/" and not by Path.Combine, so the expected path
        // is built the same way on each platform.
        Assert.Equal(System.IO.Path.Combine(dataFolder, "screenshots") + "/" + expected, path);
        Assert.True(Directory.Exists(System.IO.Path.Combine(dataFolder, "screenshots")));
        // The 2 is the creator's default superSize, as Load leaves it alone.
        Assert.Equal((path!, 2), Assert.Single(capture.Requests));
        Assert.True(Logged("New screenshot: " + path));
        Host.Frames(3);
        // The chosen camera stays on after the capture; the switch is not undone in later frames.
        Assert.True(cams[1].activeSelf);
    }

    [Fact]
    public void Two_captures_in_the_same_second_through_one_camera_get_the_same_name_and_a_bad_number_does_nothing()
    {
        var (creator, cams) = Load("");
        creator.superSize = 3;
        var first = creator.CaptureScreenshots(2);
        var second = creator.CaptureScreenshots(2);
        Assert.Equal(first, second);
        Assert.Equal(new[] { 3, 3 }, capture.Requests.Select(r => r.SuperSize));

        // Three cameras have indices 0 to 2, so 3 returns null and asks for no capture.
        Assert.Null(creator.CaptureScreenshots(3));
        creator.DeleteCamera(0);
        creator.DeleteCamera(5);
        Assert.Equal(2, creator.cameraList.Count);
        // Deleting entry 0 moves the others down, so the second camera is now first; index 5 is
        // ignored.
        Assert.Same(cams[1], creator.cameraList[0].cam);
        Assert.Equal(2, capture.Requests.Count);
    }
}
