using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// An event of a UI component (a button's click). Listeners added by code come and go with
/// <see cref="AddListener"/>, <see cref="RemoveListener"/> and <see cref="RemoveAllListeners"/>; those
/// written in the layout (<see cref="persistentCalls"/>) stay. A listener that throws is reported
/// to the loop and the others still run. A copy of an element gets the layout's listeners pointed at
/// the copy, and none of those added by code.
/// </summary>
public sealed class UIEvent : IInstantiateCopy
{
    private readonly List<Action> _listeners = [];

    public List<PersistentCall> persistentCalls { get; } = [];

    /// <summary>Listeners added by code.</summary>
    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener added by code; those of the layout stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var call in persistentCalls.ToArray())
            UIEventDispatch.Run(() => call.Invoke(false, null), call.target);
        foreach (var listener in _listeners.ToArray())
            UIEventDispatch.Run(listener, null);
    }

    public object CopyForInstance(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        foreach (var call in persistentCalls)
            copy.persistentCalls.Add(call.Remapped(remap));
        return copy;
    }
}
