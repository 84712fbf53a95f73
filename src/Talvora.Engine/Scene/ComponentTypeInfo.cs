/*
 * Looks up a component type's overrides by reflection on its first For call, then answers from a
 * static cache shared by all callers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Talvora.Engine.Scenes;

/// <summary>Which per-frame steps a component type overrides, so the loop lists only those that do work.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    /// <summary>
    /// Racing first calls may both run the factory, but GetOrAdd hands every caller the one stored
    /// instance.
    /// </summary>
    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    /// <summary>
    /// Lookup starts at the most derived class: an inherited, untouched Update reports Component
    /// and gives false, while an override in any intermediate base class gives true.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
