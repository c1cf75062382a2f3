/*
 * Checks the geometry of partly filled images by measuring the triangles that reach the draw list.
 * Filled loads one centred image with the given fill settings and runs a frame, so the list is
 * ready when it returns. Linear fills are then compared by extent and area, radial ones by the
 * area and centroid from Measure, which also checks the winding of each triangle. The clamping
 * test needs no host, as it only reads a property back.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    public void Fill_amount_is_clamped_to_the_unit_range(float set, float expected)
    {
        // The image has no canvas and is never drawn; the clamped value is already visible in the
        // property.
        var image = new GameObject("Bar", isUI: true).AddComponent<Image>();
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }

    /// <summary>
    /// The meaning of origin depends on the method. In the rows below, 0 and 1 are left and right
    /// for horizontal, bottom and top for vertical; radial fills start at the bottom for 0, the top
    /// for 2 and the left for 3.
    /// </summary>
    private static (TestHost host, Image image) Filled(Vector2 size, Image.FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var host = new TestHost(1920, 1080);
        Image image = null!;
        host.Load("Fill", _ =>
        {
            image = Widget<Image>("Bar", Canvas(), Vector2.zero, size);
            image.type = Image.Type.Filled;
            image.fillMethod = method;
            image.fillOrigin = origin;
            image.fillAmount = amount;
            image.fillClockwise = clockwise;
        });
        host.Frame();
        return (host, image);
    }

    /// <summary>Area and centroid of the drawn triangles; every triangle must turn clockwise on the screen.</summary>
    private static (float area, Vector2 centroid) Measure(UIDrawItem item)
    {
        var v = item.vertices;
        var idx = item.indices;
        float total = 0f;
        var weighted = Vector2.zero;
        // Indices are taken three at a time, one triangle each.
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = v[idx[i]].position, b = v[idx[i + 1]].position, c = v[idx[i + 2]].position;
            // Twice the signed area, negative for a clockwise turn with y pointing up: (0,0),
            // (0,1), (1,0) gives -1, hence an area of 0.5. The small tolerance below admits
            // triangles of no area.
            float cross = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
            Assert.True(cross <= 1e-3f, "triangle turns counter-clockwise");
            float area = -cross / 2f;
            total += area;
            // Weighting by area makes the sum independent of how the shape is cut into triangles.
            weighted += (a + b + c) / 3f * area;
        }
        // Without area there is no centroid, and the guard avoids dividing by zero.
        return (total, total > 0f ? weighted / total : Vector2.zero);
    }

    // A 200 × 100 bar at the centre of a 1920 × 1080 screen: x 860..1060, y 490..590.
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, 860f, 920f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.3f, 1000f, 1060f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.25f, 490f, 515f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.25f, 565f, 590f)]
    public void Linear_fill_covers_the_filled_part_from_its_origin(Image.FillMethod method, int origin, float amount, float from, float to)
    {
        var (host, _) = Filled(new(200f, 100f), method, origin, amount);
        var item = Assert.Single(host.World.GetModule<UIWorld>().drawList.ToArray());
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in item.vertices)
        {
            // Only the axis being filled is measured. At 0.3, a horizontal fill of 200 units spans
            // 60: 860..920 from the left or 1000..1060 from the right.
            float c = method == Image.FillMethod.Horizontal ? v.position.x : v.position.y;
            min = MathF.Min(min, c);
            max = MathF.Max(max, c);
        }
        Assert.Equal(from, min, 3);
        Assert.Equal(to, max, 3);
        // The extent alone would miss a gap or an overlap; the area, 6000 at 0.3, catches both.
        Assert.Equal(200f * 100f * amount, Measure(item).area, 1);
    }

    // A 100 × 100 square centred at (960, 540): each eighth of a turn sweeps an eighth of its area.
    // The quadrant a quarter turn covers shows the start and the direction.
    [Theory]
    [InlineData(0, true, 0.125f, -1, -1)]
    [InlineData(0, true, 0.25f, -1, -1)]
    [InlineData(0, false, 0.25f, 1, -1)]
    [InlineData(2, true, 0.25f, 1, 1)]
    [InlineData(3, false, 0.25f, -1, -1)]
    [InlineData(1, true, 0.625f, 0, 0)]
    [InlineData(0, true, 0.875f, 0, 0)]
    public void Radial_fill_sweeps_from_its_origin_in_its_direction(int origin, bool clockwise, float amount, int sideX, int sideY)
    {
        var (host, _) = Filled(new(100f, 100f), Image.FillMethod.Radial360, origin, amount, clockwise);
        var item = Assert.Single(host.World.GetModule<UIWorld>().drawList.ToArray());
        var (area, centroid) = Measure(item);
        // At 0.125 the wedge from the bottom is the triangle (960,540), (960,490), (910,490), with
        // area 1250 and its centroid to the lower left, hence the signs -1 and -1.
        Assert.Equal(10000f * amount, area, 1);
        // A 0 in the data means the side is not checked, as for sweeps beyond half a turn, where
        // only the area is compared.
        if (sideX != 0) Assert.Equal(sideX, MathF.Sign(centroid.x - 960f));
        if (sideY != 0) Assert.Equal(sideY, MathF.Sign(centroid.y - 540f));
    }

    [Fact]
    public void Empty_fill_is_not_drawn()
    {
        var (host, image) = Filled(new(100f, 100f), Image.FillMethod.Radial360, 0, 0f);
        // A zero fill leaves no item at all in the list, rather than an item without triangles.
        Assert.Equal(0, host.World.GetModule<UIWorld>().drawList.Length);
        // The image was only skipped, not dropped: raising the amount brings it back on the next
        // frame.
        image.fillAmount = 0.5f;
        host.Frame();
        Assert.Equal(1, host.World.GetModule<UIWorld>().drawList.Length);
    }
}
