namespace BottleShoot.Engine;

/// <summary>
/// What a perspective camera can see, for skipping renderers wholly outside it: the four sides of the
/// view through the eye, the plane of the eye behind and the far plane, tested against a renderer's
/// world box. The test only ever keeps too much, never drops a visible piece; a renderer with empty
/// bounds (a mesh nobody measured) is always kept.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 eye;
    private readonly Vector3 right, left, top, bottom, forward;
    private readonly float far;

    public ViewVolume(Camera camera)
    {
        var t = camera.transform;
        eye = t.position;
        var rotation = t.rotation;
        far = camera.farClipPlane;
        float tanV = MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad * 0.5f);
        float tanH = tanV * camera.aspect;
        // Outward normals of the side planes, in view space first (x right, y up, z forward).
        right = rotation * new Vector3(1f, 0f, -tanH).normalized;
        left = rotation * new Vector3(-1f, 0f, -tanH).normalized;
        top = rotation * new Vector3(0f, 1f, -tanV).normalized;
        bottom = rotation * new Vector3(0f, -1f, -tanV).normalized;
        forward = rotation * Vector3.forward;
    }

    /// <summary>Whether any part of <paramref name="bounds"/> (world space) may be in view.</summary>
    public bool MayContain(in Bounds bounds)
    {
        var e = bounds.extents;
        if (e.x == 0f && e.y == 0f && e.z == 0f) return true;
        var c = bounds.center - eye;
        return !Outside(right, c, e) && !Outside(left, c, e) && !Outside(top, c, e) && !Outside(bottom, c, e)
            && !Outside(-forward, c, e) && Vector3.Dot(forward, c) - Reach(forward, e) <= far;
    }

    // Wholly on the outer side of the plane through the eye with normal n.
    private static bool Outside(Vector3 n, Vector3 centre, Vector3 extents) => Vector3.Dot(n, centre) - Reach(n, extents) > 0f;

    // How far the box reaches from its centre along n.
    private static float Reach(Vector3 n, Vector3 e) => MathF.Abs(n.x) * e.x + MathF.Abs(n.y) * e.y + MathF.Abs(n.z) * e.z;
}
