using System.Reflection;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Layout;

/// <summary>
/// The component types a layout document may name: by their type name ("Image") or full name
/// ("Talvora.Engine.UI.Image"). <see cref="Default"/> knows the engine's types; the game adds its
/// own assembly at start with <see cref="RegisterAssembly"/>, and the content build gives its checker
/// a registry filled the same way.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    // Builds check layouts in parallel while a program may still be adding its assembly.
    private readonly Lock _lock = new();

    /// <summary>The registry layout loading uses when given none.</summary>
    public static ComponentRegistry Default { get; } = CreateWithEngineTypes();

    /// <summary>A registry of the engine's own component types.</summary>
    public static ComponentRegistry CreateWithEngineTypes()
    {
        var registry = new ComponentRegistry();
        registry.RegisterAssembly(typeof(Component).Assembly);
        return registry;
    }

    public IEnumerable<string> Names
    {
        get
        {
            lock (_lock)
                return [.. _byName.Keys.Where(name => !name.Contains('.'))];
        }
    }

    public void Register<T>()
        where T : Component => Register(typeof(T));

    public void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (type == typeof(RectTransform))
            return;
        Add(type.Name, type);
        if (type.FullName is { } fullName)
            Add(fullName, type);
    }

    /// <summary>Registers every public concrete component type of the assembly.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition && type != typeof(RectTransform))
                Register(type);
        }
    }

    /// <summary>The type of that name; <paramref name="error"/> says why not when there is none or more than one.</summary>
    public Type? Find(string name, out string? error)
    {
        error = null;
        lock (_lock)
        {
            if (_byName.TryGetValue(name, out var types))
            {
                if (types.Count == 1)
                    return types[0];
                error = $"component name '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
                return null;
            }
        }
        var suggestion = LayoutNames.Closest(name, Names);
        error = $"unknown component '{name}'" + (suggestion is null ? "" : $" (did you mean '{suggestion}'?)");
        return null;
    }

    public bool Contains(string name)
    {
        lock (_lock)
            return _byName.TryGetValue(name, out var types) && types.Count == 1;
    }

    private void Add(string name, Type type)
    {
        lock (_lock)
        {
            if (!_byName.TryGetValue(name, out var list))
                _byName[name] = list = [];
            if (!list.Contains(type))
                list.Add(type);
        }
    }
}
