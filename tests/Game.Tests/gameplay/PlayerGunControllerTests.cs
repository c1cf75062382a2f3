/*
 * Exercises the gun on a loaded RangeScene: firing rate, aiming limits, sway, the point a shot
 * flies to, and its input by key, button and drag. The rig's fields are set first, then input is
 * given through DragInput, AceButton, the host's keys or a direct call to Fire, and the effect is
 * read from the rig's rotation or Ace's counters. Aim changes need a frame to take effect; Fire
 * spends its bullet within the call.
 */
namespace BottleShoot.Game.Tests;

public class PlayerGunControllerTests : GameTest
{
    private RangeScene LoadRange(float fireInterval = 0.1f)
    {
        var range = new RangeScene { FireInterval = fireInterval };
        range.Load(Host);
        Host.Seconds(1f);
        return range;
    }

    [Fact]
    public void With_a_0_3_s_interval_taps_0_2_s_apart_fire_every_second_time()
    {
        var range = LoadRange(fireInterval: 0.3f);
        int fired = 0;
        for (int tap = 0; tap < 6; tap++)
        {
            int before = Ace.CurrentBullets;
            range.Gun.Fire();
            // Sets one bit per tap that spent a bullet, so the pattern of shots is compared as
            // well as their number.
            if (Ace.CurrentBullets < before) fired |= 1 << tap;
            Host.Seconds(0.2f);
        }

        // Bits 0, 2 and 4: shots at 0, 0.4 and 0.8 s. The taps between come 0.2 s after a shot,
        // inside the 0.3 s interval.
        Assert.Equal(0b010101, fired);
        Assert.Equal(3, Ace.FiredShotCount);
    }

    [Theory]
    [InlineData(0f, -1f, 40f, 0f)]
    [InlineData(0f, 1f, -40f, 0f)]
    [InlineData(1f, 0f, 0f, 60f)]
    [InlineData(-1f, 0f, 0f, -60f)]
    public void Dragging_turns_the_rig_up_to_its_limits_and_never_rolls_it(float dragX, float dragY, float pitch, float yaw)
    {
        var range = LoadRange();
        range.Gun.MouseSensitivity = 100f;
        // Starts with a roll of 25 degrees, which aiming has to remove for the last assertion to
        // hold.
        range.Gun.thisTrans.rotation = Quaternion.Euler(0f, 0f, 25f);

        // Drags for long enough to reach the limit and keep pushing against it.
        for (int frame = 0; frame < 40; frame++)
        {
            DragInput.staticAxis = new Vector2(dragX, dragY) * 0.05f;
            Host.Frame();
        }

        Vector3 e = range.Gun.thisTrans.eulerAngles;
        Assert.Equal(pitch, Signed(e.x), 2);
        Assert.Equal(yaw, Signed(e.y), 2);
        Assert.Equal(0f, Signed(e.z), 2);
    }

    /// <summary>
    /// Euler angles are read back as 0 to 360, so a pitch of -40 arrives as 320 and is turned back
    /// into -40 here.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void The_sway_adds_the_same_small_amount_to_both_axes_and_none_when_off()
    {
        var range = LoadRange();
        var gun = range.Gun;
        Host.Seconds(1f);
        // A second without input or sway must leave the rig exactly where it was, which also makes
        // zero the starting point for the sum below.
        Assert.Equal(Vector3.zero, gun.thisTrans.eulerAngles);

        gun.RemapNoise = 0.1f;
        var sway = new HashSet<float>();
        float total = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Frame();
            Assert.InRange(gun.perlinVal, -0.1f, 0.1f);
            Assert.Equal(gun.perlinVal, gun.HorizontalAxis);
            Assert.Equal(gun.perlinVal, gun.VerticalAxis);
            sway.Add(gun.perlinVal);
            total += gun.perlinVal;
        }
        // Guards against a constant value, which would pass the range and equality checks.
        Assert.True(sway.Count > 60);
        Vector3 e = gun.thisTrans.eulerAngles;
        // Sway is added to the rotation each frame, so the final angles equal the sum of the 120
        // values.
        Assert.Equal(total, Signed(e.x), 2);
        Assert.Equal(total, Signed(e.y), 2);
    }

    [Fact]
    public void A_shot_at_the_sky_flies_towards_the_far_point_along_the_muzzle()
    {
        var range = LoadRange();
        range.Gun.thisTrans.eulerAngles = new Vector3(-35f, 10f, 0f);
        Host.Frame();

        range.Gun.Fire();

        var bullet = Host.Find("Bullet")!.GetComponent<playerBullet>()!;
        // The far point is the muzzle's direction times 10000, measured from the world origin. The
        // muzzle is more than one unit from there, so adding its position would exceed the 0.5
        // tolerance.
        Vector3 expected = range.Gun.GunPosition1!.forward * 10000f;
        Assert.True(Vector3.Distance(expected, bullet.targetPos) < 0.5f);
        Assert.True(bullet.canUpdate);
    }

    [Fact]
    public void Space_fires_and_the_last_bullet_leaves_none_for_later_taps()
    {
        var range = LoadRange();
        Ace.CurrentBullets = 1;

        Host.TapKey(KeyCode.Space);
        Assert.Equal(0, Ace.CurrentBullets);
        // Outlasts the 0.1 s firing interval, so only the empty magazine can stop the next tap.
        Host.Seconds(0.3f);
        Host.TapKey(KeyCode.Space);
        range.Gun.Fire();

        Assert.Equal((0, 1), (Ace.CurrentBullets, Ace.FiredShotCount));
    }

    [Fact]
    public void The_gun_finds_its_camera_and_the_scenes_bullet_pool_and_clears_the_misses()
    {
        // Planted before loading, so the zero below shows that the load cleared it.
        Ace.missedShots = 3;
        var range = LoadRange();

        Assert.Same(range.Gun.GetComponentInChildren<Camera>(), range.Gun.playerCam);
        Assert.Equal("BulletPool", range.Gun.BulletPool!.name);
        Assert.Equal(0, Ace.missedShots);
    }

    [Fact]
    public void A_disabled_gun_neither_aims_nor_fires()
    {
        var range = LoadRange();
        var gun = range.Gun;
        gun.enabled = false;
        Quaternion before = gun.thisTrans.rotation;

        // Offers drag, button and key together; the disabled gun must ignore all three.
        DragInput.staticAxis = new Vector2(0.01f, 0.01f);
        AceButton.RaiseButtonDown("Shoot");
        Host.TapKey(KeyCode.Space);

        Assert.Equal(before, gun.thisTrans.rotation);
        Assert.Equal(0, Ace.FiredShotCount);
    }
}
