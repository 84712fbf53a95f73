using Talvora.Engine.Scenes;

/// <summary>An event with one argument whose subscribers may name an owning component (see <see cref="PropertyEvent"/>).</summary>
public class PropertyEvent<T>
{
    private readonly List<Act> Callbacks = [];

    public void AddEvent(Action<T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        Callbacks.Add(new Act { Changed = onChanged, Mb = mb, HasMb = mb is not null, CallEvenIfDisabled = callEvenIfDisabled });
    }

    /// <summary>
    /// Kept for callers written against the two-argument form: the entry holds the owner and flags but no
    /// callback, so it never calls anything. Obsolete so that nobody relies on it by accident.
    /// </summary>
    [Obsolete("An entry added this way never calls its callback; use the one-argument form.")]
    public void AddEvent(Action<T, T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        Callbacks.Add(new Act { Mb = mb, HasMb = mb is not null, CallEvenIfDisabled = callEvenIfDisabled });
    }

    public void RemoveEvent(Action<T> onChanged) => Callbacks.RemoveAll(entry => Equals(entry.Changed, onChanged));

    /// <summary>The entries now held, including any of destroyed owners not yet purged by a firing.</summary>
    public int subscriberCount => Callbacks.Count;

    public void RemoveEvent(Component mb) => Callbacks.RemoveAll(entry => entry.HasMb && ReferenceEquals(entry.Mb, mb));

    /// <summary>Notifies every entry, or with <paramref name="mb"/> only the entries it owns.</summary>
    public void Fire(T value, Component? mb = null) =>
        OwnerCheck.Notify(Callbacks, mb, entry => entry.Changed?.Invoke(value), $"PropertyEvent<{typeof(T).Name}>");

    public sealed class Act : IOwnedEntry
    {
        public bool CallEvenIfDisabled;
        public Component? Mb;
        public bool HasMb;
        public Action<T>? Changed;

        bool IOwnedEntry.HasOwner => HasMb;

        Component? IOwnedEntry.Owner => Mb;

        bool IOwnedEntry.CallEvenIfDisabled => CallEvenIfDisabled;
    }
}
