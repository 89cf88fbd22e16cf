/*
 * Checks by reflection whether a type replaces the empty Update and LateUpdate, and caches the
 * answer by type, so that Lifecycle.Wake can list a component only for the steps it has.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scene;

/// <summary>Which per-frame steps a component type overrides, so that the loop skips the rest.</summary>
internal readonly record struct ComponentSteps(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentSteps> Cache = new();

    public static ComponentSteps Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentSteps(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    /// <summary>
    /// An override inherited from an intermediate class counts too, since its declaring type is not
    /// Component.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
