/*
 * Checks that the camera takes its height from the target plus the offset, while its x and z come
 * from the offset alone.
 */
namespace BottleShoot.Game.Tests;

public class CameraControllerTests : GameTest
{
    [Fact]
    public void The_camera_follows_only_the_targets_height_and_stays_put_without_one()
    {
        Transform? target = null;
        CameraController? follow = null;
        Host.Load("Follow", _ =>
        {
            target = new GameObject("Climber").transform;
            follow = new GameObject("Cam").AddComponent<CameraController>();
            follow.Target = target;
            follow.offset = new Vector3(2f, 1.5f, -8f);
        });

        // Each position changes x or z as well as height where it can, so following the wrong axis
        // would show.
        foreach (var at in new[] { new Vector3(0f, 0f, 0f), new Vector3(5f, 3f, 0f), new Vector3(-4f, -1f, 9f) })
        {
            target!.position = at;
            Host.Frame();
            Assert.Equal(new Vector3(2f, at.y + 1.5f, -8f), follow!.transform.position);
        }

        follow!.Target = null;
        target!.position = new Vector3(0f, 50f, 0f);
        Host.Frame();
        // The last followed height was -1, and -1 + 1.5 = 0.5; the target's later move to 50 must
        // have no effect.
        Assert.Equal(new Vector3(2f, 0.5f, -8f), follow.transform.position);
    }
}
