/*
 * Checks the geometry of Bounds, Ray and Rect against values worked out by hand. The ray cases
 * share one fixed box and run as a theory over a table, while the other tests build a shape,
 * change it step by step and check it after each change, so the order of their statements matters.
 */
namespace BottleShoot.Engine.Tests;

public class BoundsTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    // A 2 × 2 × 2 box centred 10 units ahead.
    private static readonly Bounds Box = new(V(0, 0, 10), V(2, 2, 2));

    /// <summary>
    /// Columns are origin, direction, hit and entry distance along the normalized ray. From (0, 4,
    /// 7) along (0, -1, 1) the ray must drop 3 units to reach the top at y = 1, which takes 3·√2 ≈
    /// 4.243. An origin inside the box gives 0, and a box behind the origin is a miss.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> Rays => new()
    {
        { V(0, 0, 0), Vector3.forward, true, 9f },
        { V(0.9f, -0.9f, 0), Vector3.forward, true, 9f },
        { V(0, 0, 0), V(0, 5, 10), false, 0f },
        { V(0, 0, 0), Vector3.back, false, 0f },
        { V(0, 0, 20), Vector3.back, true, 9f },
        { V(0, 0, 10), Vector3.right, true, 0f },
        { V(-5, 0, 10), Vector3.right, true, 4f },
        { V(-5, 1.5f, 10), Vector3.right, false, 0f },
        { V(0, 4, 7), V(0, -1, 1), true, 4.2426407f },
        { V(0, 2, 0), V(0, -1, 5), true, 9.1782353f },
        { V(0, 0, 12), Vector3.forward, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void IntersectRayGivesTheEntryDistance(Vector3 origin, Vector3 direction, bool hits, float distance)
    {
        var ray = new Ray(origin, direction);
        Assert.Equal(hits, Box.IntersectRay(ray, out float d));
        if (hits)
        {
            MathAssert.Near(distance, d);
            Assert.True(Box.SqrDistance(ray.GetPoint(d)) < 1e-6f);
        }
    }

    [Fact]
    public void RayNormalizesItsDirection()
    {
        // The direction's length of 5 is dropped, so GetPoint(4) moves 4 units, from z = 3 to 7,
        // and not 20.
        var ray = new Ray(V(1, 2, 3), V(0, 0, 5));
        Assert.Equal(Vector3.forward, ray.direction);
        MathAssert.Near(V(1, 2, 7), ray.GetPoint(4f));
        ray.direction = V(3, 0, 0);
        Assert.Equal(Vector3.right, ray.direction);
    }

    [Fact]
    public void EncapsulateClosestPointAndContainment()
    {
        // An empty box at the origin still holds that point, so the origin stays part of every
        // later union.
        var b = new Bounds(Vector3.zero, Vector3.zero);
        b.Encapsulate(V(1, 2, 3));
        b.Encapsulate(new Bounds(V(-1, 0, 0), V(2, 2, 2)));
        MathAssert.Near(V(-2, -1, -1), b.min);
        MathAssert.Near(V(1, 2, 3), b.max);
        MathAssert.Near(V(3, 3, 4), b.size);
        Assert.True(b.Contains(V(1, 2, 3)));
        Assert.False(b.Contains(V(1.01f, 0, 0)));
        MathAssert.Near(V(1, 0.5f, -1), b.ClosestPoint(V(4, 0.5f, -6)));
        MathAssert.Near(0f, b.SqrDistance(V(0, 0, 0)));
        // The point lies 3 above the top (y = 2) and 5 beyond the far face (z = 3), and x adds
        // nothing.
        MathAssert.Near(25f + 9f, b.SqrDistance(V(1, 5, 8)));
        // This box spans x from 1 to 3 and only touches b at x = 1, which counts as intersecting.
        Assert.True(b.Intersects(new Bounds(V(2, 0, 0), V(2, 2, 2))));
        Assert.False(b.Intersects(new Bounds(V(3.5f, 0, 0), V(2, 2, 2))));
    }

    [Fact]
    public void RectEdgesContainmentAndOverlap()
    {
        var r = new Rect(10, 20, 30, 40);
        Assert.Equal(new Vector2(25, 40), r.center);
        Assert.Equal(new Vector2(40, 60), r.max);
        // The minimum edges belong to the rectangle, the maximum edges (x = 40, y = 60) do not.
        Assert.True(r.Contains(new Vector2(10, 20)));
        Assert.False(r.Contains(new Vector2(40, 30)));
        Assert.False(r.Contains(new Vector2(20, 60)));
        Assert.True(r.Overlaps(new Rect(39, 59, 5, 5)));
        Assert.False(r.Overlaps(new Rect(40, 20, 5, 5)));
        // Moving xMin keeps xMax at 40, so the width grows from 30 to 40. Setting the center then
        // moves the 40 × 40 rectangle without resizing it.
        r.xMin = 0;
        Assert.Equal(40f, r.xMax);
        Assert.Equal(40f, r.width);
        r.center = Vector2.zero;
        Assert.Equal(Rect.MinMaxRect(-20, -20, 20, 20), r);
    }
}
