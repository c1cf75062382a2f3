using System.Reflection;

namespace BottleShoot.Game;

/// <summary>
/// Calls a parameterless method by name on the behaviours of an object, as scene data asks for it
/// by text. The method lookup is cached per behaviour type and name.
/// </summary>
public static class NamedMethodCall
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Calls the method on every behaviour of <paramref name="target"/> that has it; none having it is fine.</summary>
    public static void Send(GameObject target, string methodName)
    {
        foreach (var behaviour in target.GetComponents<MonoBehaviour>())
        {
            var method = Find(behaviour.GetType(), methodName);
            if (method is null) continue;
            try
            {
                method.Invoke(behaviour, null);
            }
            catch (TargetInvocationException ex)
            {
                Debug.LogException(ex.InnerException ?? ex);
            }
        }
    }

    /// <summary>As <see cref="Send"/>, on the object and on every object below it.</summary>
    public static void Broadcast(GameObject target, string methodName)
    {
        Send(target, methodName);
        var own = target.transform;
        for (int i = 0; i < own.childCount; i++) Broadcast(own.GetChild(i).gameObject, methodName);
    }

    private static MethodInfo? Find(Type type, string methodName)
    {
        if (Methods.TryGetValue((type, methodName), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(methodName, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        Methods[(type, methodName)] = found;
        return found;
    }
}
