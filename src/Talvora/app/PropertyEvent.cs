using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Scenes;

/// <summary>
/// An event without argument whose subscribers may name an owning component; entries of destroyed
/// owners are dropped at the next firing, those of disabled owners are skipped.
/// </summary>
public class PropertyEvent
{
    private readonly List<Act> Callbacks = [];

    public void AddEvent(Action onChanged, Component? mb = null, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        Callbacks.Add(new Act { changed = onChanged, owner = mb, hasMb = mb is not null, callEvenIfDisabled = callEvenIfDisabled });
    }

    public void RemoveEvent(Action onChanged) => Callbacks.RemoveAll(entry => Equals(entry.changed, onChanged));

    /// <summary>The entries now held, including any of destroyed owners not yet purged by a firing.</summary>
    public int subscriberCount => Callbacks.Count;

    public void Fire() => Notify(null);

    /// <summary>Calls only the entries owned by <paramref name="mb"/> (and still purges those of destroyed owners).</summary>
    public void Fire(Component mb)
    {
        ArgumentNullException.ThrowIfNull(mb);
        Notify(mb);
    }

    public void Clear()
    {
        foreach (var entry in Callbacks)
        {
            entry.changed = null;
            entry.owner = null;
        }

        Callbacks.Clear();
    }

    private void Notify(Component? target) => OwnerCheck.Notify(Callbacks, target, entry => entry.changed?.Invoke(), nameof(PropertyEvent));

    public sealed class Act : IOwnedEntry
    {
        public bool callEvenIfDisabled;
        public Component? owner;
        public bool hasMb;
        public Action? changed;

        bool IOwnedEntry.HasOwner => hasMb;

        Component? IOwnedEntry.Owner => owner;

        bool IOwnedEntry.CallEvenIfDisabled => callEvenIfDisabled;
    }
}

/// <summary>A subscription entry as the owner test sees it.</summary>
internal interface IOwnedEntry
{
    bool HasOwner { get; }

    Component? Owner { get; }

    bool CallEvenIfDisabled { get; }
}

/// <summary>The owner test shared by the observable utilities.</summary>
internal static class OwnerCheck
{
    public enum Verdict
    {
        Call,
        Skip,
        Purge,
    }

    public static ILogger Log => EngineLog.For("Property");

    /// <summary>
    /// The walk every firing makes: entries of destroyed owners are removed, those of inactive or disabled
    /// owners and of other owners than <paramref name="target"/> skipped, the rest called; a failing callback is
    /// logged and the walk goes on.
    /// </summary>
    public static void Notify<TEntry>(List<TEntry> entries, Component? target, Action<TEntry> call, string what)
        where TEntry : IOwnedEntry
    {
        // Callbacks may subscribe or unsubscribe; walk a snapshot.
        foreach (var entry in entries.ToArray())
        {
            switch (Decide(entry.HasOwner, entry.Owner, entry.CallEvenIfDisabled, target))
            {
                case Verdict.Purge:
                    entries.Remove(entry);
                    continue;
                case Verdict.Skip:
                    continue;
            }

            try
            {
                call(entry);
            }
            catch (Exception exception)
            {
                Log.LogError(exception, "{What} callback failed", what);
            }
        }
    }

    public static Verdict Decide(bool hasOwner, Component? owner, bool callEvenIfDisabled, Component? target)
    {
        if (hasOwner && (owner is null || owner.isDestroyed || owner.isDestroyRequested))
        {
            return Verdict.Purge;
        }

        if (hasOwner && !callEvenIfDisabled && !(owner!.enabled && owner.gameObject.activeInHierarchy))
        {
            return Verdict.Skip;
        }

        if (target is not null && !ReferenceEquals(owner, target))
        {
            return Verdict.Skip;
        }

        return Verdict.Call;
    }
}
