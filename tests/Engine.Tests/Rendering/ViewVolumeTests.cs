/*
 * Checks which bounding boxes ViewVolume keeps for a camera. The theory places a cube by viewport
 * position and distance from a moved and rotated camera, then compares MayContain with the
 * expected answer; the last test covers bounds of zero size.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class ViewVolumeTests
{
    private readonly TestHost host = new(1280, 720);

    [Theory]
    // Viewport x, y, distance in front, box size: in the middle, at each edge, straddling an edge.
    [InlineData(0.5f, 0.5f, 10f, 0.2f, true)]
    [InlineData(0.02f, 0.98f, 40f, 0.2f, true)]
    [InlineData(1.04f, 0.5f, 10f, 1.5f, true)]
    [InlineData(0.5f, -0.05f, 10f, 1.5f, true)]
    // Wholly outside one side, above, below, behind, beyond the far plane.
    [InlineData(1.3f, 0.5f, 10f, 0.2f, false)]
    [InlineData(-0.3f, 0.5f, 10f, 0.2f, false)]
    [InlineData(0.5f, 1.4f, 10f, 0.2f, false)]
    [InlineData(0.5f, -0.4f, 10f, 0.2f, false)]
    [InlineData(0.5f, 0.5f, -5f, 2f, false)]
    [InlineData(0.5f, 0.5f, 1200f, 2f, false)]
    // Big enough to surround the eye.
    [InlineData(0.5f, 0.5f, -5f, 30f, true)]
    public void A_box_is_kept_unless_it_lies_wholly_outside_the_view(float vx, float vy, float distance, float size, bool kept)
    {
        var go = new GameObject("Cam");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.transform.eulerAngles = new Vector3(10f, 30f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.farClipPlane = 1000f;
        // A negative distance puts the box straight behind the eye and ignores vx and vy. At -5 a
        // box of size 2 stays wholly behind, while one of size 30 reaches at least 15 units each
        // way and so encloses the eye.
        var centre = distance >= 0f
            ? cam.ViewportToWorldPoint(new Vector3(vx, vy, distance))
            : go.transform.position + go.transform.forward * distance;
        var volume = new ViewVolume(cam);
        Assert.Equal(kept, volume.MayContain(new Bounds(centre, new Vector3(size, size, size))));
    }

    [Fact]
    public void A_renderer_with_unmeasured_bounds_is_always_kept()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        Assert.True(new ViewVolume(cam).MayContain(new Bounds(new Vector3(0f, 0f, -50f), Vector3.zero)));
        // The same place with a real size is rejected, which shows that the zero size, not the
        // position, keeps the first box.
        Assert.False(new ViewVolume(cam).MayContain(new Bounds(new Vector3(0f, 0f, -50f), Vector3.one)));
    }
}
