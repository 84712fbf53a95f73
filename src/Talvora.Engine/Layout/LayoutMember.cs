/*
 * Decides which members of a type a layout document may name, and reads and writes them by
 * reflection. The first lookup for a type walks its class chain, wraps each eligible field or
 * property, and caches the wrappers by name. Find, Names and Required all answer from that cached
 * dictionary, and callers then use Get, Set and CanWrite on the wrapper they receive.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Layout;

/// <summary>
/// A member a layout document may set: a public instance field, a public property with a public
/// setter (or a get-only event or list, filled in place), or any field or property marked
/// <see cref="LayoutFieldAttribute"/>. The engine's own plumbing (names, enabled state) is left out.
/// </summary>
internal sealed class LayoutMember
{
    /// <summary>
    /// Racing threads may each run the factory for a type, but GetOrAdd hands them the one stored
    /// dictionary. It is not changed once built, so readers take no lock.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, LayoutMember>> Cache = new();
    /// <summary>
    /// Applied only to types derived from EngineObject; a plain data class keeps a member called
    /// "name" settable.
    /// </summary>
    private static readonly HashSet<string> Excluded = ["name", "gameObject", "transform", "rectTransform", "isActiveAndEnabled", "isDestroyRequested", "isDestroyed"];

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private LayoutMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        // A readonly field is still listed, so the reader can fill a list in place or report that
        // it cannot be set.
        CanWrite = !field.IsInitOnly;
        IsRequired = field.IsDefined(typeof(RequiredAttribute));
    }

    private LayoutMember(PropertyInfo property, bool canWrite)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanWrite = canWrite;
        IsRequired = property.IsDefined(typeof(RequiredAttribute));
    }

    public string Name { get; }
    public Type Type { get; }
    public bool CanWrite { get; }

    /// <summary>Marked <see cref="RequiredAttribute"/>: a document must set it.</summary>
    public bool IsRequired { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }

    public static LayoutMember? Find(Type type, string name) => Members(type).GetValueOrDefault(name);

    public static IEnumerable<string> Names(Type type) => Members(type).Keys;

    public static IEnumerable<LayoutMember> Required(Type type) => Members(type).Values.Where(m => m.IsRequired);

    private static Dictionary<string, LayoutMember> Members(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var members = new Dictionary<string, LayoutMember>(StringComparer.Ordinal);
        var isEngineObject = typeof(EngineObject).IsAssignableFrom(t);
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the derived class to its bases one level at a time, because reflection on a
        // derived type does not return private fields of its bases. TryAdd keeps the first entry,
        // so a derived member hides a base member of the same name.
        for (var current = t; current is not null && current != typeof(object) && current != typeof(EngineObject); current = current.BaseType)
        {
            foreach (var field in current.GetFields(all | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) || (isEngineObject && Excluded.Contains(field.Name)))
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(LayoutFieldAttribute)))
                    members.TryAdd(field.Name, new LayoutMember(field));
            }
            foreach (var property in current.GetProperties(all | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length > 0 || (isEngineObject && Excluded.Contains(property.Name)))
                    continue;
                var marked = property.IsDefined(typeof(LayoutFieldAttribute));
                // Non-public accessors are fetched only for marked properties, so an unmarked
                // property with a private setter gives null here and can enter only through the
                // filled-in-place case below.
                var setter = property.GetSetMethod(nonPublic: marked);
                var getter = property.GetGetMethod(nonPublic: marked);
                if (getter is null)
                    continue;
                if (setter is not null && (setter.IsPublic || marked))
                    members.TryAdd(property.Name, new LayoutMember(property, canWrite: true));
                else if (getter.IsPublic && IsFilledInPlace(property.PropertyType))
                    members.TryAdd(property.Name, new LayoutMember(property, canWrite: false));
            }
        }
        return members;
    });

    private static bool IsFilledInPlace(Type type) =>
        type == typeof(UI.UIEvent)
        || (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(UI.UIEvent<>) || type.GetGenericTypeDefinition() == typeof(List<>)));
}
