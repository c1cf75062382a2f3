/*
 * Works out by reflection which contact callbacks a behaviour type overrides and keeps the answer
 * as bit flags. For returns the cached flags, or has Compute build them by testing each callback
 * through Overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BottleShoot.Engine;

/// <summary>Which contact hooks a behaviour type overrides, worked out once per type.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerExit = 2,
    CollisionEnter = 4,
    CollisionExit = 8,

    /// <summary>Set on every looked-up value, so that zero means "not looked up yet".</summary>
    Known = 1 << 30,
}

internal static class ContactHookTable
{
    /// <summary>
    /// Threads racing on a new type may each run Compute, but its result depends only on the type,
    /// so they agree.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    public static ContactHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ContactHooks Compute(Type type)
    {
        var hooks = ContactHooks.Known;
        if (Overrides(type, "OnTriggerEnter", typeof(Collider))) hooks |= ContactHooks.TriggerEnter;
        if (Overrides(type, "OnTriggerExit", typeof(Collider))) hooks |= ContactHooks.TriggerExit;
        if (Overrides(type, "OnCollisionEnter", typeof(Collision))) hooks |= ContactHooks.CollisionEnter;
        if (Overrides(type, "OnCollisionExit", typeof(Collision))) hooks |= ContactHooks.CollisionExit;
        return hooks;
    }

    private static bool Overrides(Type type, string method, Type parameter)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [parameter]);
        // GetBaseDefinition follows an override back to its first declaration, so a method that
        // merely shares the name is not counted. The last test rules out types that only inherit
        // MonoBehaviour's own version; an override inherited from a class in between still counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
    }
}
