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
        HandlesPointer = typeof(Input.IEventSystemHandler).IsAssignableFrom(type);
        IsRaycastTarget = typeof(Input.IRaycastTarget).IsAssignableFrom(type);
        IsRaycastFilter = typeof(Input.IRaycastFilter).IsAssignableFrom(type);
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    // Known per type, so the hit test asks no component what it is (interface checks, for every element of a screen).
    public bool HandlesPointer { get; }
    public bool IsRaycastTarget { get; }
    public bool IsRaycastFilter { get; }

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
