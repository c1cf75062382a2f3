/*
 * Tests overlap queries and closest points against shapes placed so that their true surface
 * decides the result. BuildRing supplies the scene for the OverlapSphere tests, and its names end
 * in In or Out so that results can be checked by name. Each test creates a TestHost before it
 * builds any shape or calls a query.
 */
namespace BottleShoot.Engine.Tests;

public class OverlapTests
{
    /// <summary>Colliders around a unit sphere at the origin: three reach into it, the others stop just short.</summary>
    private static void BuildRing()
    {
        // Margins are small so that crude bounds would fail: this surface comes to 1.4 - 0.5 = 0.9
        // from the origin, while the next sphere stops at 1.1.
        Shapes.Sphere("SphereIn", new Vector3(1.4f, 0f, 0f), 0.5f);
        Shapes.Sphere("SphereOut", new Vector3(-1.6f, 0f, 0f), 0.5f);
        // Turned by 45 degrees, the box points an edge at the origin, 0.707 from its centre, and
        // reaches 0.893. The unturned box at the same distance stops at 1.1.
        Shapes.Box("TurnedBoxIn", new Vector3(0f, 0f, 1.6f), Vector3.one, Quaternion.Euler(0f, 45f, 0f));
        Shapes.Box("SquareBoxOut", new Vector3(0f, 0f, -1.6f), Vector3.one);
        // The capsules lie along x, so their sides face the origin at 1.2 - 0.25 = 0.95 and 1.3 -
        // 0.25 = 1.05.
        Shapes.Capsule("CapsuleIn", new Vector3(0f, -1.2f, 0f), 0.25f, 4f, 0);
        Shapes.Capsule("CapsuleOut", new Vector3(0f, 1.3f, 0f), 0.25f, 4f, 0);
        Shapes.Sphere("TriggerIn", new Vector3(0.5f, 0.5f, 0f), 0.2f).isTrigger = true;
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, new[] { "SphereIn", "TurnedBoxIn", "CapsuleIn", "TriggerIn" })]
    [InlineData(QueryTriggerInteraction.Ignore, new[] { "SphereIn", "TurnedBoxIn", "CapsuleIn" })]
    public void OverlapSphere_finds_exactly_the_colliders_reaching_into_the_sphere(QueryTriggerInteraction triggers, string[] expected)
    {
        _ = new TestHost();
        BuildRing();

        var found = Physics.OverlapSphere(Vector3.zero, 1f, Physics.AllLayers, triggers);

        // Both lists are sorted because the order of overlap results is not part of what is
        // tested.
        Assert.Equal(expected.OrderBy(n => n), found.Select(c => c.name).OrderBy(n => n));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(10, 4)]
    public void OverlapSphereNonAlloc_fills_what_fits_and_reports_the_count(int capacity, int expectedCount)
    {
        _ = new TestHost();
        BuildRing();
        var buffer = new Collider[capacity];

        int count = Physics.OverlapSphereNonAlloc(Vector3.zero, 1f, buffer);

        // With room for 2 the count is 2 and not the 4 that overlap. The 4 includes the trigger,
        // so triggers are found by default.
        Assert.Equal(expectedCount, count);
        Assert.All(buffer.Take(count), c => Assert.EndsWith("In", c.name));
        Assert.All(buffer.Skip(count), Assert.Null);
    }

    [Fact]
    public void ClosestPoint_and_bounds_follow_the_rotated_scaled_shape()
    {
        _ = new TestHost();
        var box = Shapes.Box("Box", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 1f), Quaternion.Euler(0f, 0f, 90f));
        // Scaled after creation, so the collider has to follow its transform. The long local x
        // axis points up after the turn, so the box spans -1 to 3 in y and -0.5 to 0.5 in x.
        box.transform.localScale = new Vector3(4f, 1f, 1f);

        MathAssert.Near(new Vector3(0f, 3f, 0f), box.ClosestPoint(new Vector3(0f, 10f, 0f)));
        MathAssert.Near(new Vector3(0.5f, 1f, 0f), box.ClosestPoint(new Vector3(3f, 1f, 0f)));
        // A point inside the box comes back unchanged and is not pushed to the surface.
        MathAssert.Near(new Vector3(0.1f, 1.2f, 0f), box.ClosestPoint(new Vector3(0.1f, 1.2f, 0f)));
        MathAssert.Near(new Vector3(0.5f, 2f, 0.5f), box.bounds.extents);
        MathAssert.Near(new Vector3(0f, 1f, 0f), box.bounds.center);
    }
}
