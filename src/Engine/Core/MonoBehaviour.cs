using System.Collections;

namespace BottleShoot.Engine;

/// <summary>
/// A scripted behaviour: the per-frame hooks, delayed calls by method name and coroutines.
/// Only the hooks a behaviour overrides are called each frame.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    internal bool started;
    internal bool startQueued;
    internal BehaviourHooks hooks;

    // Delegates for methods called by name, made once per method so repeated Invokes allocate nothing.
    private List<(string name, Action call)>? boundMethods;

    protected MonoBehaviour()
    {
        hooks = BehaviourHookTable.For(GetType());
    }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Calls the named parameterless method of this behaviour after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) =>
        World.Current.Scheduler.AddInvoke(this, methodName, time, -1f);

    /// <summary>Calls the named method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        World.Current.Scheduler.AddInvoke(this, methodName, time, repeatRate > 0f ? repeatRate : 0f);

    public void CancelInvoke() => World.Current.Scheduler.CancelInvokes(this, null);

    public void CancelInvoke(string methodName) => World.Current.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking() => World.Current.Scheduler.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => World.Current.Scheduler.IsInvoking(this, methodName);

    /// <summary>
    /// Runs the routine up to its first yield now, then once per frame after Update.
    /// It ends with its object's deactivation or destruction, not with this behaviour being switched off.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) World.Current.Scheduler.StopCoroutine(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) World.Current.Scheduler.StopCoroutine(this, routine);
    }

    public void StopAllCoroutines() => World.Current.Scheduler.StopAllCoroutines(this);

    internal Action BoundMethod(string methodName, System.Reflection.MethodInfo method)
    {
        boundMethods ??= new List<(string, Action)>(2);
        foreach (var (name, call) in boundMethods)
            if (string.Equals(name, methodName, StringComparison.Ordinal)) return call;
        var created = method.CreateDelegate<Action>(this);
        boundMethods.Add((methodName, created));
        return created;
    }

    /// <summary>Logs through the engine log; handy for behaviours that report authoring mistakes.</summary>
    public static void print(object? message) => Debug.Log(message);
}
