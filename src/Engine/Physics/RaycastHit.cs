namespace BottleShoot.Engine;

/// <summary>Where a ray or a sweep touched a collider.</summary>
public struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { readonly get; private set; }

    /// <summary>The touched point on the collider's surface, in world space.</summary>
    public Vector3 point { readonly get; set; }

    /// <summary>The surface normal there, pointing out of the collider.</summary>
    public Vector3 normal { readonly get; set; }

    /// <summary>How far the ray origin (or the sweeping sphere's centre) travelled before the touch.</summary>
    public float distance { readonly get; set; }

    public readonly Transform? transform => collider?.transform;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
}
