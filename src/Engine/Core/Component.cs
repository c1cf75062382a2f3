namespace BottleShoot.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>.
/// <para>
/// Lifecycle, the same for every component:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object first becomes active in the hierarchy (also for a disabled behaviour).</item>
/// <item><c>OnEnable</c> each time the component becomes enabled while its object is active in the hierarchy.</item>
/// <item><c>Start</c> once, before the behaviour's first <c>Update</c> (or fixed step), only once it is enabled.</item>
/// <item><c>OnDisable</c> when it stops being enabled-and-active (disabled, object deactivated, destroyed, scene unloaded).</item>
/// <item><c>OnDestroy</c> once, at the end of the frame in which it was destroyed, if it had woken.</item>
/// </list>
/// While a scene or a prefab is being built, Awake and OnEnable wait until the build is complete,
/// so authored fields are set before any behaviour sees them. Then every Awake/OnEnable of the build
/// runs in creation order, and every Start, in the same order, before the first Update. An object
/// created by one of those hooks wakes at once, inside the call that created it, and starts right
/// after the behaviour that created it.
/// </para>
/// <para>
/// Each frame: input → pending Starts → pointer events → fixed steps (physics, FixedUpdate, contact notifications) → Update →
/// due coroutines and delayed calls → LateUpdate → render → deferred destroys → pending scene switch.
/// Behaviours are updated in creation order.
/// </para>
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    internal bool awoken;
    internal bool enableApplied;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal void Attach(GameObject go) => owner = go;

    internal bool HasOwner => owner is not null;

    /// <summary>Whether this component counts as switched on (behaviours can be switched off).</summary>
    internal virtual bool IsSwitchedOn => true;

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();
}
