using System.Reflection;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// A listener written in a layout document: a public method of an element or component, called by
/// name with no argument or with the one <see cref="argument"/> (or, for a one-argument event
/// without a fixed argument, with the event's value).
/// </summary>
public sealed class PersistentCall
{
    private MethodInfo? _method;
    private Type? _methodOwner;

    public PersistentCall(EngineObject target, string methodName, object? argument = null)
    {
        this.target = target;
        this.methodName = methodName;
        this.argument = argument;
    }

    public EngineObject target { get; }
    public string methodName { get; }
    public object? argument { get; }

    /// <summary>Whether the target has a public method of that name taking nothing or one argument.</summary>
    public static bool HasMethod(Type targetType, string methodName) =>
        targetType.GetMethods(BindingFlags.Instance | BindingFlags.Public).Any(m => m.Name == methodName && m.GetParameters().Length <= 1);

    internal PersistentCall Remapped(Func<object?, object?> remap) =>
        new((EngineObject)(remap(target) ?? target), methodName, argument is EngineObject ? remap(argument) : argument);

    internal void Invoke(bool hasValue, object? value)
    {
        if (!target.IsAlive())
            return;
        var method = Resolve(hasValue || argument is not null);
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            method.Invoke(target, null);
        else
            method.Invoke(target, [argument ?? value]);
    }

    private MethodInfo Resolve(bool wantsArgument)
    {
        var type = target.GetType();
        if (_method is not null && _methodOwner == type)
            return _method;
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == methodName && m.GetParameters().Length <= 1).ToList();
        var method = candidates.FirstOrDefault(m => m.GetParameters().Length == (wantsArgument ? 1 : 0))
            ?? candidates.FirstOrDefault()
            ?? throw new MissingMethodException($"{type.Name} on '{(target as Component)?.gameObject.path ?? target.name}' has no public method {methodName}.");
        _method = method;
        _methodOwner = type;
        return method;
    }

    public override string ToString() => $"{target}.{methodName}";
}
