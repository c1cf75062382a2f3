/*
 * Checks which collider a physics ray reports and where it meets it. The first test places two
 * boxes in line and changes the nearer one or the query, to see when the ray passes on to the
 * farther one. The second aims at single shapes whose distances and normals follow from geometry,
 * and the others cover rays that start inside colliders and queries that list several hits. A
 * TestHost is created before any shape, and the static Physics calls then query the colliders
 * built after it.
 */
namespace BottleShoot.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Says how the nearer box is altered before the ray is cast; the farther box stays as built.
    /// </summary>
    public enum NearBox
    {
        Plain,
        OnLayer8,
        OnIgnoreRaycast,
        Disabled,
        Inactive,
        Trigger,
    }

    /// <summary>
    /// Both boxes are 1 deep and centred at z = 5 and 10, so their front faces lie at 4.5 and 9.5.
    /// A null name means no hit. The limit is inclusive: 4.4 misses and 4.5 hits. UseGlobal follows
    /// the hitTriggers column, whereas Ignore and Collide override it, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(NearBox.Plain, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Near", 4.5f)]
    [InlineData(NearBox.Plain, 4.4f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, null, 0f)]
    [InlineData(NearBox.Plain, 4.5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Near", 4.5f)]
    [InlineData(NearBox.Plain, float.PositiveInfinity, 1 << 8, QueryTriggerInteraction.UseGlobal, true, null, 0f)]
    [InlineData(NearBox.OnLayer8, float.PositiveInfinity, ~(1 << 8), QueryTriggerInteraction.UseGlobal, true, "Far", 9.5f)]
    [InlineData(NearBox.OnLayer8, float.PositiveInfinity, 1 << 8, QueryTriggerInteraction.UseGlobal, true, "Near", 4.5f)]
    [InlineData(NearBox.OnIgnoreRaycast, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Far", 9.5f)]
    [InlineData(NearBox.OnIgnoreRaycast, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "Near", 4.5f)]
    [InlineData(NearBox.Disabled, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "Far", 9.5f)]
    [InlineData(NearBox.Inactive, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "Far", 9.5f)]
    [InlineData(NearBox.Trigger, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Near", 4.5f)]
    [InlineData(NearBox.Trigger, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, false, "Far", 9.5f)]
    [InlineData(NearBox.Trigger, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true, "Far", 9.5f)]
    [InlineData(NearBox.Trigger, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false, "Near", 4.5f)]
    public void Ray_reports_the_closest_collider_it_may_see(NearBox setup, float maxDistance, int mask, QueryTriggerInteraction triggers, bool hitTriggers, string? expected, float distance)
    {
        _ = new TestHost();
        var far = Shapes.Box("Far", new Vector3(0f, 0f, 10f), Vector3.one);
        var near = Shapes.Box("Near", new Vector3(0f, 0f, 5f), Vector3.one);
        switch (setup)
        {
            case NearBox.OnLayer8: near.gameObject.layer = 8; break;
            // Layer 2 is left out of DefaultRaycastLayers but is part of AllLayers, so the mask
            // decides whether this box is seen.
            case NearBox.OnIgnoreRaycast: near.gameObject.layer = 2; break;
            case NearBox.Disabled: near.enabled = false; break;
            case NearBox.Inactive: near.gameObject.SetActive(false); break;
            case NearBox.Trigger: near.isTrigger = true; break;
        }
        Physics.queriesHitTriggers = hitTriggers;
        var ray = new Ray(Vector3.zero, Vector3.forward);

        bool hit = Physics.Raycast(ray, out var info, maxDistance, mask, triggers);
        // With room for one hit and up to two boxes in line, the buffer must receive the nearest,
        // the same collider that Raycast reports.
        var buffer = new RaycastHit[1];
        int count = Physics.RaycastNonAlloc(ray, buffer, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, hit);
        Assert.Equal(hit ? 1 : 0, count);
        // After a miss there is no collider, point or normal to compare.
        if (expected is null) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Same(info.collider, buffer[0].collider);
        MathAssert.Near(distance, info.distance);
        MathAssert.Near(new Vector3(0f, 0f, distance), info.point);
        MathAssert.Near(Vector3.back, info.normal);
        Assert.Same(expected == "Near" ? near.transform : far.transform, info.transform);
    }

    public enum Target
    {
        RotatedBox,
        BoxUnderTurnedScaledParent,
        ScaledSphereOffCentre,
        CapsuleSide,
        CapsuleEnd,
        UprightCapsuleTop,
    }

    /// <summary>
    /// The columns are shape, ray origin, direction, distance and surface normal. The box turned by
    /// 30° has its face 1/cos 30° ≈ 1.155 before its centre, so the hit is at about 3.845. The
    /// sphere has radius 1 after scaling and is met 0.6 above its centre, so the hit lies sqrt(1 -
    /// 0.36) = 0.8 before it: 5 - 0.8 = 4.2.
    /// </summary>
    public static TheoryData<Target, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        { Target.RotatedBox, Vector3.zero, Vector3.forward, 5f - 1f / MathF.Cos(30f * Mathf.Deg2Rad), new Vector3(-0.5f, 0f, -MathF.Cos(30f * Mathf.Deg2Rad)) },
        { Target.BoxUnderTurnedScaledParent, new Vector3(-5f, 0f, 5f), Vector3.right, 3.5f, Vector3.left },
        { Target.BoxUnderTurnedScaledParent, new Vector3(0f, -5f, 5f), Vector3.up, 4.5f, Vector3.down },
        { Target.ScaledSphereOffCentre, new Vector3(0f, 1.6f, 0f), Vector3.forward, 4.2f, new Vector3(0f, 0.6f, -0.8f) },
        { Target.CapsuleSide, new Vector3(0.5f, 0f, 0f), Vector3.forward, 4.5f, Vector3.back },
        { Target.CapsuleEnd, new Vector3(1.3f, 0f, 0f), Vector3.forward, 4.6f, new Vector3(0.6f, 0f, -0.8f) },
        { Target.UprightCapsuleTop, new Vector3(0f, 5f, 5f), Vector3.down, 4f, Vector3.up },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Ray_meets_each_shape_where_its_world_transform_puts_it(Target target, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        _ = new TestHost();
        // The last argument of Capsule is its axis, 0 for x and 1 for y. The default arm serves
        // both CapsuleSide and CapsuleEnd: with height 3 and radius 0.5 the straight part ends at
        // x = 1, so x = 0.5 meets the side and x = 1.3 the round end, at 5 - sqrt(0.25 - 0.09) =
        // 4.6.
        Collider c = target switch
        {
            Target.RotatedBox => Shapes.Box("T", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), Quaternion.Euler(0f, 30f, 0f)),
            Target.BoxUnderTurnedScaledParent => BoxUnderParent(),
            Target.ScaledSphereOffCentre => ScaledSphere(),
            Target.UprightCapsuleTop => Shapes.Capsule("T", new Vector3(0f, 0f, 5f), 0.5f, 2f, 1),
            _ => Shapes.Capsule("T", new Vector3(0f, 0f, 5f), 0.5f, 3f, 0),
        };

        Assert.True(Physics.Raycast(origin, direction, out var hit, 100f));

        Assert.Same(c, hit.collider);
        MathAssert.Near(distance, hit.distance);
        MathAssert.Near(origin + direction * distance, hit.point);
        MathAssert.Near(normal, hit.normal);
        // The collider's own Raycast must agree with the query over the whole world.
        Assert.True(c.Raycast(new Ray(origin, direction), out var own, 100f));
        MathAssert.Near(distance, own.distance);
    }

    [Fact]
    public void Ray_starting_inside_a_collider_passes_out_of_it()
    {
        _ = new TestHost();
        // The origin lies inside both the room, which reaches 2 out, and the ball, which reaches
        // 3. Neither may be reported, so the first hit is the wall beyond them.
        Shapes.Box("Room", Vector3.zero, new Vector3(4f, 4f, 4f));
        Shapes.Sphere("Ball", Vector3.zero, 3f);
        var wall = Shapes.Box("Wall", new Vector3(0f, 0f, 6f), Vector3.one);

        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(wall, hit.collider);
    }

    [Fact]
    public void RaycastAll_and_NonAlloc_list_hits_nearest_first_and_keep_the_nearest_when_the_buffer_is_short()
    {
        _ = new TestHost();
        // Built out of order of distance, so a list in order of creation would fail. Aside spans x
        // from 2.5 to 3.5 and the ray passes it by.
        Shapes.Box("C", new Vector3(0f, 0f, 9f), Vector3.one);
        Shapes.Box("A", new Vector3(0f, 0f, 3f), Vector3.one);
        Shapes.Box("Aside", new Vector3(3f, 0f, 4f), Vector3.one);
        Shapes.Box("B", new Vector3(0f, 0f, 6f), Vector3.one);
        var ray = new Ray(Vector3.zero, Vector3.forward);

        var all = Physics.RaycastAll(ray);
        var two = new RaycastHit[2];
        int twoCount = Physics.RaycastNonAlloc(ray, two);
        var five = new RaycastHit[5];
        // The limit of 7 keeps A at 2.5 and B at 5.5 but drops C at 8.5, so the buffer is longer
        // than the count and its third slot stays empty.
        int fiveCount = Physics.RaycastNonAlloc(ray, five, 7f);

        Assert.Equal(new[] { "A", "B", "C" }, all.Select(h => h.collider.name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, all.Select(h => h.distance));
        Assert.Equal(2, twoCount);
        Assert.Equal(new[] { "A", "B" }, two.Select(h => h.collider.name));
        Assert.Equal(2, fiveCount);
        Assert.Null(five[2].collider);
        // The nearest face is at 2.5, so a limit of 2 finds nothing, and the result is an empty
        // array, not null.
        Assert.Empty(Physics.RaycastAll(ray, 2f));
    }

    /// <summary>
    /// The quarter turn about z lays the parent's tripled y axis along world x. The child's unit
    /// box thus reaches 1.5 out in x and 0.5 in y, which gives the distances 3.5 and 4.5 in
    /// ShapeCases.
    /// </summary>
    private static BoxCollider BoxUnderParent()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(0f, 0f, 5f);
        parent.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        parent.transform.localScale = new Vector3(1f, 3f, 1f);
        var child = new GameObject("T", parent.transform);
        return child.AddComponent<BoxCollider>();
    }

    private static SphereCollider ScaledSphere()
    {
        var s = Shapes.Sphere("T", new Vector3(0f, 1f, 5f), 0.5f);
        // The scale is set after the collider exists, so the ray must use the current transform;
        // the radius grows from 0.5 to 1.
        s.transform.localScale = new Vector3(2f, 2f, 2f);
        return s;
    }
}
