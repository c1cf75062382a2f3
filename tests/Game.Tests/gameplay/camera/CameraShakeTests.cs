/*
 * Tests the camera shake, which is driven by static values on CameraShake: the seconds left in
 * shake and a strength that scales the radius. LoadCamera builds a camera at a known local rest
 * position, a test then sets shake or calls Kick, and ShakeUntilRest steps frames until the camera
 * is back. Expected frame counts come from seconds times 60 frames a second. The last test goes
 * through a real gun and bullet to see which events kick the camera.
 */
namespace BottleShoot.Game.Tests;

public class CameraShakeTests : GameTest
{
    /// <summary>
    /// The parent rig stands at x = 10, so a shake that worked in world space instead of local
    /// space would miss this position.
    /// </summary>
    private static readonly Vector3 Rest = new(0.5f, 1.6f, -2f);

    private CameraShake LoadCamera(float amount = 0.7f)
    {
        CameraShake? shaker = null;
        Host.Load("Shake", _ =>
        {
            var parent = new GameObject("Rig");
            parent.transform.position = new Vector3(10f, 0f, 0f);
            var cam = new GameObject("Cam", parent.transform);
            cam.transform.localPosition = Rest;
            shaker = cam.AddComponent<CameraShake>();
            shaker.shakeAmount = amount;
        });
        Host.Frame();
        return shaker!;
    }

    /// <summary>Frames run while the camera is displaced, and the largest displacement seen.</summary>
    private (int frames, float largest) ShakeUntilRest(CameraShake shaker, int limit = 200)
    {
        // The frame that finds the camera at rest ends the loop before it is counted. The exact
        // comparison with zero works because a finished shake puts the stored position back
        // unchanged. A shake that never ends returns the limit as its frame count.
        int frames = 0;
        float largest = 0f;
        for (int i = 0; i < limit; i++)
        {
            Host.Frame();
            float d = Vector3.Distance(shaker.transform.localPosition, Rest);
            if (d == 0f) break;
            frames++;
            largest = Mathf.Max(largest, d);
        }
        return (frames, largest);
    }

    /// <summary>
    /// Duration is shake / decreaseFactor: 0.5 / 2 = 0.25 seconds, or 15 frames. One extra frame is
    /// accepted because subtracting frame times in floating point may leave a tiny remainder.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.7f, 30)]
    [InlineData(0.5f, 2f, 0.7f, 15)]
    [InlineData(0.25f, 1f, 0.05f, 15)]
    public void A_shake_jitters_within_its_radius_for_shake_over_decrease_seconds_then_snaps_back(
        float shake, float decreaseFactor, float amount, int expectedFrames)
    {
        var shaker = LoadCamera(amount);
        shaker.decreaseFactor = decreaseFactor;
        CameraShake.shake = shake;

        var (frames, largest) = ShakeUntilRest(shaker);

        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
        // The lower bound proves that the camera really moved; the upper one is the radius.
        Assert.InRange(largest, amount * 0.3f, amount);
        Assert.Equal(Rest, shaker.transform.localPosition);
        // The last subtraction may overshoot zero, by one frame's worth at most.
        Assert.InRange(CameraShake.shake, -Time.deltaTime * decreaseFactor, 0f);
        Host.Frames(10);
        Assert.Equal(Rest, shaker.transform.localPosition);
    }

    [Fact]
    public void Paused_time_freezes_the_camera_where_it_is_and_the_shake_resumes_at_full_speed()
    {
        var shaker = LoadCamera();
        CameraShake.shake = 0.5f;
        Host.Frames(6);
        var frozenAt = shaker.transform.localPosition;
        float left = CameraShake.shake;
        Assert.NotEqual(Rest, frozenAt);

        // Half speed freezes the shake just as a full pause does; it does not merely slow it down.
        foreach (float scale in new[] { 0f, 0.5f })
        {
            Time.timeScale = scale;
            Host.Frames(20);
            Assert.Equal((frozenAt, left), (shaker.transform.localPosition, CameraShake.shake));
        }

        Time.timeScale = 1f;
        var (frames, _) = ShakeUntilRest(shaker);
        // Six frames used 0.1 of the 0.5 seconds, and the remaining 0.4 seconds take 24 frames.
        Assert.InRange(frames, 24, 25);
    }

    [Fact]
    public void A_weaker_kick_never_cuts_a_stronger_one_short_and_the_strength_resets_after_it()
    {
        var shaker = LoadCamera(0.1f);
        CameraShake.Kick(0.3f, 3f);
        CameraShake.Kick(0.05f, 1f);
        Assert.Equal((0.3f, 3f), (CameraShake.shake, CameraShake.strength));

        var (frames, largest) = ShakeUntilRest(shaker);
        // 0.3 seconds make 18 frames, and strength 3 widens the 0.1 radius to 0.3. A largest
        // displacement above 0.1 shows that the strength was applied.
        Assert.InRange(frames, 18, 19);
        Assert.InRange(largest, 0.1f, 0.3f);
        Assert.Equal(1f, CameraShake.strength);

        CameraShake.Kick(0.1f, 1f);
        Assert.InRange(ShakeUntilRest(shaker).largest, 0f, 0.1f);
    }

    [Fact]
    public void Reduced_motion_keeps_the_camera_at_rest_and_drops_any_shake_under_way()
    {
        var shaker = LoadCamera();
        ReducedMotion.On = true;
        CameraShake.Kick(0.5f, 3f);
        Assert.Equal(0f, CameraShake.shake);

        // Writing the field directly gets past Kick, so this checks that the per-frame update
        // drops a shake as well.
        CameraShake.shake = 0.5f;
        Host.Frames(5);
        Assert.Equal(Rest, shaker.transform.localPosition);
        Assert.Equal(0f, CameraShake.shake);

        ReducedMotion.On = false;
        // Switching the setting off must not bring the dropped shake back.
        Host.Frames(5);
        Assert.Equal(Rest, shaker.transform.localPosition);
    }

    [Fact]
    public void The_rest_position_is_taken_again_each_time_the_camera_is_enabled()
    {
        var shaker = LoadCamera();
        // The move happens while the component is disabled, so enabling it is what records the new
        // rest position.
        shaker.enabled = false;
        var moved = new Vector3(0f, 2f, 0f);
        shaker.transform.localPosition = moved;
        shaker.enabled = true;
        CameraShake.shake = 0.1f;
        Host.Frames(20);

        Assert.Equal(moved, shaker.originalPos);
        Assert.Equal(moved, shaker.transform.localPosition);
    }

    [Fact]
    public void A_shot_kicks_the_player_camera_a_little_and_a_bullet_breaking_two_bottles_kicks_it_harder()
    {
        var range = new RangeScene { TargetsInLevel = 1 };
        range.Load(Host);
        Host.Seconds(1f);

        range.Gun.Fire();
        Assert.Equal((CameraKick.ShotSeconds, 1f), (CameraShake.shake, CameraShake.strength));
        Host.Seconds(1.2f);
        Assert.Equal(1, Ace.TargetDestroyed);
        Assert.Equal(1f, CameraShake.strength);
        // Clears the static shake state left by the shot, so that the final strength can come only
        // from the second bullet.
        CameraShake.ResetToStartup();

        // Takes a bullet straight from the pool and fires it from z = 15 towards z = 30, through
        // bottles at 20 and 24, so that one flight breaks both.
        var bullet = EngineObject.FindObjectsOfType<PoolManager>()[0].GetPoolObject()!.GetComponent<playerBullet>()!;
        RangeScene.MakeBottle(null, new Vector3(0f, 1f, 20f));
        RangeScene.MakeBottle(null, new Vector3(0f, 1f, 24f));
        bullet.gameObject.SetActive(true);
        bullet.transform.position = new Vector3(0f, 1f, 15f);
        bullet.FireBullet(new Vector3(0f, 1f, 30f));
        Host.Seconds(1.1f);

        Assert.Equal(3, Ace.TargetDestroyed);
        Assert.Equal(CameraKick.BreaksStrength, CameraShake.strength);
    }
}
