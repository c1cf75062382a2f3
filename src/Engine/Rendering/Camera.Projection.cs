namespace BottleShoot.Engine;

public sealed partial class Camera
{
    /// <summary>The drawn area in screen pixels (origin bottom left).</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect;
            float w = Screen.width;
            float h = Screen.height;
            return new Rect(r.x * w, r.y * h, r.width * w, r.height * h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(rect.width * Screen.width));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(rect.height * Screen.height));

    /// <summary>Width over height of the drawn area.</summary>
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>
    /// World to view space. Our view space is left-handed: the camera at the origin looking down +z,
    /// x right, y up (not negated z as in right-handed graphics APIs).
    /// </summary>
    public Matrix4x4 worldToCameraMatrix => cameraToWorldMatrix.inverse;

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);

    /// <summary>View to clip space for <see cref="worldToCameraMatrix"/>'s view space (see <see cref="Matrix4x4.Perspective"/>).</summary>
    public Matrix4x4 projectionMatrix => Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>The ray from the near plane through a screen pixel (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var local = ViewDirection(position.x, position.y);
        var rot = transform.rotation;
        var origin = transform.position + rot * (local * nearClipPlane);
        return new Ray(origin, rot * local);
    }

    /// <summary>x, y in screen pixels; z is the distance in front of the camera along its forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>x, y in viewport units; z is the distance in front of the camera along its forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Quaternion.Inverse(transform.rotation) * (position - transform.position);
        float tan = TanHalfFov();
        float z = local.z;
        float ndcX = local.x / (z * tan * aspect);
        float ndcY = local.y / (z * tan);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, z);
    }

    /// <summary>The world point at viewport x, y and <paramref name="position"/>.z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var local = ViewDirection(position.x, position.y) * position.z;
        return transform.position + transform.rotation * local;
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var px = pixelRect;
        return new Vector3((position.x - px.x) / px.width, (position.y - px.y) / px.height, position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var px = pixelRect;
        return new Vector3(px.x + position.x * px.width, px.y + position.y * px.height, position.z);
    }

    /// <summary>The camera-space direction through a viewport point, scaled so its z is 1.</summary>
    private Vector3 ViewDirection(float viewportX, float viewportY)
    {
        float tan = TanHalfFov();
        return new Vector3((viewportX * 2f - 1f) * tan * aspect, (viewportY * 2f - 1f) * tan, 1f);
    }

    private float TanHalfFov() => MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
}
