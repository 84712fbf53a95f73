/*
 * Copies an element tree in two passes. CopyTree first builds every element and cloned component
 * and records original-to-copy pairs in a map; then RemapFields sends the reference fields of each
 * cloned component through RemapValue, which looks them up in that map. The map must be complete
 * before the second pass, because a component may refer to an element that comes later in the
 * tree. Only then is the copy parented or added as a scene root.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Copies element trees. Each component is copied field by field; references to elements and
/// components inside the copied tree are pointed at their copies (also inside arrays and lists),
/// references outside stay as they are. Arrays and lists are new, so a copy never edits its
/// template's; delegates are cleared, since their targets belong to the original; other objects are
/// shared unless they implement <see cref="IInstantiateCopy"/>.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Keyed by concrete component type, so the reflection walk in FieldsOf need not be repeated
    /// for each clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Instantiate(GameObject template, RectTransform? parent) =>
        Instantiate(template, parent, out _);

    /// <summary>
    /// The map hands the caller the pairs, so EngineObject.Instantiate can return the copy of the
    /// very component it was given.
    /// </summary>
    public static GameObject Instantiate(GameObject template, RectTransform? parent, out Dictionary<EngineObject, EngineObject> map)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.isDestroyed)
            throw new ArgumentException($"Template '{template.name}' is destroyed.", nameof(template));
        var loop = template.Loop;
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, loop, map);

        // A local function cannot capture an out parameter, hence the second variable.
        var lookup = map;
        object? Remap(object? value) => RemapValue(value, lookup);
        foreach (var (original, clone) in map)
        {
            // Rect transforms are left out: CopyRect has set their values, and their tree links
            // already belong to the copy.
            if (clone is Component component and not RectTransform)
                RemapFields(component, Remap);
        }

        // The copy is whole before it joins a scene, so its components wake with remapped fields.
        if (parent is not null)
        {
            copy.transform.SetParent(parent, false);
        }
        else
        {
            loop.Scenes.DefaultSceneForNewObjects.AddRoot(copy);
            loop.Refresh(copy);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Hosting.EngineLoop loop, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, loop, null);
        // Set without a refresh, so no lifecycle runs on a half-built tree.
        copy.SetActiveSelfSilently(source.activeSelf);
        map[source] = copy;
        CopyRect(source.transform, copy.transform);
        map[source.transform] = copy.transform;
        foreach (var component in source.ComponentList)
        {
            // The GameObject constructor has already made the copy's RectTransform. A destroyed
            // component gets no map entry, so references to it stay unchanged.
            if (component is RectTransform || component.isDestroyed)
                continue;
            var clone = component.CloneShallow();
            // The shallow clone still carries the template's owner and lifecycle flags; with
            // Awoken left true it would pass for a component that had already woken.
            clone.ResetEngineState(copy);
            copy.AttachComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.transform.Children)
        {
            if (child.gameObject.isDestroyed)
                continue;
            copy.transform.AppendChildUnchecked(CopyTree(child.gameObject, loop, map).transform);
        }
        return copy;
    }

    private static void CopyRect(RectTransform from, RectTransform to)
    {
        to.anchorMin = from.anchorMin;
        to.anchorMax = from.anchorMax;
        to.pivot = from.pivot;
        to.anchoredPosition = from.anchoredPosition;
        to.sizeDelta = from.sizeDelta;
        to.localScale = from.localScale;
        to.rotation = from.rotation;
        to.localZ = from.localZ;
    }

    private static void RemapFields(Component clone, Func<object?, object?> remap)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null)
                continue;
            var mapped = remap(value);
            // Shared objects and boxed values come back as the same reference and need no write; a
            // cleared delegate comes back null and is written.
            if (!ReferenceEquals(mapped, value))
                field.SetValue(clone, mapped);
        }
    }

    private static object? RemapValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var copy) ? copy : engineObject;
            case Delegate:
                return null;
            case IInstantiateCopy copyable:
                return copyable.CopyForInstance(v => RemapValue(v, map));
            case Array array:
                {
                    var copyArray = (Array)array.Clone();
                    // Array.Clone is shallow: an int[] is finished here, while a Component[] still
                    // points at the originals.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < copyArray.Length; i++)
                            copyArray.SetValue(RemapValue(copyArray.GetValue(i), map), i);
                    }
                    return copyArray;
                }
            // Exactly List<T>, not subclasses. With A inside the tree and B outside, [A, B]
            // becomes [A copy, B].
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copyList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                        copyList.Add(RemapValue(item, map));
                    return copyList;
                }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields omits private fields of base types, so each level is read separately. Stopping
        // at Component keeps the owner and engine state out of remapping.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Plain structs, numbers and enums were already copied by the shallow clone.
                if (!field.FieldType.IsValueType || field.FieldType.IsGenericType)
                    fields.Add(field);
            }
        }
        return [.. fields];
    });
}
