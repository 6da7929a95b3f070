/*
 * Works out by reflection which frame callbacks a component class overrides and remembers the
 * answer per type. GameObject asks for it when attaching a component and stores the flags in the
 * component's Hooks, so the reflection cost is not paid for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Drovik.Engine.Core;

internal static class ComponentTypeInfo
{
    // Read-only after first use per type; safe to share across worlds.
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute; the result depends only on the type, so
    /// either is valid.
    /// </summary>
    public static ComponentHooks HooksOf(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, nameof(Component.OnUpdate)))
        {
            hooks |= ComponentHooks.Update;
        }

        if (Overrides(type, nameof(Component.OnLateUpdate)))
        {
            hooks |= ComponentHooks.LateUpdate;
        }

        if (Overrides(type, nameof(Component.OnPhysicsStep)))
        {
            hooks |= ComponentHooks.PhysicsStep;
        }

        if (Overrides(type, nameof(Component.OnFirstUpdate)))
        {
            hooks |= ComponentHooks.FirstUpdate;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the callbacks are protected internal. An override inherited
        // from an intermediate class counts, while a method that hides the callback with new does
        // not, since its base definition is not Component's.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component)
            && method.DeclaringType != typeof(Component);
    }
}
