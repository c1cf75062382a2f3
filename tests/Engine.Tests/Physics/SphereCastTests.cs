/*
 * Sweeps spheres through small scenes and compares the hits with contact geometry worked out by
 * hand. BuildLane sets up one shared lane, and Expected names the colliders that the sweep must
 * report, nearest first. One test checks distances, points and normals, another how a buffer of
 * limited size is filled. The last moves and disables a collider between casts.
 */
namespace BottleShoot.Engine.Tests;

public class SphereCastTests
{
    private const float Radius = 0.5f;
    private const float Length = 10f;
    /// <summary>
    /// Clears bit 9, so that the box on layer 9 is ignored although it stands right in the path.
    /// </summary>
    private const int SweptLayers = Physics.DefaultRaycastLayers & ~(1 << 9);

    /// <summary>
    /// A sphere of radius 0.5 swept from the origin 10 units along +z, past colliders that it touches at
    /// the start, on a box edge, on a sphere, on a box corner and on a capsule, and past others it just misses.
    /// </summary>
    private static void BuildLane()
    {
        // Created first but reached last: the lane is built out of distance order, so creation
        // order cannot pass for sorted hits.
        Shapes.Capsule("Capsule", new Vector3(0f, 0f, 9.5f), 0.5f, 2f, 1);
        // Its nearest edge passes the axis at (0.2, 0.2), which is 0.283 away and inside the
        // radius of 0.5. CornerMiss has its edge at (0.4, 0.4), 0.566 away, and is missed although
        // either offset alone is within reach.
        Shapes.Box("Corner", new Vector3(0.7f, 0.7f, 8f), Vector3.one);
        Shapes.Sphere("Overlapping", new Vector3(0f, 0f, 0.8f), 0.5f);
        Shapes.Box("Edge", new Vector3(0.9f, 0f, 5f), Vector3.one);
        Shapes.Sphere("Ball", new Vector3(0f, 0.5f, 6f), 0.25f);
        Shapes.Box("CornerMiss", new Vector3(0.9f, 0.9f, 7f), Vector3.one);
        Shapes.Box("Behind", new Vector3(0f, 0f, -3f), Vector3.one);
        // Its front is at 10.7, while the swept sphere ends at 10.5.
        Shapes.Sphere("Beyond", new Vector3(0f, 0f, 11.2f), 0.5f);
        Shapes.Sphere("Aside", new Vector3(1.2f, 0f, 3f), 0.5f);
        Shapes.Box("Masked", new Vector3(0f, 0f, 6f), Vector3.one).gameObject.layer = 9;
    }

    private static readonly string[] Expected = { "Overlapping", "Edge", "Ball", "Corner", "Capsule" };

    [Fact]
    public void SphereCastAll_returns_every_touched_collider_nearest_first_with_exact_contact_points()
    {
        _ = new TestHost();
        BuildLane();

        var hits = Physics.SphereCastAll(Vector3.zero, Radius, Vector3.forward, Length, SweptLayers);

        Assert.Equal(Expected, hits.Select(h => h.collider.name));
        // The sphere stops short of a contact by √(reach² - offset²). For the corner that is
        // √(0.25 - 0.08) ≈ 0.412. The ball's reach is both radii, 0.75, at an offset of 0.5, so
        // the gap is about 0.559.
        float cornerGap = MathF.Sqrt(Radius * Radius - 2f * 0.2f * 0.2f);
        float ballGap = MathF.Sqrt(0.75f * 0.75f - 0.5f * 0.5f);
        var distances = new[] { 0f, 4.5f - 0.3f, 6f - ballGap, 7.5f - cornerGap, 8.5f };
        // A collider touched at the start reports distance 0 and a zero point. The contact on the
        // ball lies 0.25 / 0.75 of the way from its centre to the sphere's.
        var points = new[]
        {
            Vector3.zero,
            new Vector3(0.4f, 0f, 4.5f),
            new Vector3(0f, 0.5f, 6f) + new Vector3(0f, -0.5f, -ballGap) * (0.25f / 0.75f),
            new Vector3(0.2f, 0.2f, 7.5f),
            new Vector3(0f, 0f, 9f),
        };
        for (int i = 0; i < hits.Length; i++)
        {
            MathAssert.Near(distances[i], hits[i].distance);
            MathAssert.Near(points[i], hits[i].point);
            var centre = new Vector3(0f, 0f, hits[i].distance);
            // The first hit is skipped because its point equals the sphere's centre, which gives
            // no direction to compare.
            if (i > 0) MathAssert.Near((centre - points[i]).normalized, hits[i].normal);
        }
    }

    /// <summary>
    /// Two slots must hold Overlapping and Edge, not the first two colliders created. With eight
    /// slots the count is 5 and the rest stay empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(8, 5)]
    public void SphereCastNonAlloc_keeps_the_nearest_hits_that_fit_and_reports_the_count(int capacity, int expectedCount)
    {
        _ = new TestHost();
        BuildLane();
        var buffer = new RaycastHit[capacity];

        int count = Physics.SphereCastNonAlloc(Vector3.zero, Radius, Vector3.forward, buffer, Length, SweptLayers);

        Assert.Equal(expectedCount, count);
        Assert.Equal(Expected.Take(count), buffer.Take(count).Select(h => h.collider.name));
        Assert.All(buffer.Skip(count), h => Assert.Null(h.collider));
    }

    [Fact]
    public void Sweep_follows_moved_and_switched_off_colliders()
    {
        _ = new TestHost();
        var target = Shapes.Sphere("Target", new Vector3(0f, 0f, 3f), 0.25f);
        var buffer = new RaycastHit[4];
        Assert.Equal(1, Physics.SphereCastNonAlloc(Vector3.zero, 0.1f, Vector3.forward, buffer, 5f));

        // No frame runs between the moves and the casts, so a query has to notice the new
        // transform itself.
        target.transform.position = new Vector3(2f, 0f, 3f);
        Assert.Equal(0, Physics.SphereCastNonAlloc(Vector3.zero, 0.1f, Vector3.forward, buffer, 5f));

        target.transform.position = new Vector3(0f, 0f, 4f);
        Assert.Equal(1, Physics.SphereCastNonAlloc(Vector3.zero, 0.1f, Vector3.forward, buffer, 5f));
        MathAssert.Near(4f - 0.35f, buffer[0].distance);

        target.enabled = false;
        Assert.Equal(0, Physics.SphereCastNonAlloc(Vector3.zero, 0.1f, Vector3.forward, buffer, 5f));
    }
}
