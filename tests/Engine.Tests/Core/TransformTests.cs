/*
 * Checks transform maths against values worked out by hand: composing through parents,
 * reparenting, moving, turning, aiming and path lookup. Make builds named objects in the world of
 * the host field, and Near compares vectors with a tolerance, since rotations leave rounding
 * errors. Angles are in degrees, and a yaw of 90 turns forward into right.
 */
using BottleShoot.Engine;

namespace BottleShoot.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Bounds the length of the difference, not each axis on its own. A NaN in either vector makes
    /// the comparison false and fails the test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
    {
        Assert.True((expected - actual).magnitude < eps, $"expected {expected}, got {actual}");
    }

    private static Transform Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go.transform;
    }

    // Every test builds its objects in a world of its own.
    private readonly TestHost host = new();

    [Fact]
    public void World_values_compose_through_parents_and_follow_parent_changes()
    {
        var table = Make("Table");
        table.position = new Vector3(10, 0, 0);
        table.rotation = Quaternion.Euler(0, 90, 0);
        table.localScale = new Vector3(2, 2, 2);
        var bottle = Make("Bottle", table);
        bottle.localPosition = new Vector3(0, 1, 1);

        // Local (0, 1, 1) scaled by 2 is (0, 2, 2), turned by 90 about y is (2, 2, 0), and shifted
        // by the table's 10 is (12, 2, 0).
        Near(new Vector3(12, 2, 0), bottle.position);
        Near(Vector3.right, bottle.forward);
        Near(new Vector3(0, 1, 1), table.InverseTransformPoint(bottle.position));

        table.position = new Vector3(0, 0, 0);
        Near(new Vector3(2, 2, 0), bottle.position);
        Assert.Equal(new Vector3(2, 2, 2), bottle.lossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_placement_or_local_values(bool worldPositionStays)
    {
        var parent = Make("P");
        parent.position = new Vector3(0, 5, 0);
        parent.rotation = Quaternion.Euler(0, 180, 0);
        var child = Make("C");
        child.position = new Vector3(1, 0, 0);
        child.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 0, 0), child.position);
            Near(Vector3.forward, child.forward);
        }
        else
        {
            Near(new Vector3(1, 0, 0), child.localPosition);
            // Half a turn about y makes (1, 0, 0) into (-1, 0, 0), and the parent's height adds 5.
            Near(new Vector3(-1, 5, 0), child.position);
        }
        Assert.Same(parent, child.parent);
        Assert.Equal(1, parent.childCount);
    }

    [Fact]
    public void Rotate_and_translate_in_self_and_world_space()
    {
        var t = Make("T");
        t.rotation = Quaternion.Euler(0, 90, 0);
        // Without a space argument the move follows the object's own axes, so forward leads along
        // world right here.
        t.Translate(Vector3.forward);
        Near(Vector3.right, t.position);
        t.Translate(Vector3.forward, Space.World);
        Near(new Vector3(1, 0, 1), t.position);

        t.Rotate(new Vector3(90, 0, 0), Space.Self);
        // Forward pointed right and tips down by a quarter turn; up moves to where forward was.
        Near(Vector3.down, t.forward);
        Near(Vector3.right, t.up);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_upright()
    {
        var t = Make("T");
        t.position = new Vector3(0, 1, 0);
        t.LookAt(new Vector3(5, 1, 5));
        Near(new Vector3(1, 0, 1).normalized, t.forward);
        Assert.True(Vector3.Dot(t.up, Vector3.up) > 0.999f);
        // The target is level and 5 away on both x and z, hence a yaw of 45. Degrees are larger
        // numbers, so the tolerance is wider.
        Near(new Vector3(0, 45, 0), t.eulerAngles, 1e-2f);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = Make("A");
        var b = Make("B", a);
        // B already hangs under A, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Find_walks_child_paths()
    {
        var rig = Make("Rig");
        var cam = Make("Camera", rig);
        Make("GunPosition1", cam);
        Assert.Equal("GunPosition1", rig.Find("Camera/GunPosition1")!.name);
        // Each part of a path names a direct child, so a grandchild is not found by its bare name.
        Assert.Null(rig.Find("GunPosition1"));
        Assert.Same(cam, rig.Find("Camera"));
    }
}
