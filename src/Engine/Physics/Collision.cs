namespace BottleShoot.Engine;

/// <summary>
/// What a behaviour learns when a collision begins or ends: the other collider, its object and body,
/// and, when it begins, the contact point. The physics world fills one instance for each call and
/// reuses it afterwards, so keep the values, not the instance.
/// </summary>
public sealed class Collision
{
    private Collider? other;
    private ContactPoint contact;

    internal Collision()
    {
    }

    public Collider collider => other ?? throw new InvalidOperationException("This collision is not being reported.");

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody { get; private set; }

    /// <summary>The other body's velocity minus this one's, at the start of the step in which the contact changed.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>1 when a collision begins, 0 when it ends.</summary>
    public int contactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index), $"This collision has {contactCount} contact points.");
        return contact;
    }

    internal void Set(Collider otherCollider, Rigidbody? otherBody, Vector3 velocity, int count, in ContactPoint point)
    {
        other = otherCollider;
        rigidbody = otherBody;
        relativeVelocity = velocity;
        contactCount = count;
        contact = point;
    }

    internal void Clear()
    {
        other = null;
        rigidbody = null;
        contact = default;
    }
}
