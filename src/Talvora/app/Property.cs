using Talvora.Engine.Scenes;

namespace Talvora.Utilities;

/// <summary>A value whose every assignment is announced, also when it does not change.</summary>
public class Property<T>
{
    private readonly List<Act> Callbacks = [];
    private T currentValue;

    public Property()
    {
        currentValue = default!;
    }

    public Property(T defaultValue)
    {
        currentValue = defaultValue;
    }

    public virtual T Value
    {
        get => currentValue;
        set
        {
            var previous = currentValue;
            // Stored before the announcement, so a callback reading Value sees the new one. A
            // callback that assigns Value starts a complete nested round, after which the outer
            // round goes on with its own older arguments.
            currentValue = value;
            Notify(value, previous, null);
        }
    }

    public void AddEvent(Action<T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        // Duplicates are not filtered: a callback added twice is called twice.
        Callbacks.Add(new Act { changed = onChanged, owner = mb, hasMb = mb is not null, callEvenIfDisabled = callEvenIfDisabled });
    }

    public void AddEvent(Action<T, T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        Callbacks.Add(new Act { changedWithPrev = onChanged, owner = mb, hasMb = mb is not null, callEvenIfDisabled = callEvenIfDisabled });
    }

    /// <summary>Subscribes, then calls <paramref name="onChanged"/> at once with the current value, whatever the owner's state.</summary>
    public void AddEventAndFire(Action<T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        AddEvent(onChanged, mb, callEvenIfDisabled);
        // Called directly and not through OwnerCheck, so an exception reaches the caller, with the
        // subscription already in place.
        onChanged(currentValue);
    }

    /// <summary>As <see cref="AddEventAndFire(Action{T}, Component?, bool)"/>; the callback gets the current value twice.</summary>
    public void AddEventAndFire(Action<T, T> onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        AddEvent(onChanged, mb, callEvenIfDisabled);
        onChanged(currentValue, currentValue);
    }

    /// <summary>
    /// Delegates match on method and target, and every matching entry goes. A round already under
    /// way walks a snapshot, so it may still call a removed entry.
    /// </summary>
    public void RemoveEvent(Action<T> onChanged) => Callbacks.RemoveAll(entry => Equals(entry.changed, onChanged));

    public void RemoveEvent(Action<T, T> onChanged) => Callbacks.RemoveAll(entry => Equals(entry.changedWithPrev, onChanged));

    public void RemoveEvent(Component mb) => Callbacks.RemoveAll(entry => entry.hasMb && ReferenceEquals(entry.owner, mb));

    public void RemoveAllEvents() => Callbacks.Clear();

    /// <summary>The entries now held, including any of destroyed owners not yet purged by a firing.</summary>
    public int subscriberCount => Callbacks.Count;

    /// <summary>Announces the unchanged value to every entry.</summary>
    public void Fire() => Notify(currentValue, currentValue, null);

    /// <summary>Announces the unchanged value to the entries owned by <paramref name="mb"/>.</summary>
    public void Fire(Component mb)
    {
        ArgumentNullException.ThrowIfNull(mb);
        Notify(currentValue, currentValue, mb);
    }

    /// <summary>The same as assigning <see cref="Value"/>.</summary>
    public void Fire(T newValue) => Value = newValue;

    /// <summary>
    /// With a target, entries of other owners and those without an owner are skipped; null
    /// addresses all of them.
    /// </summary>
    private void Notify(T value, T previous, Component? target) =>
        OwnerCheck.Notify(Callbacks, target, entry =>
        {
            entry.changed?.Invoke(value);
            entry.changedWithPrev?.Invoke(value, previous);
        }, $"Property<{typeof(T).Name}>");

    public sealed class Act : IOwnedEntry
    {
        public bool callEvenIfDisabled;
        public Component? owner;
        /// <summary>
        /// Tells an entry that never had an owner, which is called regardless of any component's
        /// state, from one whose owner is gone, which is removed.
        /// </summary>
        public bool hasMb;
        /// <summary>
        /// Each AddEvent overload fills just one of the two delegates, hence the null-conditional
        /// calls in Notify.
        /// </summary>
        public Action<T>? changed;
        public Action<T, T>? changedWithPrev;

        bool IOwnedEntry.HasOwner => hasMb;

        Component? IOwnedEntry.Owner => owner;

        bool IOwnedEntry.CallEvenIfDisabled => callEvenIfDisabled;
    }
}
