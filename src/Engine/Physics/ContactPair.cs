namespace BottleShoot.Engine;

/// <summary>Two colliders found touching in a step; the normal points from <see cref="b"/> to <see cref="a"/>.</summary>
internal readonly struct ContactPair
{
    public readonly Collider a;
    public readonly Collider b;
    public readonly bool trigger;
    public readonly Vector3 point;
    public readonly Vector3 normal;
    public readonly float depth;

    public ContactPair(Collider a, Collider b, in ContactInfo info)
    {
        this.a = a;
        this.b = b;
        trigger = a.isTrigger || b.isTrigger;
        point = info.point;
        normal = info.normal;
        depth = info.depth;
    }

    /// <summary>The same for either order of the two colliders.</summary>
    public static long Key(Collider x, Collider y)
    {
        int lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        return ((long)lo << 32) | (uint)hi;
    }
}

/// <summary>A contact that began or ended, waiting to be told to both objects.</summary>
internal readonly struct ContactEvent
{
    public readonly ContactPair pair;
    public readonly bool begins;

    public ContactEvent(in ContactPair pair, bool begins)
    {
        this.pair = pair;
        this.begins = begins;
    }
}
