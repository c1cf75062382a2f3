/*
 * Checks the camera's conversions between screen, world, view and clip space, and the static
 * bookkeeping behind Camera.main and Camera.allCameras. MakeCamera places a camera that is tagged
 * as main unless told otherwise. The expected numbers rest on the 1280 × 720 host created for each
 * test. Changes to tag, depth and enabled state are asserted without a frame in between, so the
 * camera lists have to follow them directly.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Fixes the screen centre at (640, 360) and the aspect at 16:9, on which the pixel values
    /// below depend.
    /// </summary>
    private readonly TestHost host = new(1280, 720);

    private static Camera MakeCamera(string name, Vector3 position, Vector3 euler, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(-30f, 45f, 0f)]
    [InlineData(20f, 200f, 10f)]
    public void Ray_through_the_screen_centre_is_the_camera_forward(float x, float y, float z)
    {
        var cam = MakeCamera("Cam", new Vector3(1f, 2f, 3f), new Vector3(x, y, z));
        var ray = cam.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        MathAssert.Near(cam.transform.forward, ray.direction);
        // The ray starts on the near plane, not at the camera's position.
        MathAssert.Near(cam.transform.position + cam.transform.forward * cam.nearClipPlane, ray.origin);
    }

    /// <summary>
    /// The expected angles are the arctangents of the three slopes worked out below. Top and bottom
    /// edges both give 30°, as the view is symmetric about the centre.
    /// </summary>
    [Theory]
    [InlineData(640f, 720f, 30f)]
    [InlineData(640f, 0f, 30f)]
    [InlineData(1280f, 360f, 45.7464f)]
    [InlineData(0f, 0f, 49.6635f)]
    public void Edge_and_corner_rays_open_up_by_the_field_of_view_and_aspect(float sx, float sy, float degrees)
    {
        // 60° vertically at 16:9: tan 30° = 0.57735 up, 0.57735 × 16/9 = 1.02640 across, hypot 1.17759 to a corner.
        var cam = MakeCamera("Cam", Vector3.zero, new Vector3(0f, 30f, 0f));
        var ray = cam.ScreenPointToRay(new Vector3(sx, sy, 0f));
        MathAssert.Near(degrees, Vector3.Angle(cam.transform.forward, ray.direction), 1e-2f);
        MathAssert.Near(16f / 9f, cam.aspect);
    }

    [Theory]
    [InlineData(640f, 360f, 5f)]
    [InlineData(10f, 700f, 2f)]
    [InlineData(1200f, 40f, 50f)]
    [InlineData(333f, 222f, 0.5f)]
    public void WorldToScreenPoint_undoes_ScreenPointToRay(float sx, float sy, float depth)
    {
        var cam = MakeCamera("Cam", new Vector3(-4f, 1.7f, 9f), new Vector3(12f, -70f, 0f));
        cam.fieldOfView = 50f;
        var screen = new Vector3(sx, sy, depth);

        var world = cam.ScreenToWorldPoint(screen);
        var ray = cam.ScreenPointToRay(screen);
        // Projects the point onto the ray; if it lies on the ray, walking that far along it leads
        // back to the point. This length is not the depth, which the last assertion measures along
        // the camera's forward.
        float along = Vector3.Dot(world - ray.origin, ray.direction);
        MathAssert.Near(world, ray.GetPoint(along), 1e-3f);

        var back = cam.WorldToScreenPoint(world);
        MathAssert.Near(screen, back, 2e-3f);
        MathAssert.Near(depth, Vector3.Dot(world - cam.transform.position, cam.transform.forward), 1e-4f);
    }

    [Fact]
    public void Matrices_put_a_point_ahead_of_the_camera_inside_the_clip_volume()
    {
        var cam = MakeCamera("Cam", new Vector3(0f, 0f, -10f), Vector3.zero);
        var target = new Vector3(1f, 1f, 0f);
        // View space has z growing ahead of the camera: from z = -10 the target lies at +10, not
        // at -10 as in OpenGL's convention.
        var view = cam.worldToCameraMatrix.MultiplyPoint3x4(target);
        MathAssert.Near(new Vector3(1f, 1f, 10f), view);

        var ndc = cam.projectionMatrix.MultiplyPoint(view);
        var viewport = cam.WorldToViewportPoint(target);
        // Viewport coordinates run from 0 to 1 and clip coordinates from -1 to 1, hence the
        // doubling and shift.
        MathAssert.Near(viewport.x * 2f - 1f, ndc.x);
        MathAssert.Near(viewport.y * 2f - 1f, ndc.y);
        Assert.InRange(ndc.z, -1f, 1f);
    }

    [Fact]
    public void Main_camera_follows_tag_and_enabled_state()
    {
        var untagged = MakeCamera("Side", Vector3.zero, Vector3.zero, GameObject.Untagged);
        Assert.Null(Camera.main);

        var first = MakeCamera("First", Vector3.zero, Vector3.zero);
        var second = MakeCamera("Second", Vector3.zero, Vector3.zero);
        // Both cameras qualify, and the one created first wins.
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);

        second.tag = "Player";
        Assert.Null(Camera.main);

        untagged.tag = Camera.MainCameraTag;
        Assert.Same(untagged, Camera.main);

        // An inactive object disqualifies its camera just as a disabled component does. Second now
        // has another tag, so re-enabling First leaves it as the sole candidate.
        untagged.gameObject.SetActive(false);
        first.enabled = true;
        Assert.Same(first, Camera.main);

        EngineObject.Destroy(first.gameObject);
        // Destroy is followed by a frame so that the removal has taken effect.
        host.Frame();
        Assert.Null(Camera.main);
        // Only Second remains: First is destroyed and Side is inactive. The count disregards tags,
        // as Second is tagged "Player".
        Assert.Equal(1, Camera.allCamerasCount);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_resorted_when_it_changes()
    {
        var a = MakeCamera("A", Vector3.zero, Vector3.zero);
        var b = MakeCamera("B", Vector3.zero, Vector3.zero);
        var c = MakeCamera("C", Vector3.zero, Vector3.zero);
        // B keeps its default depth, which the expected order places between -1 and 5.
        a.depth = 5f;
        c.depth = -1f;
        Assert.Equal(new[] { c, b, a }, Camera.allCameras);
        b.depth = 10f;
        Assert.Equal(new[] { c, a, b }, Camera.allCameras);
    }

    [Fact]
    public void Viewport_rect_narrows_the_pixel_area_and_aspect()
    {
        var cam = MakeCamera("Cam", Vector3.zero, Vector3.zero);
        // The right half of the screen covers x from 640 to 1280, so its centre is at 960. Screen
        // points still count from the window's corner, not from the camera's own area.
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(640, cam.pixelWidth);
        Assert.Equal(720, cam.pixelHeight);
        MathAssert.Near(640f / 720f, cam.aspect);
        var ray = cam.ScreenPointToRay(new Vector3(960f, 360f, 0f));
        MathAssert.Near(Vector3.forward, ray.direction);
    }
}
