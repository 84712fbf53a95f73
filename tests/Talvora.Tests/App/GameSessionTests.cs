/*
 * Checks by reflection that GameSession.Reset undoes what a game leaves in static fields. The test
 * resets, notes each field as text, changes every field it can, resets again and compares the
 * texts. Because fields are discovered and not listed, a new mutable static is covered as soon as
 * Other or AddOne can make a value for it; fields they cannot change are left out of the
 * comparison.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Tests.App;

public sealed class GameSessionTests
{
    // Kept on purpose for the life of the process: the run's encryption key is made once and must not change under a running upload.
    // The loader's generation only ever grows, so that a routine of an earlier session knows it is stale.
    private static readonly string[] KeptForTheProcess = ["EncryptionHelper.key", "EncryptionHelper.iv", "AssetBundleLoader._generation"];

    [Fact]
    public void ResetPutsBackEveryMutableStaticOfTheGameLibrary()
    {
        var host = new HeadlessHost();
        host.Loop.MakeCurrent();
        // Gives a known baseline, whatever earlier tests in the process left behind.
        GameSession.Reset();
        var fields = MutableStatics(typeof(GameSession).Assembly).ToList();
        // Text is kept and not the value, since a collection changed in place would always equal
        // itself.
        var fresh = fields.ToDictionary(field => field, field => Snapshot(field.GetValue(null)));
        // ToList is essential: Where is lazy, so without it the changes would be made only after
        // the second reset, and again at each later use.
        var changed = fields.Where(Change).ToList();

        GameSession.Reset();

        var left = changed.Where(field => Snapshot(field.GetValue(null)) != fresh[field]).Select(Name).ToList();
        Assert.True(left.Count == 0, $"GameSession.Reset does not put back: {string.Join(", ", left)} (add a line for each to GameSession.Reset)");
        // The walk must really have reached the managers, the loader and the scene table.
        Assert.Contains(changed, field => field.DeclaringType == typeof(AssetBundleLoader));
        Assert.Contains(changed, field => field.DeclaringType == typeof(SceneTable));
        Assert.Contains(changed, field => field.DeclaringType == typeof(EventManager));
    }

    private static IEnumerable<FieldInfo> MutableStatics(Assembly assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Names with "<" belong to closure and iterator types, and an open generic type has no
        // static value to read. Field names are not filtered, so backing fields of auto-properties
        // are included.
        foreach (var type in assembly.GetTypes().Where(type => !type.Name.Contains('<') && !type.IsGenericTypeDefinition))
        {
            foreach (var field in type.GetFields(statics))
            {
                // Constant tables (readonly arrays, loggers, locks) hold nothing a game changes.
                if (field.IsLiteral || KeptForTheProcess.Contains(Name(field)) || (field.IsInitOnly && !IsCollection(field.FieldType)))
                {
                    continue;
                }

                yield return field;
            }
        }
    }

    /// <summary>
    /// Readonly fields of these types still count as mutable, because their contents can change. A
    /// string is enumerable too and has to be excluded by name.
    /// </summary>
    private static bool IsCollection(Type type) => !type.IsArray && typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    /// <summary>
    /// Deliberately coarse: a list of three reads as its type name and "[3]", so swapped entries go
    /// unnoticed, and other objects compare by type only. Strings must come before the IEnumerable
    /// case, which they would also match.
    /// </summary>
    private static string Snapshot(object? value) => value switch
    {
        null => "null",
        string or bool or int or long or float or double or Enum => $"{value.GetType().Name}:{value}",
        Delegate callback => $"delegate:{callback.Method}:{callback.GetInvocationList().Length}",
        ICollection collection => $"{value.GetType().Name}[{collection.Count}]",
        IEnumerable items => $"{value.GetType().Name}[{items.Cast<object?>().Count()}]",
        _ => "object:" + value.GetType().Name,
    };

    /// <summary>Gives the field a value a game could have left there; false when there is none to give.</summary>
    private static bool Change(FieldInfo field)
    {
        var type = field.FieldType;
        var current = field.GetValue(null);
        if (field.IsInitOnly)
        {
            // A readonly field cannot be given another object, so its collection gains an entry
            // instead.
            return current is not null && AddOne(current);
        }

        var other = Other(type, current);
        if (ReferenceEquals(other, NoValue))
        {
            return false;
        }

        field.SetValue(null, other);
        return true;
    }

    /// <summary>
    /// A marker of its own is needed because null is a valid new value.
    /// </summary>
    private static readonly object NoValue = new();

    /// <summary>
    /// Picks a value whose snapshot differs from the current one. Null counts as the type's zero,
    /// so an int? of null becomes 7 and a bool? of null becomes true.
    /// </summary>
    private static object? Other(Type type, object? current)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying == typeof(string))
        {
            return (current as string) + "-changed";
        }

        if (underlying == typeof(bool))
        {
            return !(bool)(current ?? false);
        }

        if (underlying == typeof(int))
        {
            return (int)(current ?? 0) + 7;
        }

        if (underlying == typeof(double))
        {
            return (double)(current ?? 0.0) + 7;
        }

        if (underlying == typeof(float))
        {
            return (float)(current ?? 0f) + 7;
        }

        if (underlying.IsEnum)
        {
            var values = Enum.GetValues(underlying);
            // Takes the next declared value and wraps round: with three values and the last one
            // current, (2 + 1) % 3 gives the first. Null is not found, so -1 + 1 also gives the
            // first.
            return values.GetValue((Array.IndexOf(values, current) + 1) % values.Length);
        }

        if (current is not null)
        {
            // A set reference is changed by clearing it. Value types not handled above, such as
            // long or a struct, are skipped.
            return type.IsValueType ? NoValue : null;
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            // Builds a callback of the exact signature that ignores its arguments and returns the
            // default value.
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (type == typeof(GameObject))
        {
            return new GameObject("Left over");
        }

        if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
        {
            return new GameObject("Left over").AddComponent(type);
        }

        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }

        if (type.IsClass && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type) && !type.ContainsGenericParameters && type != typeof(string))
        {
            // No constructor runs, so any arguments it needs do not matter; the object only has to
            // be non-null.
            return RuntimeHelpers.GetUninitializedObject(type);
        }

        return NoValue;
    }

    private static bool AddOne(object collection)
    {
        // One parameter fits lists and sets, two fit keyed tables.
        var add = collection.GetType().GetMethods().FirstOrDefault(m => m.Name == "Add" && m.GetParameters().Length is 1 or 2);
        if (add is null)
        {
            return false;
        }

        // A keyed table of objects needs a real object to be walked by its reset; lists and sets take an empty entry.
        var parameters = add.GetParameters();
        if (parameters.Length == 2 && !parameters.All(p => p.ParameterType == typeof(string) || p.ParameterType.IsValueType || IsPlainRecord(p.ParameterType)))
        {
            return false;
        }

        // A Dictionary of string to int gets "left over" and 0. The key must not be present
        // already, or Add throws.
        add.Invoke(collection, [.. parameters.Select(p => Sample(p.ParameterType))]);
        return true;
    }

    private static bool IsPlainRecord(Type type) => type.IsClass && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;

    private static object? Sample(Type type) =>
        type == typeof(string) ? "left over" : type.IsValueType || IsPlainRecord(type) ? Activator.CreateInstance(type) : null;
}
