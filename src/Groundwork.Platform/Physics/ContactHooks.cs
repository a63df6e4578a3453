using System.Collections.Concurrent;
using System.Reflection;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Which trigger and collision hooks a component type overrides, so contact messages go only to
/// components that listen (hundreds of resting contacts would otherwise call empty hooks).
/// </summary>
internal static class ContactHooks
{
    [Flags]
    public enum Hook
    {
        None = 0,
        TriggerEnter = 1, TriggerStay = 2, TriggerExit = 4,
        CollisionEnter = 8, CollisionStay = 16, CollisionExit = 32,
    }

    private static readonly ConcurrentDictionary<Type, Hook> Table = new();

    public static bool Listens(Component c, Hook hook) => (Table.GetOrAdd(c.GetType(), Find) & hook) != 0;

    /// <summary>Whether any live component of the object listens for the hook.</summary>
    public static bool AnyListens(GameObject go, Hook hook)
    {
        foreach (var c in go.ComponentSpan)
            if (Listens(c, hook)) return true;
        return false;
    }

    private static Hook Find(Type type)
    {
        var hooks = Hook.None;
        foreach (var (name, flag) in Names)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
                hooks |= flag;
        }
        return hooks;
    }

    private static readonly (string, Hook)[] Names =
    [
        ("OnTriggerEnter", Hook.TriggerEnter), ("OnTriggerStay", Hook.TriggerStay), ("OnTriggerExit", Hook.TriggerExit),
        ("OnCollisionEnter", Hook.CollisionEnter), ("OnCollisionStay", Hook.CollisionStay), ("OnCollisionExit", Hook.CollisionExit),
    ];
}
