/*
 * Answers spatial queries by walking the whole collider list, refreshing each accepted collider so
 * that moves made since the last step are seen. The Into methods write to the caller's array and
 * return how many entries are valid, leaving later slots untouched. RaycastAll, SphereCastAll and
 * OverlapSphere run those same methods on scratch arrays held by the world, then return an
 * exact-size copy. The scratch arrays are grown to at least the collider count first, and since a
 * collider yields at most one result, nothing is dropped there.
 */
namespace BottleShoot.Engine;

/// <summary>
/// Ray, sphere-sweep and overlap queries. Each collider is refreshed, filtered by layer and trigger
/// setting, tested against its world bounds and only then against its exact shape. Results that go into
/// a caller's buffer are kept sorted by an insertion sort that drops the farthest when the buffer is full.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds results only during one call. Calls share it, so a caller must receive a copy and
    /// never this array.
    /// </summary>
    private RaycastHit[] scratchHits = new RaycastHit[64];
    private Collider[] scratchColliders = new Collider[64];

    internal bool RaycastClosest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Usable(ref direction, maxDistance)) return false;
        bool withTriggers = SeesTriggers(triggers);
        // Shrinks to the nearest hit so far, so the bounds test rejects boxes that start beyond it
        // without an exact shape test.
        float best = maxDistance;
        bool any = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, withTriggers)) continue;
            c.Refresh();
            var box = c.CachedBounds;
            if (!Geometry.RayHitsAabb(origin, direction, box.min, box.max, best)) continue;
            if (!c.RaycastShape(origin, direction, out float t, out Vector3 n) || t > best) continue;
            // On a tie the collider earlier in the list wins. The check on any still lets a first
            // hit at exactly maxDistance count.
            if (any && t == best) continue;
            best = t;
            hit = new RaycastHit(c, origin + direction * t, n, t);
            any = true;
        }
        return any;
    }

    internal int RaycastInto(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Usable(ref direction, maxDistance)) return 0;
        bool withTriggers = SeesTriggers(triggers);
        int count = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, withTriggers)) continue;
            c.Refresh();
            var box = c.CachedBounds;
            // The full distance stays the limit here, because farther hits are wanted too and
            // Insert decides which ones fit.
            if (!Geometry.RayHitsAabb(origin, direction, box.min, box.max, maxDistance)) continue;
            if (!c.RaycastShape(origin, direction, out float t, out Vector3 n) || t > maxDistance) continue;
            Insert(results, ref count, new RaycastHit(c, origin + direction * t, n, t));
        }
        return count;
    }

    /// <summary>A collider the sphere already overlaps at its start is reported at distance 0, at the origin.</summary>
    internal int SphereCastInto(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Written as a negated comparison so that a NaN radius is refused along with negative
        // ones; a radius of 0 is allowed.
        if (!Usable(ref direction, maxDistance) || !(radius >= 0f)) return 0;
        bool withTriggers = SeesTriggers(triggers);
        var grow = new Vector3(radius, radius, radius);
        int count = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, withTriggers)) continue;
            c.Refresh();
            var box = c.CachedBounds;
            // Growing the box by the radius lets the sphere's centre be tested as a plain ray. It
            // may let near misses through at the corners, which the shape tests below then settle.
            if (!Geometry.RayHitsAabb(origin, direction, box.min - grow, box.max + grow, maxDistance)) continue;
            // Tested before the sweep so that a starting overlap gets its fixed result: distance
            // 0, with a normal facing back along the cast.
            if (c.OverlapsSphere(origin, radius))
            {
                Insert(results, ref count, new RaycastHit(c, origin, -direction, 0f));
                continue;
            }
            if (!c.SweepShape(origin, direction, radius, out float t, out Vector3 point, out Vector3 n) || t > maxDistance) continue;
            Insert(results, ref count, new RaycastHit(c, point, n, t));
        }
        return count;
    }

    internal int OverlapSphereInto(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0f)) return 0;
        bool withTriggers = SeesTriggers(triggers);
        int count = 0;
        // Stops once the buffer is full, so it keeps the first colliders found, not the nearest.
        // List order is no promise either, since Unregister moves the last collider into the freed
        // slot.
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, withTriggers)) continue;
            c.Refresh();
            // Compares squares to avoid a root; a box at exactly the radius still goes on to the
            // shape test.
            if (c.CachedBounds.SqrDistance(position) > radius * radius) continue;
            if (c.OverlapsSphere(position, radius)) results[count++] = c;
        }
        return count;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var buffer = HitScratch();
        return CopyHits(buffer, RaycastInto(origin, direction, maxDistance, layerMask, triggers, buffer));
    }

    internal RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var buffer = HitScratch();
        return CopyHits(buffer, SphereCastInto(origin, radius, direction, maxDistance, layerMask, triggers, buffer));
    }

    internal Collider[] OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        // Doubling leaves room for growth: 100 colliders give 200 slots, so a few more do not
        // force another allocation.
        if (scratchColliders.Length < colliders.Count) scratchColliders = new Collider[colliders.Count * 2];
        int count = OverlapSphereInto(position, radius, layerMask, triggers, scratchColliders);
        if (count == 0) return Array.Empty<Collider>();
        var result = new Collider[count];
        Array.Copy(scratchColliders, result, count);
        // Clears the used slots so the scratch array does not keep removed colliders alive.
        Array.Clear(scratchColliders, 0, count);
        return result;
    }

    /// <summary>
    /// Call this before running the query, as it may replace the array; the caller then uses the
    /// returned reference for both the search and the copy.
    /// </summary>
    private RaycastHit[] HitScratch()
    {
        if (scratchHits.Length < colliders.Count) scratchHits = new RaycastHit[colliders.Count * 2];
        return scratchHits;
    }

    /// <summary>
    /// Empties the used part of the buffer after copying, so the hits in it hold no colliders
    /// between queries. A count of 0 returns the shared empty array.
    /// </summary>
    private static RaycastHit[] CopyHits(RaycastHit[] buffer, int count)
    {
        if (count == 0) return Array.Empty<RaycastHit>();
        var result = new RaycastHit[count];
        Array.Copy(buffer, result, count);
        Array.Clear(buffer, 0, count);
        return result;
    }

    /// <summary>Keeps the buffer sorted by distance, equal distances in the order found; when full, the farthest falls out.</summary>
    private static void Insert(RaycastHit[] results, ref int count, in RaycastHit hit)
    {
        int capacity = results.Length;
        if (capacity == 0) return;
        int i;
        if (count < capacity)
        {
            i = count++;
        }
        else
        {
            // When full, a hit no nearer than the last one is refused, so count stays at capacity
            // and an earlier equal hit keeps its place.
            if (hit.distance >= results[capacity - 1].distance) return;
            i = capacity - 1;
        }
        // Shifts farther hits one slot back. In a full buffer of 1, 4, 6, a hit at 3 overwrites
        // the 6 with the 4 and lands between, giving 1, 3, 4. The strict comparison keeps equal
        // distances in the order found.
        while (i > 0 && results[i - 1].distance > hit.distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
    }

    /// <summary>
    /// Normalizes the caller's direction in place, so distances along the ray are in world units
    /// whatever length was passed in. A zero direction stays zero and is refused.
    /// </summary>
    private static bool Usable(ref Vector3 direction, float maxDistance)
    {
        // NaN fails this comparison and is refused like a negative distance; infinity passes and
        // means no limit.
        if (!(maxDistance >= 0f)) return false;
        direction = direction.normalized;
        return direction.sqrMagnitude > 0f;
    }

    private bool SeesTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    /// <summary>
    /// The mask holds one bit per layer: layer 3 needs the bit worth 8, and a mask of 0 matches
    /// nothing.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool withTriggers) =>
        (layerMask & (1 << c.gameObject.layer)) != 0 && (withTriggers || !c.isTrigger);
}
