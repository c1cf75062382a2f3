/*
 * Runs three kinds of timed work against one Clock: methods invoked by name, coroutines and
 * delayed destroys. Tick runs whatever is due. Cancelling an invoke or a coroutine only sets a
 * flag, and the dead entry leaves its list at the end of a pass, so a callback may add or cancel
 * while the pass walks by index. New entries go to the end, beyond the count the pass took at its
 * start. Exceptions from invoked methods and routines are logged and do not end the pass.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BottleShoot.Engine;

/// <summary>
/// Delayed calls by method name and coroutines. Entries live in reused lists and are compacted
/// in place, so a frame with nothing new to schedule allocates nothing.
/// </summary>
public sealed class Scheduler
{
    // Float sums of many small steps land a hair short of a round deadline; accept that as on time.
    private const double Tolerance = 1e-5;

    /// <summary>
    /// A failed lookup is cached as null too, so a wrong name does not walk the base types again,
    /// though each attempt is still logged.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly Clock clock;
    private readonly List<InvokeEntry> invokes = new(32);
    private readonly List<Coroutine> coroutines = new(32);
    private readonly List<DelayedDestroy> destroys = new(8);
    private bool invokesDirty;

    private struct InvokeEntry
    {
        public MonoBehaviour Owner;
        public string Name;
        public Action Call;
        public double Due;
        /// <summary>
        /// Seconds between calls; zero or less means the entry runs once.
        /// </summary>
        public float Repeat;
        public bool Alive;
    }

    private struct DelayedDestroy
    {
        public EngineObject Target;
        public double Due;
    }

    internal Scheduler(Clock clock) => this.clock = clock;

    public int PendingInvokeCount
    {
        get
        {
            int n = 0;
            foreach (var e in invokes) if (e.Alive) n++;
            return n;
        }
    }

    public int RunningCoroutineCount
    {
        get
        {
            int n = 0;
            foreach (var c in coroutines) if (!c.done) n++;
            return n;
        }
    }

    /// <summary>
    /// Adding the same method twice makes two entries that both run. A negative delay counts as
    /// zero, and a call added by a running invoke waits for the next Tick at the earliest.
    /// </summary>
    internal void AddInvoke(MonoBehaviour owner, string methodName, float delay, float repeat)
    {
        var method = MethodCache.GetOrAdd((owner.GetType(), methodName), static key => FindParameterless(key.Item1, key.Item2));
        if (method is null)
        {
            Debug.LogError($"Trying to invoke method {owner.GetType().Name}.{methodName}, which does not exist or takes arguments.");
            return;
        }
        invokes.Add(new InvokeEntry
        {
            Owner = owner,
            Name = methodName,
            Call = owner.BoundMethod(methodName, method),
            Due = clock.TimeExact + Math.Max(0f, delay),
            Repeat = repeat,
            Alive = true,
        });
    }

    // Private methods of a base class are not visible through the derived type, so walk the chain.
    private static MethodInfo? FindParameterless(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            // The empty type list picks the parameterless overload, and the declaration nearest
            // the derived type wins.
            var m = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    internal void CancelInvokes(MonoBehaviour owner, string? methodName)
    {
        // The entries are structs and the list indexer returns copies, so the flag is set through
        // a span reference. A null name matches all the owner's entries.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(invokes);
        for (int i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Alive && ReferenceEquals(e.Owner, owner) && (methodName is null || string.Equals(e.Name, methodName, StringComparison.Ordinal)))
            {
                e.Alive = false;
                invokesDirty = true;
            }
        }
    }

    internal bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        foreach (var e in invokes)
            if (e.Alive && ReferenceEquals(e.Owner, owner) && (methodName is null || string.Equals(e.Name, methodName, StringComparison.Ordinal)))
                return true;
        return false;
    }

    internal Coroutine StartCoroutine(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The refused coroutine is returned as done, so another coroutine that yields it is not
        // held up.
        if (owner.IsDestroyed || !owner.HasOwner || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine on '{owner.name}' was not started because its object is inactive.");
            co.done = true;
            return co;
        }
        // Listed before its first step, so that the routine can already be stopped from inside it.
        // That step runs up to the first yield before this method returns.
        coroutines.Add(co);
        Step(co);
        return co;
    }

    /// <summary>
    /// The flag also releases coroutines waiting on this one. A routine that stops itself runs on
    /// to its next yield and is not stepped again.
    /// </summary>
    internal void StopCoroutine(Coroutine co) => co.done = true;

    internal void StopCoroutine(MonoBehaviour owner, IEnumerator routine)
    {
        foreach (var c in coroutines)
            if (ReferenceEquals(c.owner, owner) && ReferenceEquals(c.routine, routine)) c.done = true;
    }

    internal void StopAllCoroutines(MonoBehaviour owner)
    {
        foreach (var c in coroutines)
            if (ReferenceEquals(c.owner, owner)) c.done = true;
    }

    /// <summary>Ends the coroutines of every behaviour on this object (it was deactivated or destroyed).</summary>
    internal void StopCoroutinesOf(GameObject go)
    {
        foreach (var c in coroutines)
            if (!c.done && c.owner.HasOwner && ReferenceEquals(c.owner.gameObject, go)) c.done = true;
    }

    /// <summary>Drops everything a destroyed behaviour had scheduled.</summary>
    internal void Forget(MonoBehaviour owner)
    {
        CancelInvokes(owner, null);
        StopAllCoroutines(owner);
    }

    internal void AddDelayedDestroy(EngineObject target, float delay) =>
        destroys.Add(new DelayedDestroy { Target = target, Due = clock.TimeExact + delay });

    /// <summary>Runs the delayed calls and coroutines that are due this frame.</summary>
    internal void Tick()
    {
        // Destroys come last, so a target due now still exists for this frame's calls, and a
        // zero-delay destroy requested by one of them happens in the same Tick.
        RunInvokes();
        RunCoroutines();
        RunDelayedDestroys();
    }

    private void RunInvokes()
    {
        double now = clock.TimeExact + Tolerance;
        int count = invokes.Count;
        for (int i = 0; i < count; i++)
        {
            var e = invokes[i];
            if (!e.Alive) continue;
            // Only destruction drops an invoke; unlike a coroutine, it still runs while its
            // owner's object is inactive.
            if (e.Owner.IsDestroyed)
            {
                Kill(i);
                continue;
            }
            if (e.Due > now) continue;
            if (e.Repeat > 0f)
            {
                // Counts from the old deadline, not from now, so lateness does not add up. With
                // Due 1.0, Repeat 0.1 and time 1.35, this Tick calls once and sets Due to 1.1; the
                // backlog is worked off one call per Tick.
                e.Due += e.Repeat;
                // Stored before the call, so a method that cancels itself is not revived by a
                // later write of this copy.
                invokes[i] = e;
            }
            else Kill(i);
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        if (invokesDirty)
        {
            invokes.RemoveAll(static e => !e.Alive);
            invokesDirty = false;
        }
    }

    private void Kill(int i)
    {
        var e = invokes[i];
        e.Alive = false;
        invokes[i] = e;
        invokesDirty = true;
    }

    private void RunCoroutines()
    {
        int count = coroutines.Count;
        double now = clock.TimeExact + Tolerance;
        double realNow = clock.RealTimeExact + Tolerance;
        int frame = clock.frameCount;
        for (int i = 0; i < count; i++)
        {
            var c = coroutines[i];
            if (c.done) continue;
            if (c.owner.IsDestroyed || !c.owner.gameObject.activeInHierarchy)
            {
                c.done = true;
                continue;
            }
            // A coroutine started earlier this frame, by an invoke for instance, has already had
            // its step.
            if (c.steppedFrame == frame) continue;
            if (c.resumeAtScaled > now || c.resumeAtReal > realNow) continue;
            if (c.waitingOn is not null && StillWaiting(c.waitingOn)) continue;
            Step(c);
        }
        coroutines.RemoveAll(static c => c.done);
    }

    private static bool StillWaiting(object wait) => wait switch
    {
        Coroutine co => !co.done,
        AsyncOperation op => !op.isDone,
        CustomYieldInstruction custom => custom.keepWaiting,
        _ => false,
    };

    private void Step(Coroutine c)
    {
        c.steppedFrame = clock.frameCount;
        // Clears the previous wait first, since a yield sets only its own kind and an old deadline
        // would otherwise linger.
        c.resumeAtScaled = double.NegativeInfinity;
        c.resumeAtReal = double.NegativeInfinity;
        c.waitingOn = null;
        bool more;
        try
        {
            more = c.routine.MoveNext();
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            more = false;
        }
        if (!more)
        {
            c.done = true;
            return;
        }
        // Values with no case here, such as WaitForEndOfFrame, set no wait and resume next frame
        // like null. WaitForSeconds(0.5) yielded at scaled time 2.0 resumes in the first Tick that
        // reaches 2.5.
        switch (c.routine.Current)
        {
            case null:
                break;
            case WaitForSeconds w:
                c.resumeAtScaled = clock.TimeExact + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                c.resumeAtReal = clock.RealTimeExact + w.seconds;
                break;
            case IEnumerator nested:
                // The nested routine sits after its parent in the list, so when it finishes during
                // a pass the parent resumes on the next Tick.
                c.waitingOn = StartCoroutine(c.owner, nested);
                break;
            case Coroutine or AsyncOperation or CustomYieldInstruction:
                c.waitingOn = c.routine.Current;
                break;
        }
    }

    private void RunDelayedDestroys()
    {
        if (destroys.Count == 0) return;
        double now = clock.TimeExact + Tolerance;
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = destroys.Count - 1; i >= 0; i--)
        {
            if (destroys[i].Due > now) continue;
            var target = destroys[i].Target;
            destroys.RemoveAt(i);
            EngineObject.Destroy(target);
        }
    }

    /// <summary>
    /// Discards pending work without running it; waiting destroy targets are not destroyed here.
    /// </summary>
    internal void Clear()
    {
        invokes.Clear();
        coroutines.Clear();
        destroys.Clear();
    }
}
