/*
 * Runs the playground scene on simulated time and input, and checks the climber, the camera mount
 * and the piece spawner against one another. Load opens the scene, runs one frame and returns the
 * climber; the tests find the other objects by type or name. Positions are compared only after
 * enough time for movement to settle.
 */
namespace BottleShoot.Game.Tests;

public class PlaygroundSceneTests : GameTest
{
    private PlaygroundClimber Load()
    {
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(PlaygroundScene.SceneName);
        Host.Frame();
        return EngineObject.FindObjectOfType<PlaygroundClimber>()!;
    }

    [Fact]
    public void The_camera_follows_the_climber_up_a_tower_the_spawner_keeps_recycling_and_mixes_in_hard_pieces()
    {
        var climber = Load();
        var spawner = EngineObject.FindObjectOfType<ObjectCreatorOnScene>()!;
        var mount = GameObject.Find("CameraMount")!.transform;
        Assert.Equal(5, spawner.poolList.Count);

        Host.Seconds(8f);
        float y = climber.transform.position.y;
        Assert.InRange(y, 8f, 10f);
        Assert.Equal(y + 0.9f, mount.position.y, 3);
        Assert.Equal((0f, -10f), (mount.position.x, mount.position.z));
        // Still five pieces in the ring, spread round the climber's height.
        Assert.Equal(5, spawner.poolList.Count);
        // The ring stays at five pieces, so a created count near ten shows that pieces have been
        // replaced during the climb.
        Assert.InRange(spawner.CreatedObjCount, 9, 11);
        Assert.All(spawner.poolList, piece => Assert.InRange(piece.transform.position.y - y, -5f, 5f));

        // Seven pieces after the switch cannot all be calm: only six of the ten templates are.
        Host.Seconds(PlaygroundScene.SwitchSeconds - 8f);
        // The eight seconds already played were taken off the wait, so the scene is now at
        // SwitchSeconds, when the easy list is emptied.
        Assert.Empty(spawner.EasyObjects);
        Host.Seconds(10f);
        Assert.Contains(spawner.poolList, piece => piece.transform.Find("Spike") != null);
    }

    [Fact]
    public void The_stick_steers_the_climber_and_a_swipe_elsewhere_changes_its_lane_but_not_one_begun_on_the_stick()
    {
        var climber = Load();
        var knob = Host.ScreenRectOf("StickKnob").center;
        Host.PointerDown(knob);
        Host.Frame();
        // Pulls the knob 400 pixels in steps of 40, far enough for the axis to reach its full
        // value of 1.
        for (int i = 1; i <= 10; i++)
        {
            Host.MovePointer(knob + new Vector2(40f * i, 0f));
            Host.Frame();
        }
        Host.Seconds(1f);
        Assert.Equal(1f, JoystickController.axis.x);
        Assert.Equal(climber.steerReach, climber.transform.position.x, 1);
        // The pull was long enough to look like a swipe, but it began on the stick, so the lane
        // must not change.
        Assert.Equal(0, climber.lane);
        Host.PointerUp();
        Host.Frame();

        // Starts away from the stick, so the 300 pixels to the right count as a swipe and move the
        // climber one lane.
        Host.Drag(new Vector2(500f, 400f), new Vector2(800f, 400f), 5);
        Host.Seconds(1f);
        Assert.Equal(1, climber.lane);
        Assert.Equal(climber.laneWidth, climber.transform.position.x, 1);
    }

    [Fact]
    public void K_shakes_the_camera_about_its_place_on_the_mount()
    {
        Load();
        var cam = Camera.main!.transform;
        Host.PressKey(KeyCode.K);
        Host.Frame();
        Host.ReleaseKey(KeyCode.K);
        Host.Frame();
        // Needed beside the range check, which a camera that never moved would pass.
        Assert.NotEqual(Vector3.zero, cam.localPosition);
        Assert.InRange(cam.localPosition.magnitude, 0f, 0.18f);
        // Outlasts the shake, which has to end exactly at zero or repeated shakes would shift the
        // camera off its mount.
        Host.Seconds(0.6f);
        Assert.Equal(Vector3.zero, cam.localPosition);
    }
}
