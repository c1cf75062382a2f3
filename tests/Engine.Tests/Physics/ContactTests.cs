/*
 * Checks when trigger and collision messages are sent, to whom, and how often. Each test sets up a
 * TestHost, builds shapes, attaches listeners, runs frames and then compares the full list of
 * lines heard, so an extra message fails as surely as a missing one. Listeners are attached before
 * the frames run, since a ContactLog holds just what arrives after it is added. The cases cover
 * passing through, ending a contact by switching off or destroying a side, bodiless colliders,
 * impacts, and changes made from inside a hook.
 */
namespace BottleShoot.Engine.Tests;

public class ContactTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_passing_through_a_trigger_enters_and_leaves_it_once(bool kinematicMovedByTransform)
    {
        var host = new TestHost();
        var gate = Shapes.Box("Gate", Vector3.zero, new Vector3(2f, 2f, 2f));
        gate.isTrigger = true;
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        var mover = Shapes.Sphere("Mover", new Vector3(-3f, 0f, 0f), 0.25f);
        var body = mover.WithBody();
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        // Without gravity the dynamic sphere keeps to the x axis and does not drop out of the
        // gate's path.
        body.useGravity = false;
        if (kinematicMovedByTransform) body.isKinematic = true;
        else body.velocity = new Vector3(6f, 0f, 0f);

        for (int i = 0; i < 60; i++)
        {
            // Moves 0.1 per frame, so 60 frames lead from -3 to 3. The gate spans -1 to 1 and the
            // sphere has radius 0.25, so they touch between -1.25 and 1.25.
            if (kinematicMovedByTransform) mover.transform.position += new Vector3(0.1f, 0f, 0f);
            host.Frame();
        }

        // Makes sure the sphere is clear of the gate; otherwise a missing exit could simply mean
        // that it had not left yet.
        Assert.True(mover.transform.position.x > 2f);
        Assert.Equal(new[] { "trigger enter Mover", "trigger exit Mover" }, gateLog.Lines);
        Assert.Equal(new[] { "trigger enter Gate", "trigger exit Gate" }, moverLog.Lines);
    }

    /// <summary>
    /// Ways to end a running contact. They differ in whether the changed object can still listen:
    /// disabling a collider leaves its object active, while deactivating or destroying the object
    /// silences its own log.
    /// </summary>
    public enum Ending
    {
        DisableTrigger,
        DeactivateTriggerObject,
        DestroyTriggerObject,
        DisableBodyCollider,
        DestroyBody,
    }

    /// <summary>
    /// The flags say who hears the exit. For example, deactivating the gate's object gives true,
    /// false: the mover is told, the gate's log is not. Disabling just the gate's collider gives
    /// true, true.
    /// </summary>
    [Theory]
    [InlineData(Ending.DisableTrigger, true, true)]
    [InlineData(Ending.DeactivateTriggerObject, true, false)]
    [InlineData(Ending.DestroyTriggerObject, true, false)]
    [InlineData(Ending.DisableBodyCollider, true, true)]
    [InlineData(Ending.DestroyBody, false, true)]
    public void Switching_off_or_destroying_either_side_ends_the_contact_with_one_exit(Ending ending, bool moverHears, bool gateHears)
    {
        var host = new TestHost();
        var gate = Shapes.Box("Gate", Vector3.zero, new Vector3(2f, 2f, 2f));
        gate.isTrigger = true;
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        // Starts at the centre of the gate, so the contact exists without any movement and the
        // change below is the sole reason for it to end.
        var mover = Shapes.Sphere("Mover", Vector3.zero, 0.25f);
        mover.WithBody().isKinematic = true;
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        host.Frames(3);
        Assert.Equal(new[] { "trigger enter Gate" }, moverLog.Lines);

        switch (ending)
        {
            case Ending.DisableTrigger: gate.enabled = false; break;
            case Ending.DeactivateTriggerObject: gate.gameObject.SetActive(false); break;
            case Ending.DestroyTriggerObject: EngineObject.Destroy(gate.gameObject); break;
            case Ending.DisableBodyCollider: mover.enabled = false; break;
            default: EngineObject.Destroy(mover.gameObject); break;
        }
        // Far more frames than one exit needs, so that an exit repeated on later frames would show
        // up in the lists.
        host.Frames(10);

        // The logs are plain lists, so they can still be read after their objects have been
        // destroyed.
        var moverExpected = new List<string> { "trigger enter Gate" };
        if (moverHears) moverExpected.Add("trigger exit Gate");
        var gateExpected = new List<string> { "trigger enter Mover" };
        if (gateHears) gateExpected.Add("trigger exit Mover");
        Assert.Equal(moverExpected, moverLog.Lines);
        Assert.Equal(gateExpected, gateLog.Lines);
        // The pair must also be gone from the physics world itself; a silent leftover would not
        // show in the logs.
        Assert.Equal(0, Shapes.PhysicsOf(host).contactCount);
    }

    [Fact]
    public void A_switched_off_trigger_reports_a_body_still_inside_again_when_switched_back_on()
    {
        var host = new TestHost();
        var gate = Shapes.Box("Gate", Vector3.zero, new Vector3(2f, 2f, 2f));
        gate.isTrigger = true;
        var mover = Shapes.Sphere("Mover", Vector3.zero, 0.25f);
        mover.WithBody().isKinematic = true;
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        host.Frames(3);

        gate.enabled = false;
        // Frames have to run while the gate is off. Switched off and on again with none in
        // between, the gap might never be noticed.
        host.Frames(3);
        gate.enabled = true;
        host.Frames(3);

        Assert.Equal(new[] { "trigger enter Gate", "trigger exit Gate", "trigger enter Gate" }, moverLog.Lines);
    }

    [Fact]
    public void Colliders_without_a_body_do_not_report_each_other()
    {
        // All three shapes overlap: the zone spans -1 to 1 on each axis, the wall -0.5 to 0.5, and
        // the crate 0 to 1 along x. Silence therefore comes from the missing bodies and not from
        // distance.
        var host = new TestHost();
        var trigger = Shapes.Box("Zone", Vector3.zero, new Vector3(2f, 2f, 2f));
        trigger.isTrigger = true;
        var zoneLog = trigger.gameObject.AddComponent<ContactLog>();
        var wallLog = Shapes.Box("Wall", Vector3.zero, Vector3.one).gameObject.AddComponent<ContactLog>();
        var crateLog = Shapes.Box("Crate", new Vector3(0.5f, 0f, 0f), Vector3.one).gameObject.AddComponent<ContactLog>();

        host.Frames(10);

        Assert.Empty(zoneLog.Lines);
        Assert.Empty(wallLog.Lines);
        Assert.Empty(crateLog.Lines);
    }

    [Fact]
    public void A_falling_body_collides_with_the_ground_and_both_sides_hear_it()
    {
        var host = new TestHost();
        var ground = Shapes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var ball = Shapes.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.25f);
        ball.WithBody();
        var ballLog = ball.gameObject.AddComponent<ContactLog>();

        // The fall takes about 0.6 seconds, so the limit of 2 is generous. The three seconds after
        // it let any bouncing die down.
        Assert.True(host.RunUntil(() => ballLog.Lines.Count > 0, 2f));
        host.Seconds(3f);

        Assert.Equal("collision enter Ground", ballLog.Lines[0]);
        Assert.Equal("collision enter Ball", groundLog.Lines[0]);
        Assert.Equal(1, ballLog.FirstContactCount);
        MathAssert.Near(Vector3.up, ballLog.FirstNormal);
        MathAssert.Near(Vector3.down, groundLog.FirstNormal);
        // The ball's underside starts at 2 - 0.25 = 1.75 above the ground, so the impact speed is
        // the root of 2 * 9.81 * 1.75, about 5.86.
        float impact = MathF.Sqrt(2f * 9.81f * 1.75f);
        // Relative velocity is the other side's minus the listener's own: the ball hears 0 -
        // (-5.86), which is positive, and the ground hears the opposite. The tolerance allows for
        // the impact falling on a discrete step.
        MathAssert.Near(impact, ballLog.FirstRelativeVelocity.y, 0.3f);
        MathAssert.Near(-impact, groundLog.FirstRelativeVelocity.y, 0.3f);
        // The number of bounces is left open, but enters and exits must alternate. An odd count
        // then means that the last line is an enter, so the ball ends at rest on the ground.
        for (int i = 0; i < ballLog.Lines.Count; i++)
            Assert.Equal(i % 2 == 0 ? "collision enter Ground" : "collision exit Ground", ballLog.Lines[i]);
        Assert.Equal(1, ballLog.Lines.Count % 2);
        Assert.Equal(ballLog.Lines.Count, groundLog.Lines.Count);
    }

    [Fact]
    public void A_hook_that_switches_its_own_trigger_off_hears_the_exit_in_the_same_step()
    {
        var host = new TestHost();
        var gate = Shapes.Box("Gate", Vector3.zero, new Vector3(2f, 2f, 2f));
        gate.isTrigger = true;
        var closer = gate.gameObject.AddComponent<CloseOnEnter>();
        var mover = Shapes.Sphere("Mover", Vector3.zero, 0.25f);
        mover.WithBody().isKinematic = true;

        host.Frames(2);

        // The mover never leaves, so the exit can come just from the collider being disabled
        // inside the enter hook. Exact equality also rules out a second enter.
        Assert.Equal(new[] { "enter", "exit" }, closer.Heard);
        Assert.False(gate.enabled);
    }

    /// <summary>
    /// Disables its own collider from within the enter message, which changes the contact set while
    /// messages are being delivered.
    /// </summary>
    private sealed class CloseOnEnter : MonoBehaviour
    {
        public readonly List<string> Heard = new();

        protected override void OnTriggerEnter(Collider other)
        {
            Heard.Add("enter");
            GetComponent<Collider>()!.enabled = false;
        }

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
