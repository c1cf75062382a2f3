namespace BottleShoot.Engine;

/// <summary>
/// Marks a widget that a banner advert must never cover (a fire button, the play read-outs).
/// The ad network's banners move out of the way of every marked widget on screen, or hide.
/// </summary>
public sealed class AdvertKeepClear : MonoBehaviour
{
    private static readonly List<AdvertKeepClear> active = new(8);

    /// <summary>The marked widgets whose objects are active now.</summary>
    public static IReadOnlyList<AdvertKeepClear> Active => active;

    protected override void OnEnable()
    {
        if (!active.Contains(this)) active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);

    protected override void OnDestroy() => active.Remove(this);
}
