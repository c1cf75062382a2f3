/*
 * Looks up live objects by name, tag or component type by walking the object trees afresh on each
 * call, with no index to keep in step. Each lookup covers the active scene before the persistent
 * one and goes depth first, parent before children, so that order decides which match comes first.
 * An inactive object is skipped with its whole subtree. Single-object lookups share Search, which
 * stops at the first hit, while the others gather a full list.
 */
namespace BottleShoot.Engine;

public sealed partial class World
{
    /// <summary>
    /// A name without a slash must equal the object's name exactly, case included. With "/A/B/C"
    /// the leading slash is dropped, "A" is sought at any depth, not just among the roots, and
    /// "B/C" is then resolved from it.
    /// </summary>
    internal GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        if (slash < 0) return Search(static (go, n) => string.Equals(go.name, n, StringComparison.Ordinal), name);
        var path = name.TrimStart('/');
        slash = path.IndexOf('/');
        if (slash < 0) return Search(static (go, n) => string.Equals(go.name, n, StringComparison.Ordinal), path);
        var first = path[..slash];
        var rest = path[(slash + 1)..];
        // The tail is tested inside the match, so an "A" that lacks an active "B/C" doesn't end
        // the search and a later "A" can still win. Search returns the head object, hence the
        // second Find to reach the target.
        return Search(static (go, p) =>
        {
            var (head, tail) = p;
            if (!string.Equals(go.name, head, StringComparison.Ordinal)) return false;
            var t = go.transform.Find(tail);
            return t is not null && t.gameObject.activeInHierarchy;
        }, (first, rest))?.transform.Find(rest)?.gameObject;
    }

    internal GameObject? FindByTag(string tag) =>
        Search(static (go, t) => go.CompareTag(t), tag);

    internal GameObject[] FindAllByTag(string tag)
    {
        var found = new List<GameObject>();
        Collect(activeScene, tag, found);
        Collect(persistentScene, tag, found);
        return found.ToArray();

        static void Collect(Scene scene, string tag, List<GameObject> found)
        {
            foreach (var root in scene.roots) Walk(root, tag, found);
        }

        static void Walk(GameObject go, string tag, List<GameObject> found)
        {
            if (!go.activeInHierarchy) return;
            if (go.CompareTag(tag)) found.Add(go);
            foreach (var child in go.transform.children) Walk(child.gameObject, tag, found);
        }
    }

    /// <summary>
    /// Gathers every match just to return the first, so it costs as much as the full lookup.
    /// </summary>
    internal T? FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Enabled components of that kind on active objects, in scene order.</summary>
    internal T[] FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in activeScene.roots) Walk(root, found);
        foreach (var root in persistentScene.roots) Walk(root, found);
        return found.ToArray();

        static void Walk(GameObject go, List<T> found)
        {
            if (!go.activeInHierarchy) return;
            // An object with two matching components is listed twice over, once for each.
            foreach (var c in go.components)
                if (c is T t && c.IsSwitchedOn && !c.IsDestroyed) found.Add(t);
            foreach (var child in go.transform.children) Walk(child.gameObject, found);
        }
    }

    /// <summary>
    /// The argument is passed separately so that callers can use static lambdas, which capture
    /// nothing.
    /// </summary>
    private GameObject? Search<TArg>(Func<GameObject, TArg, bool> match, TArg arg)
    {
        return InScene(activeScene) ?? InScene(persistentScene);

        GameObject? InScene(Scene scene)
        {
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var hit = Walk(roots[i]);
                if (hit is not null) return hit;
            }
            return null;
        }

        GameObject? Walk(GameObject go)
        {
            if (!go.activeInHierarchy || go.IsDestroyed) return null;
            if (match(go, arg)) return go;
            var kids = go.transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                var hit = Walk(kids[i].gameObject);
                if (hit is not null) return hit;
            }
            return null;
        }
    }
}
