namespace BottleShoot.Engine;

/// <summary>
/// Contacts: after bodies move, every collider of a body is tested against every other collider (bounds
/// first); a pair counts when at least one side has a body. This step's pairs are compared with the
/// last step's to find what began and what ended. A collider that is switched off or destroyed ends its
/// contacts at once; those endings are told with the next step's news.
/// </summary>
public sealed partial class PhysicsWorld
{
    private Dictionary<long, ContactPair> pairs = new(64);
    private Dictionary<long, ContactPair> found = new(64);
    private readonly List<ContactEvent> events = new(32);
    private readonly List<long> endedKeys = new(16);
    private readonly Collision collision = new();

    private void FindContacts()
    {
        found.Clear();
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var a = bodyColliders[i];
            var aBody = a.stepBody;
            var aBounds = a.CachedBounds;
            for (int j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                var bBody = b.stepBody;
                if (ReferenceEquals(bBody, aBody)) continue;
                if (bBody is not null && b.registryIndex < a.registryIndex) continue;
                if (!Geometry.Overlap(in aBounds, b.CachedBounds, ContactMargin)) continue;
                if (!ShapeContacts.Test(a, b, ContactMargin, out var info)) continue;
                found[ContactPair.Key(a, b)] = new ContactPair(a, b, in info);
            }
        }

        foreach (var entry in pairs)
            if (!found.ContainsKey(entry.Key)) events.Add(new ContactEvent(entry.Value, false));
        foreach (var entry in found)
            if (!pairs.ContainsKey(entry.Key)) events.Add(new ContactEvent(entry.Value, true));
        (pairs, found) = (found, pairs);
    }

    private void EndContactsOf(Collider c)
    {
        endedKeys.Clear();
        foreach (var entry in pairs)
            if (ReferenceEquals(entry.Value.a, c) || ReferenceEquals(entry.Value.b, c)) endedKeys.Add(entry.Key);
        for (int i = 0; i < endedKeys.Count; i++)
            if (pairs.Remove(endedKeys[i], out var pair)) events.Add(new ContactEvent(pair, false));
        endedKeys.Clear();
    }

    /// <summary>Tells both sides of every change; a hook that switches colliders off adds endings that are told in the same pass.</summary>
    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Tell(e.pair.a, e.pair.b, in e, false);
            Tell(e.pair.b, e.pair.a, in e, true);
        }
        events.Clear();
    }

    private void Tell(Collider self, Collider other, in ContactEvent e, bool fromB)
    {
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        bool trigger = e.pair.trigger;
        var wanted = trigger
            ? e.begins ? ContactHooks.TriggerEnter : ContactHooks.TriggerExit
            : e.begins ? ContactHooks.CollisionEnter : ContactHooks.CollisionExit;

        bool filled = false;
        var list = go.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (!go.activeInHierarchy) break;
            if (list[k] is not MonoBehaviour mb || mb.IsDestroyed || !mb.awoken || (mb.ContactHooks & wanted) == 0) continue;
            if (!trigger && !filled)
            {
                FillCollision(self, other, in e, fromB);
                filled = true;
            }
            try
            {
                switch (wanted)
                {
                    case ContactHooks.TriggerEnter: mb.RunTriggerEnter(other); break;
                    case ContactHooks.TriggerExit: mb.RunTriggerExit(other); break;
                    case ContactHooks.CollisionEnter: mb.RunCollisionEnter(collision); break;
                    default: mb.RunCollisionExit(collision); break;
                }
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        if (filled) collision.Clear();
    }

    private void FillCollision(Collider self, Collider other, in ContactEvent e, bool fromB)
    {
        Vector3 mine = self.stepBody?.stepStartVelocity ?? Vector3.zero;
        Vector3 theirs = other.stepBody?.stepStartVelocity ?? Vector3.zero;
        var point = new ContactPoint(e.pair.point, fromB ? -e.pair.normal : e.pair.normal, self, other, -e.pair.depth);
        collision.Set(other, other.stepBody, theirs - mine, e.begins ? 1 : 0, in point);
    }
}
