/*
 * Hands one value to the layout's persistent calls first, then to the listeners added by code,
 * running each through UIEventDispatch.
 */
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>An event with a value (a scroll position, a pointer); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : IInstantiateCopy
{
    private readonly List<Action<T>> _listeners = [];

    public List<PersistentCall> persistentCalls { get; } = [];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>
    /// Removes one entry at most, so a listener added twice still runs once per Invoke.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in persistentCalls.ToArray())
            UIEventDispatch.Run(() => call.Invoke(true, value), call.target);
        // The snapshot lets listeners add or remove others while running; it is taken after the
        // persistent calls, so a listener they add still runs this time.
        foreach (var listener in _listeners.ToArray())
            UIEventDispatch.Run(() => listener(value), null);
    }

    public object CopyForInstance(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        foreach (var call in persistentCalls)
            copy.persistentCalls.Add(call.Remapped(remap));
        return copy;
    }
}
