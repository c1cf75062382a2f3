/*
 * Walks the embedded levels and tests their geometry by calculation, without loading a scene. Most
 * tests run once per level through ShippedLevels, take the layout from LevelCatalog.Embedded and
 * place each bottle with MotionPath.Offset at sampled times. The private helpers at the end answer
 * the shared questions: Centre finds a bottle's middle, StandsOnSomething looks for a surface
 * below it, and InSight asks Blocks about each prop and cover piece between the spawn point and a
 * point on the bottle. A layout's Position is the foot of the bottle, so heights are added upward
 * from it.
 */
namespace BottleShoot.Game.Tests;

/// <summary>
/// Every shipped level must be playable with the free gun from the spawn point: each bottle stands
/// on something, keeps clear of the others, lies within the gun's turn and its bullets' reach, and
/// shows some of itself past the props and cover.
/// </summary>
public class LevelPlayabilityTests
{
    /// <summary>
    /// Moments checked in one period, evenly spaced. The loops stop short of the period's end,
    /// where the motion is back at its start; a 12 s path is checked every 0.25 s.
    /// </summary>
    private const int Samples = 48;
    private static readonly GunProfile Gun = GunCatalog.Pistol;

    /// <summary>
    /// Gives one row per level, so that a failing level is reported on its own and does not hide
    /// the ones after it.
    /// </summary>
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelBudget.LastLevel; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_bottle_stands_on_a_prop_or_the_ground_all_through_its_motion(int level)
    {
        var layout = LevelCatalog.Embedded.Get(level)!;
        for (int i = 0; i < layout.Targets.Count; i++)
        {
            var t = layout.Targets[i];
            float period = MotionPath.Period(t.Motion);
            for (int s = 0; s < Samples; s++)
            {
                var offset = MotionPath.Offset(t.Motion, period * s / Samples);
                // Drops the vertical part of the offset, so a bottle that moves up and down is
                // judged by the surface under its rest height.
                var footing = t.Position + new Vector3(offset.x, 0f, offset.z);
                // The inset is half the scaled radius, so a bottle may overhang an edge by up to
                // half its radius.
                Assert.True(StandsOnSomething(layout, footing, 0.5f * BottleShape.Radius(t.Kind) * t.Scale),
                    $"level {level}: target {i} has no footing at {footing}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Bottles_never_touch_each_other(int level)
    {
        var layout = LevelCatalog.Embedded.Get(level)!;
        // Bottles can have different periods, so no single period covers a pair. The test steps
        // through a fixed 30 s in tenths of a second instead.
        for (float time = 0f; time < 30f; time += 0.1f)
            for (int a = 0; a < layout.Targets.Count; a++)
                for (int b = a + 1; b < layout.Targets.Count; b++)
                {
                    var ta = layout.Targets[a];
                    var tb = layout.Targets[b];
                    var pa = ta.Position + MotionPath.Offset(ta.Motion, time);
                    var pb = tb.Position + MotionPath.Offset(tb.Motion, time);
                    // Treats bottles as upright cylinders. Their height ranges overlap when each
                    // foot is below the other's top, so bottles on different tiers may share the
                    // same spot seen from above.
                    bool sameHeight = pa.y < pb.y + BottleShape.Height(tb.Kind) * tb.Scale && pb.y < pa.y + BottleShape.Height(ta.Kind) * ta.Scale;
                    float apart = new Vector2(pa.x - pb.x, pa.z - pb.z).magnitude;
                    // The sum of both radii plus a gap of 2 cm.
                    float needed = BottleShape.Radius(ta.Kind) * ta.Scale + BottleShape.Radius(tb.Kind) * tb.Scale + 0.02f;
                    Assert.False(sameHeight && apart < needed, $"level {level}: targets {a} and {b} touch at {time:0.0} s");
                }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_bottle_is_within_the_guns_turn_and_its_bullets_reach(int level)
    {
        // Degrees kept free at each end of the turn limits, so no bottle sits right at the edge of
        // the gun's movement.
        const float margin = 3f;
        var eye = PlayArea.SpawnPosition;
        foreach (var t in LevelCatalog.Embedded.Get(level)!.Targets)
        {
            float period = MotionPath.Period(t.Motion);
            for (int s = 0; s < Samples; s++)
            {
                var centre = Centre(t, period * s / Samples);
                var d = centre - eye;
                // Yaw is 0 along +z and grows towards +x. Pitch negates the height difference, so
                // looking down is positive; both must match the signs used in the gun's limits.
                float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
                float pitch = MathF.Atan2(-d.y, new Vector2(d.x, d.z).magnitude) * Mathf.Rad2Deg;
                Assert.InRange(yaw, Gun.YawLimits.x + margin, Gun.YawLimits.y - margin);
                Assert.InRange(pitch, Gun.PitchLimits.x + margin, Gun.PitchLimits.y - margin);
                // Holds back 15 percent of the range, measured in a straight line from the eye to
                // the bottle's middle.
                Assert.True(d.magnitude < 0.85f * Gun.Range, $"level {level}: a bottle {d.magnitude:0.0} m away is beyond the reach of {Gun.Range} m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Some_of_every_bottle_shows_past_the_props_and_cover(int level)
    {
        var layout = LevelCatalog.Embedded.Get(level)!;
        for (int i = 0; i < layout.Targets.Count; i++)
        {
            var t = layout.Targets[i];
            float period = MotionPath.Period(t.Motion);
            for (int s = 0; s < Samples; s++)
            {
                float time = period * s / Samples;
                bool seen = false;
                // Tries points up the bottle from 30 percent of its height and stops at the first
                // clear one, so a single visible point is enough at each moment.
                for (float h = 0.3f; h <= 0.8f && !seen; h += 0.1f)
                    seen = InSight(layout, t.Position + MotionPath.Offset(t.Motion, time) + Vector3.up * (h * BottleShape.Height(t.Kind) * t.Scale));
                Assert.True(seen, $"level {level}: target {i} is hidden at {time:0.00} s");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Each_budget_leaves_a_bullet_per_bottle_and_time_to_turn_aim_and_fire_at_each(int level)
    {
        const float turnDegreesPerSecond = 90f;
        const float secondsPerShot = 0.6f;
        var layout = LevelCatalog.Embedded.Get(level)!;
        int n = layout.Targets.Count;
        Assert.True(LevelBudget.TryGet(level, n, out float tableSeconds, out int tableBullets));
        // Once play begins the HUD replaces the table's budget with its own: n + n / 1.5 bullets, 10 s per bottle.
        int hudBullets = n + Mathf.RoundToInt(n / 1.5f);
        float hudSeconds = 10f * n;

        var eye = PlayArea.SpawnPosition;
        var facing = Vector3.forward;
        float needed = 0f;
        var left = new List<TargetLayout>(layout.Targets);
        // Plays the level in a simple order, nearest bottle first, with one shot each and no
        // misses. Each bottle costs the turn from the last aim, a fixed time to fire and the
        // bullet's flight: a 45 degree turn adds 0.5 s, the shot 0.6 s. Motion is left out, as aim
        // and distance use the starting layout.
        while (left.Count > 0)
        {
            int next = 0;
            for (int i = 1; i < left.Count; i++)
                if (Vector3.Distance(eye, left[i].Position) < Vector3.Distance(eye, left[next].Position)) next = i;
            var towards = (Centre(left[next], 0f) - eye).normalized;
            needed += Vector3.Angle(facing, towards) / turnDegreesPerSecond + secondsPerShot + Vector3.Distance(eye, left[next].Position) / Gun.BulletSpeed;
            facing = towards;
            left.RemoveAt(next);
        }

        Assert.True(Math.Min(tableBullets, hudBullets) >= n, $"level {level}: fewer bullets than bottles");
        // Measured against the smaller of the two budgets, so the level has to be feasible under
        // both.
        Assert.True(needed < Math.Min(tableSeconds, hudSeconds), $"level {level}: {needed:0.0} s of play needed in a budget of {Math.Min(tableSeconds, hudSeconds)} s");
    }

    [Fact]
    public void Cover_hides_part_of_a_bottle_in_the_later_levels()
    {
        int halfHidden = 0;
        for (int level = 1; level <= LevelBudget.LastLevel; level++)
        {
            var layout = LevelCatalog.Embedded.Get(level)!;
            // Looks at a point 5 cm above the foot at rest. Bottles are counted across all levels
            // together, so a single level may hide none.
            foreach (var t in layout.Targets)
                if (!InSight(layout, t.Position + Vector3.up * 0.05f)) halfHidden++;
        }
        Assert.True(halfHidden >= 30, $"only {halfHidden} bottles are half hidden");
    }

    [Fact]
    public void A_bullets_sweeps_overlap_from_frame_to_frame_at_sixty_frames_per_second()
    {
        foreach (var gun in GunCatalog.Rigs)
            Assert.True(gun.BulletSpeed / 60f <= 3f * gun.BulletRadius, $"{gun.Name}: bullets can skip a bottle between two frames");
    }

    private static Vector3 Centre(in TargetLayout t, float time) =>
        t.Position + MotionPath.Offset(t.Motion, time) + Vector3.up * (0.5f * BottleShape.Height(t.Kind) * t.Scale);

    /// <summary>
    /// True if the point is at ground level or on a prop's surface, at least inset away from the
    /// surface's edges. Heights must agree within 5 mm. Only props count, so a bottle resting on
    /// cover fails.
    /// </summary>
    private static bool StandsOnSomething(LevelLayout layout, Vector3 footing, float inset)
    {
        if (MathF.Abs(footing.y) < 0.005f) return true;
        foreach (var prop in layout.Props)
        {
            var local = PropGeometry.ToLocal(prop, footing);
            foreach (var surface in PropGeometry.Surfaces(prop))
            {
                // Adding the prop's height turns local y back into a world height, which is how
                // surface.Height is compared. Center and Size stay in the prop's own frame, with
                // their y standing for local z.
                if (MathF.Abs(local.y + prop.Position.y - surface.Height) > 0.005f) continue;
                if (MathF.Abs(local.x - surface.Center.x) <= surface.Size.x / 2f - inset
                    && MathF.Abs(local.z - surface.Center.y) <= surface.Size.y / 2f - inset) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True if no prop or cover piece lies between the spawn point and the point. Other bottles are
    /// not considered.
    /// </summary>
    private static bool InSight(LevelLayout layout, Vector3 point)
    {
        var eye = PlayArea.SpawnPosition;
        float distance = Vector3.Distance(eye, point);
        foreach (var prop in layout.Props)
            if (Blocks(prop, eye, point, distance)) return false;
        foreach (var cover in layout.Cover)
            if (Blocks(cover, eye, point, distance)) return false;
        return true;
    }

    /// <summary>
    /// Moves both ends into the prop's frame, where its parts are axis-aligned boxes even if the
    /// prop is rotated. The hit is then compared with a distance measured in the world, which
    /// relies on ToLocal keeping lengths unchanged.
    /// </summary>
    private static bool Blocks(in PropLayout prop, Vector3 eye, Vector3 point, float distance)
    {
        var from = PropGeometry.ToLocal(prop, eye);
        var to = PropGeometry.ToLocal(prop, point);
        var ray = new Ray(from, to - from);
        foreach (var part in PropGeometry.Parts(prop))
            if (new Bounds(part.Center, part.Size).IntersectRay(ray, out float at) && at < distance - 0.001f) return true;
        return false;
    }
}
