/*
 * Ties a transform and other components into one scene node and tells World.Current about new
 * objects, new components and activation changes. The object's own active flag is kept apart from
 * activeInHierarchy, which stores the result for the whole parent chain. Component queries read
 * the lists and the transform tree directly and skip destroyed components; those that search
 * children or parents also skip inactive objects unless asked not to. Searches by name or tag go
 * to the world instead.
 */
namespace BottleShoot.Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag and a list of components,
/// the first of which is always its <see cref="Transform"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    private bool activeSelfFlag = true;
    private string objectTag = Untagged;
    private int objectLayer;

    public Transform transform { get; }

    /// <summary>The scene the object lives in; children follow their root.</summary>
    public Scene scene => transform.root.gameObject.rootScene ?? World.Current.ActiveSceneOrEmpty;

    /// <summary>
    /// Read through the hierarchy's root, so a child's own value is not consulted; null on the root
    /// makes scene fall back to the active one.
    /// </summary>
    internal Scene? rootScene;

    /// <summary>Cached: true when this object and every parent are active.</summary>
    public bool activeInHierarchy { get; internal set; }

    public bool activeSelf => activeSelfFlag;

    public string tag
    {
        get => objectTag;
        set => objectTag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public int layer
    {
        get => objectLayer;
        set => objectLayer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31.");
    }

    public GameObject(string name = "GameObject") : this(name, false)
    {
    }

    /// <summary>Creates an object; a UI object gets a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, bool isUI)
    {
        this.name = name;
        transform = isUI ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        // Registration comes last so that the world receives an object whose transform is already
        // attached and first in the list.
        World.Current.Register(this);
    }

    public GameObject(string name, Transform? parent, bool isUI = false) : this(name, isUI)
    {
        // The chained constructor has already registered the object as a root, so parenting is a
        // second step; false is passed to SetParent.
        if (parent is not null) transform.SetParent(parent, false);
    }

    public bool CompareTag(string t) => string.Equals(objectTag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        // Setting the same value again does no refresh, and a destroyed object ignores the call.
        if (IsDestroyed || activeSelfFlag == value) return;
        activeSelfFlag = value;
        World.Current.RefreshActivation(this);
    }

    /// <summary>
    /// Changes the flag alone: activeInHierarchy stays as it was until something else updates it.
    /// </summary>
    internal void ForceActiveSelf(bool value) => activeSelfFlag = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        // Needs a public parameterless constructor, and an abstract type passes the check above
        // but throws here.
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(c);
        return c;
    }

    private void AddComponentInstance(Component c)
    {
        // Both checks run before anything is attached, so a refused component leaves the list
        // unchanged.
        if (c is Transform) throw new ArgumentException("An object has exactly one transform; it cannot be added.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        // The owner is set before the world hears of the component, because its gameObject
        // property throws while there is none.
        c.Attach(this);
        components.Add(c);
        World.Current.OnComponentAdded(c);
    }

    internal void RemoveComponentInstance(Component c) => components.Remove(c);

    public int componentCount => components.Count;

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null whenever the method
        // returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            // Depth first: a grandchild under the first child is found before the second child
            // itself.
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Cleared here and not in the recursive collector, which would otherwise wipe its parents'
        // finds at each child.
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    private void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) results.Add(t);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Starts with this object itself, then climbs. The pattern test is a plain reference
        // check, unlike the overloaded == that treats destroyed objects as null.
        for (var t = transform; t is not null; t = t.parent)
        {
            // Skips one level but keeps climbing, because an inactive object can sit under an
            // active parent.
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var list = t.gameObject.components;
            // Results run from the nearest object to the root, and within each object in component
            // order.
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T c && !list[i].IsDestroyed) results.Add(c);
        }
        return results.ToArray();
    }

    /// <summary>First active object with this name; "Parent/Child" paths are allowed.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    /// <summary>
    /// Same lookup as FindWithTag, under a second name.
    /// </summary>
    public static GameObject? FindGameObjectWithTag(string tag) => World.Current.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllByTag(tag);
}
