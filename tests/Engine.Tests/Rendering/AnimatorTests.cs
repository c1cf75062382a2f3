/*
 * Checks that Animator and Animation play clips as offsets from an object's rest pose and give
 * that pose back afterwards. MakeGun builds a rotated rig with a gun that has a "Shoot" clip, and
 * the tests then set triggers or parameters and run host frames. A trigger is acted on by a later
 * frame, not by the call that sets it, so assertions made before and after a frame differ on
 * purpose.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// Away from zero, so that a clip position written as it stands, instead of added to the rest
    /// pose, would show.
    /// </summary>
    private static readonly Vector3 Rest = new(0.2f, -0.15f, 0.4f);

    private readonly TestHost host = new();

    /// <summary>
    /// Kicks back 0.1 and tips by 10° within 0.1 s, then returns to zero at 0.3 s, so a finished
    /// clip leaves no offset.
    /// </summary>
    private static AnimationClip Recoil() => new AnimationClip("Shoot") { interpolation = AnimationInterpolation.Linear }
        .AddPositionKey(0f, Vector3.zero)
        .AddPositionKey(0.1f, new Vector3(0f, 0f, -0.1f))
        .AddPositionKey(0.3f, Vector3.zero)
        .AddRotationKey(0f, Vector3.zero)
        .AddRotationKey(0.1f, new Vector3(-10f, 0f, 0f))
        .AddRotationKey(0.3f, Vector3.zero);

    private Animator MakeGun()
    {
        Animator? animator = null;
        // The callback has to run before Load returns, since the animator it captures is used
        // straight after.
        host.Load("Gun", _ =>
        {
            var rig = new GameObject("Rig");
            rig.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            var gun = new GameObject("Gun", rig.transform);
            gun.transform.localPosition = Rest;
            gun.transform.localRotation = Quaternion.Euler(0f, 5f, 0f);
            animator = gun.AddComponent<Animator>();
            animator.AddClip("Shoot", Recoil());
        });
        return animator!;
    }

    [Fact]
    public void Shoot_trigger_kicks_the_gun_back_along_its_own_axis_and_returns_it_to_rest()
    {
        var animator = MakeGun();
        var t = animator.transform;
        var restRotation = t.localRotation;
        animator.SetTrigger("Shoot");
        // The trigger is only noted so far; the clip starts in a frame.
        Assert.Null(animator.currentStateName);

        // Seven frames bring the clip close to its 0.1 s key, and the tolerances allow for not
        // landing exactly on it.
        host.Frames(7);
        Assert.Equal("Shoot", animator.currentStateName);
        // The offset is turned by the gun's own rest rotation before it is added, so the kick
        // follows the gun's axis, not its parent's.
        var kick = restRotation * new Vector3(0f, 0f, -0.1f);
        MathAssert.Near(Rest + kick, t.localPosition, 0.01f);
        MathAssert.SameRotation(restRotation * Quaternion.Euler(-10f, 0f, 0f), t.localRotation, 1f);
        // Starting the clip uses up the trigger; left set, it would start the clip again.
        Assert.False(animator.GetTrigger("Shoot"));

        host.Seconds(0.3f);
        Assert.Null(animator.currentStateName);
        MathAssert.Near(Rest, t.localPosition);
        MathAssert.SameRotation(restRotation, t.localRotation);
    }

    [Fact]
    public void Triggering_again_mid_clip_restarts_it_without_moving_the_rest_pose()
    {
        var animator = MakeGun();
        animator.SetTrigger("Shoot");
        host.Frames(5);
        animator.SetTrigger("Shoot");
        host.Frame();
        // The restarted clip is at time 0, where its offset is zero. Had the half-kicked pose been
        // taken as the new rest pose, the gun would end up displaced here and after the clip.
        MathAssert.Near(Rest, animator.transform.localPosition);
        host.Seconds(0.4f);
        MathAssert.Near(Rest, animator.transform.localPosition);
    }

    [Fact]
    public void Triggers_without_a_clip_stay_set_until_reset_and_parameters_read_back()
    {
        var animator = MakeGun();
        // No clip has this name, so no frame uses the trigger up and only ResetTrigger clears it.
        animator.SetTrigger("Reload");
        host.Frames(3);
        Assert.True(animator.GetTrigger("Reload"));
        animator.ResetTrigger("Reload");
        Assert.False(animator.GetTrigger("Reload"));

        animator.SetBool("Aiming", true);
        animator.SetFloat("Blend", 0.25f);
        Assert.True(animator.GetBool("Aiming"));
        Assert.Equal(0.25f, animator.GetFloat("Blend"));
        // A parameter that was never set reads as false.
        Assert.False(animator.GetBool("Missing"));
    }

    [Fact]
    public void Speed_scales_playback_and_disabling_puts_the_object_back()
    {
        var animator = MakeGun();
        animator.speed = 0.5f;
        animator.Play("Shoot");
        // At half speed this is 0.175 s of clip time, so the clip is still running; at full speed
        // its 0.3 s would be over.
        host.Seconds(0.35f);
        Assert.Equal("Shoot", animator.currentStateName);
        animator.enabled = false;
        // No frame has run since disabling, so the pose is restored at once.
        MathAssert.Near(Rest, animator.transform.localPosition);
        Assert.Null(animator.currentStateName);
    }

    [Fact]
    public void Animation_loops_while_enabled_and_holds_a_one_shot_clip_at_its_end()
    {
        Animation? bob = null;
        Animation? rise = null;
        host.Load("Bottles", _ =>
        {
            var a = new GameObject("bottle");
            a.transform.position = new Vector3(1f, 0f, 0f);
            bob = a.AddComponent<Animation>();
            // Disabled before a frame runs, so the clip must not move the object until it is
            // enabled.
            bob.enabled = false;
            bob.clip = new AnimationClip("Bob") { loop = true, interpolation = AnimationInterpolation.Linear }
                .AddPositionKey(0f, Vector3.zero).AddPositionKey(0.5f, Vector3.up).AddPositionKey(1f, Vector3.zero);

            var b = new GameObject("bottle1");
            rise = b.AddComponent<Animation>();
            rise.clip = new AnimationClip("Rise").AddScaleKey(0f, Vector3.zero).AddScaleKey(0.5f, Vector3.one * 2f);
        });

        host.Seconds(0.25f);
        MathAssert.Near(new Vector3(1f, 0f, 0f), bob!.transform.position);
        bob.enabled = true;
        // One and a half loops of the 1 s clip end at its 0.5 s key, one unit above the start. The
        // 0.5 s Rise clip does not loop and has long finished by then.
        host.Seconds(1.5f);
        Assert.True(bob.isPlaying);
        MathAssert.Near(new Vector3(1f, 1f, 0f), bob.transform.position, 0.05f);

        Assert.False(rise!.isPlaying);
        MathAssert.Near(Vector3.one * 2f, rise.transform.localScale);

        bob.enabled = false;
        MathAssert.Near(new Vector3(1f, 0f, 0f), bob.transform.position);
    }
}
