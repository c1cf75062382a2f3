/*
 * Checks the small components that move scenery by stepping the world a known number of frames and
 * comparing the transform, material or enabled flag with a value worked out by hand. Apart from
 * the path test, which calls WaypointPath directly, the tests build bare objects with Thing, add
 * components and set their fields before the first frame. They then step the world, through Run
 * for a span of seconds or frame by frame where each position is checked. Some motions go by the
 * frame and others by elapsed time, so the step length matters to the expected number.
 */
namespace BottleShoot.Game.Tests.Dressing;

public class AmbientMotionTests : GameTest
{
    private GameObject Thing(Vector3 position)
    {
        var go = new GameObject("Thing");
        go.transform.localPosition = position;
        return go;
    }

    private void Run(float seconds, float step)
    {
        Host.World.MakeCurrent();
        // Rounding keeps the frame count right when the division lands just under a whole number:
        // 1/6 s at 1/60 s is 10 frames, and a plain cast could give 9.
        for (int i = 0; i < (int)MathF.Round(seconds / step); i++) Host.World.Frame(step);
    }

    // Seconds of simulated time, frame step, and the turn expected after it (degrees) for each per-frame spinner.
    public static TheoryData<string, float, Vector3> PerFrameSpins() => new()
    {
        { nameof(rotateglow), 1f / 60f, new Vector3(0f, 0f, 2f) },
        { nameof(wingroation), 1f / 60f, new Vector3(0f, 20f, 0f) },
        { nameof(tyresrotation), 1f / 60f, new Vector3(15f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(PerFrameSpins))]
    public void Per_frame_spinners_turn_a_fixed_angle_each_frame_so_twice_as_fast_at_sixty_as_at_thirty(string kind, float step, Vector3 perFrame)
    {
        var at60 = Spinner(kind);
        Run(1f / 6f, step);
        // Switched off so it keeps its ten-frame turn while the second spinner runs its five
        // frames in the same world.
        at60.SetActive(false);
        var at30 = Spinner(kind);
        Run(1f / 6f, 2f * step);

        // Ten frames at 60 fps against five at 30: the same time, twice the turn.
        var tenFrames = Quaternion.Euler(perFrame * 10f);
        var fiveFrames = Quaternion.Euler(perFrame * 5f);
        // Compared as rotations, because Euler angles are not unique: ten frames of 15° make 150°
        // about x, which can read back as 30°, 180°, 180°.
        Assert.True(Quaternion.Angle(tenFrames, at60.transform.localRotation) < 0.05f, $"{kind} at 60 fps: {at60.transform.localEulerAngles}");
        Assert.True(Quaternion.Angle(fiveFrames, at30.transform.localRotation) < 0.05f, $"{kind} at 30 fps: {at30.transform.localEulerAngles}");
    }

    private GameObject Spinner(string kind)
    {
        var go = Thing(Vector3.zero);
        switch (kind)
        {
            case nameof(rotateglow): go.AddComponent<rotateglow>(); break;
            case nameof(wingroation): go.AddComponent<wingroation>(); break;
            default: go.AddComponent<tyresrotation>(); break;
        }
        return go;
    }

    [Fact]
    public void Steady_motions_go_by_the_second_whatever_the_frame_rate()
    {
        // Each pass adds fresh objects; those of the earlier passes stay in the world but are no
        // longer measured.
        foreach (float step in new[] { 1f / 30f, 1f / 60f, 1f / 120f })
        {
            var turner = Thing(Vector3.zero).AddComponent<ObjectRotate>();
            turner.speedVector = new Vector3(0f, 30f, 0f);
            var roller = Thing(new Vector3(5f, 0f, 0f));
            roller.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
            roller.AddComponent<Translateforward>();
            var tipper = Thing(Vector3.zero).AddComponent<yrotationzero>();

            Run(1.5f, step);

            // 30° a second for 1.5 s is 45°, whether it is reached in 45, 90 or 180 frames.
            Assert.Equal(45f, turner.transform.localEulerAngles.y, 0.1f);
            // Its own −x, turned 90° about y, is world +z.
            var p = roller.transform.position;
            Assert.Equal(5f, p.x, 0.01f);
            Assert.Equal(3f, p.z, 0.02f);
            // The tipper turns 10° a second and the roller above covers 2 m a second, which makes
            // 15° and 3 m in 1.5 s.
            Assert.Equal(15f, tipper.transform.localEulerAngles.x, 0.1f);
        }
    }

    [Fact]
    public void The_sky_turns_with_the_counter_and_starts_again_at_zero_past_360_without_carrying_over()
    {
        var sky = MaterialFactory.GradientSky(Color.blue, Color.white, Color.gray);
        var rotate = Thing(Vector3.zero).AddComponent<SkyRotate>();
        rotate.skyMaterial = sky;
        rotate.Speed = 100f;
        rotate.counter = 355f;

        // The frame writes the counter to the sky first and only then adds 100 × 0.1 = 10. That
        // makes 365, which is past 360, so the counter goes to 0 and not to the 5 left over.
        Host.World.Frame(0.1f);
        Assert.Equal(355f, sky.GetFloat(Material.RotationId), 1e-3f);
        Assert.Equal(0f, rotate.counter);
        Host.World.Frame(0.1f);
        Assert.Equal(10f, rotate.counter, 1e-3f);

        rotate.enabled = false;
        Assert.Equal(0f, sky.GetFloat(Material.RotationId));
    }

    [Fact]
    public void The_sky_box_follows_game_time()
    {
        var sky = MaterialFactory.GradientSky(Color.blue, Color.white, Color.gray);
        var rotate = Thing(Vector3.zero).AddComponent<skyboxrotate>();
        var box = rotate.gameObject.AddComponent<Skybox>();
        box.material = sky;
        rotate.box = box;
        Run(2f, 1f / 60f);
        // The sky stands at 5° for each second of game time, so at about 10° here.
        Assert.Equal(Time.time * 5f, sky.GetFloat(Material.RotationId), 1e-3f);
        // Makes sure the clock did advance, as the line above would also hold with time stuck at
        // zero; the margin allows for rounding over 120 added steps.
        Assert.True(Time.time >= 2f - 1e-3f);
    }

    [Fact]
    public void Ping_pong_eases_towards_its_speed_and_jumps_back_to_zero_at_every_reversal()
    {
        var pong = Thing(Vector3.zero).AddComponent<pingPongRotate>();
        // Equal ends fix the interval at 2 s, so the reversals fall at known times.
        pong.InvokeTime = new Vector2(2f, 2f);
        pong.rotateSpeed = 30f;

        // Just before the first reversal: eased up from rest, so less than 2 s at full speed.
        Run(1.98f, 0.02f);
        float z = Mathf.DeltaAngle(0f, pong.transform.localEulerAngles.z);
        // 1.98 s at the full 30° a second would be 59.4°, so staying under 59° shows the slow
        // start, and passing 10° shows that it did turn.
        Assert.True(z > 10f && z < 59f, $"turned {z}° with the speed at {pong.catchUp}");
        Assert.True(pong.catchUp > 0f && pong.catchUp < 30f);

        // The reversal runs after the frame's updates, so the jump shows the frame after.
        Run(0.06f, 0.02f);
        Assert.Equal(-30f, pong.rotateSpeed);
        // DeltaAngle gives a signed angle, so one degree below zero reads as −1 and not as 359.
        float after = Mathf.DeltaAngle(0f, pong.transform.localEulerAngles.z);
        Assert.True(after > -1f && after < 1f, $"{after}° just after the reversal, at {Time.timeSinceLevelLoad} s");

        // At 4.06 s the second reversal has passed too, so the speed is positive again and the
        // angle has once more jumped to near zero.
        Run(2.02f, 0.02f);
        Assert.Equal(30f, pong.rotateSpeed);
        Assert.InRange(Mathf.DeltaAngle(0f, pong.transform.localEulerAngles.z), -1.5f, 1.5f);
    }

    [Fact]
    public void Noise_bob_with_a_doubled_height_moves_around_twice_its_rest_height()
    {
        var bob = Thing(new Vector3(3f, 1f, 4f)).AddComponent<smoothRandomNoise>();
        bob.posMultipler = 2f;
        // These start at the opposite extremes, so the first frame replaces both.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            Host.World.Frame(1f / 60f);
            var p = bob.transform.localPosition;
            Assert.Equal(3f, p.x);
            Assert.Equal(4f, p.z);
            Assert.InRange(bob.perlinVal, -0.25f, 0.25f);
            // The multiplier acts on rest height and noise together: (1 + 0.25) × 2 = 2.5 at the
            // top and (1 − 0.25) × 2 = 1.5 at the bottom, so the bob is centred on 2 and not on
            // the rest height of 1.
            Assert.Equal((1f + bob.perlinVal) * 2f, p.y, 1e-4f);
            low = MathF.Min(low, p.y);
            high = MathF.Max(high, p.y);
        }
        Assert.InRange(low, 1.5f, 2f);
        Assert.InRange(high, 2f, 2.5f);
        Assert.True(high - low > 0.05f, "it never moved");
    }

    // Mode, distance, frequency, time: the sine rule per axis.
    public static TheoryData<MovementMode, Vector3> Movements() => new()
    {
        { MovementMode.Horizontal, new Vector3(1f, 0f, 1f) },
        { MovementMode.Vertical, new Vector3(0f, 1f, 0f) },
        { MovementMode.Diagonal, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Movements))]
    public void Sine_movement_swings_the_axes_of_its_mode_about_the_start(MovementMode mode, Vector3 moving)
    {
        var start = new Vector3(2f, 1f, 6f);
        var distance = new Vector3(0.5f, 0.3f, 0.8f);
        var frequency = new Vector3(1f, 2f, 3f);
        var move = Thing(start).AddComponent<TrignometricMovement>();
        move.movementMode = mode;
        move.Distance = distance;
        move.Frequency = frequency;

        for (int i = 0; i < 90; i++)
        {
            Host.World.Frame(1f / 60f);
            // Read after the frame, so it is the same time the component has just used for its
            // position.
            float t = Time.timeSinceLevelLoad;
            var p = move.transform.position;
            // The moving vector is a mask of ones and zeros: in Vertical mode the x and z swings
            // are multiplied by 0, so those axes have to stay at 2 and 6.
            Assert.Equal(start.x + moving.x * distance.x * MathF.Sin(t * frequency.x), p.x, 1e-4f);
            Assert.Equal(start.y + moving.y * distance.y * MathF.Sin(t * frequency.y), p.y, 1e-4f);
            Assert.Equal(start.z + moving.z * distance.z * MathF.Sin(t * frequency.z), p.z, 1e-4f);
        }
    }

    [Theory]
    [InlineData(RotateAxis.X)]
    [InlineData(RotateAxis.Y)]
    [InlineData(RotateAxis.Z)]
    public void Sine_rotation_swings_one_axis_within_the_angle_and_keeps_the_others(RotateAxis axis)
    {
        var swing = Thing(Vector3.zero).AddComponent<TrignometricRotation>();
        // Set after the component is added but before the first frame; the two axes not selected
        // have to keep these angles.
        swing.transform.localEulerAngles = new Vector3(10f, 20f, 30f);
        swing.selectedAxis = axis;
        swing.Angle = 40f;
        swing.Speed = 1.2f;

        for (int i = 0; i < 120; i++)
        {
            Host.World.Frame(1f / 60f);
            float expected = 40f * MathF.Sin(Time.timeSinceLevelLoad * 1.2f);
            var e = swing.transform.localEulerAngles;
            var want = axis switch
            {
                RotateAxis.X => new Vector3(expected, 20f, 30f),
                RotateAxis.Y => new Vector3(10f, expected, 30f),
                _ => new Vector3(10f, 20f, expected),
            };
            // A swing to −40° may read back as 320°, so both sides are turned into rotations
            // before they are compared.
            Assert.True(Quaternion.Angle(Quaternion.Euler(want), Quaternion.Euler(e)) < 0.05f, $"at {Time.timeSinceLevelLoad:0.00} s: {e}, wanted {want}");
        }
    }

    [Fact]
    public void Sine_scale_breathes_each_axis_about_the_starting_scale()
    {
        var breathe = Thing(Vector3.zero).AddComponent<TrignometricScale>();
        breathe.transform.localScale = new Vector3(1f, 2f, 3f);
        // Speed is the size of the swing here and Frequency its rate: x stays within 0.9 to 1.1,
        // while z, with a Speed of 0, stays at 3 whatever its Frequency.
        breathe.Speed = new Vector3(0.1f, 0.2f, 0f);
        breathe.Frequency = new Vector3(2f, 3f, 5f);
        for (int i = 0; i < 60; i++)
        {
            Host.World.Frame(1f / 60f);
            float t = Time.timeSinceLevelLoad;
            var s = breathe.transform.localScale;
            Assert.Equal(1f + 0.1f * MathF.Sin(2f * t), s.x, 1e-4f);
            Assert.Equal(2f + 0.2f * MathF.Sin(3f * t), s.y, 1e-4f);
            Assert.Equal(3f, s.z, 1e-4f);
        }
    }

    [Fact]
    public void Staggered_starts_release_each_vehicle_at_its_time()
    {
        var trucks = new GameObject[5];
        var starter = Thing(Vector3.zero).AddComponent<truckactive>();
        for (int i = 0; i < 5; i++)
        {
            trucks[i] = Thing(Vector3.zero);
            var follow = trucks[i].AddComponent<PathFollower>();
            // Long enough that no truck reaches the end: 40 s at 5 m/s uses 200 of the 1000 m.
            follow.path = new WaypointPath([Vector3.zero, new Vector3(0f, 0f, 1000f)], false);
            follow.enabled = false;
        }
        (starter.truck1, starter.truck2, starter.truck3, starter.truck4, starter.truck5) = (trucks[0], trucks[1], trucks[2], trucks[3], trucks[4]);
        var wheel = Thing(Vector3.zero);
        wheel.AddComponent<Translateforward>().enabled = false;
        var wheels = Thing(Vector3.zero).AddComponent<objectactive>();
        wheels.wheel = wheel;

        // Stops just short of the first truck's start, by which time the wheel has already been
        // switched on.
        Run(9.9f, 0.02f);
        Assert.All(trucks, t => Assert.False(t.GetComponent<PathFollower>()!.enabled));
        Assert.True(wheel.GetComponent<Translateforward>()!.enabled);
        Run(0.2f, 0.02f);
        Assert.True(trucks[0].GetComponent<PathFollower>()!.enabled);
        Assert.False(trucks[1].GetComponent<PathFollower>()!.enabled);
        // Brings the clock to 50.1 s, just after the last truck's start, which is why that one may
        // have moved 2 m at most.
        Run(40f, 0.02f);
        Assert.All(trucks, t => Assert.True(t.GetComponent<PathFollower>()!.enabled));
        // The first has driven for 40 s at 5 m/s.
        Assert.Equal(200f, trucks[0].transform.localPosition.z, 1f);
        Assert.InRange(trucks[4].transform.localPosition.z, 0f, 2f);
    }

    [Fact]
    public void A_path_is_walked_at_constant_speed_leg_by_leg_and_a_closed_one_wraps()
    {
        var square = new WaypointPath([Vector3.zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f)], true);
        Assert.Equal(16f, square.Length, 1e-4f);
        Assert.Equal(new Vector3(2f, 0f, 0f), square.PointAt(2f));
        // Distance 5 is the whole first leg of 4 plus 1 along the second, so the heading is that
        // second leg's +z.
        Assert.Equal(new Vector3(4f, 0f, 1f), square.PointAt(5f, out var heading));
        Assert.Equal(Vector3.forward, heading);
        Assert.Equal(new Vector3(0f, 0f, 2f), square.PointAt(14f));
        // On a closed path the distance wraps by the length of 16: 18 becomes 2, and −2 becomes
        // 14, which is 2 along the last leg back to the start.
        Assert.Equal(new Vector3(2f, 0f, 0f), square.PointAt(18f));
        Assert.Equal(new Vector3(0f, 0f, 2f), square.PointAt(-2f));

        var road = new WaypointPath([Vector3.zero, new Vector3(0f, 0f, 10f)], false);
        // An open path stops at its ends: 25 is held at 10 and −3 at 0.
        Assert.Equal(new Vector3(0f, 0f, 10f), road.PointAt(25f));
        Assert.Equal(Vector3.zero, road.PointAt(-3f));
    }

    [Fact]
    public void A_wheel_reaching_the_trigger_goes_back_to_its_start_and_nothing_else_does()
    {
        var trigger = Thing(new Vector3(0f, 0f, 0f));
        trigger.AddComponent<BoxCollider>().isTrigger = true;
        trigger.AddComponent<wheelagainandagain>();

        GameObject Roller(string tag)
        {
            var go = Thing(new Vector3(1.5f, 0f, 0f));
            go.tag = tag;
            go.AddComponent<SphereCollider>().radius = 0.3f;
            var body = go.AddComponent<Rigidbody>();
            // Kinematic, so gravity and contacts do not push it and only the components move it.
            body.isKinematic = true;
            go.AddComponent<Translateforward>();
            return go;
        }
        // The two start at the same place and differ only in their tag, so the tag alone decides
        // which one is sent back.
        var wheel = Roller(wheelagainandagain.WheelTag);
        var rock = Roller("Untagged");

        // At 2 m/s along −x a roller goes from 1.5 to −0.5 in 1 s. The rock does just that, while
        // the wheel meets the trigger on the way and is put back beyond x = 20.
        Run(1f, 0.02f);
        Assert.True(wheel.transform.localPosition.x > 20f, $"the wheel is at {wheel.transform.localPosition}");
        Assert.True(rock.transform.localPosition.x < 0f, $"the rock is at {rock.transform.localPosition}");
    }
}
