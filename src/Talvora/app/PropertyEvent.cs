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

    private void Notify(Component? target)
    {
        // Callbacks may subscribe or unsubscribe; walk a snapshot.
        foreach (var entry in Callbacks.ToArray())
        {
            switch (OwnerCheck.Decide(entry.hasMb, entry.owner, entry.callEvenIfDisabled, target))
            {
                case OwnerCheck.Verdict.Purge:
                    Callbacks.Remove(entry);
                    continue;
                case OwnerCheck.Verdict.Skip:
                    continue;
            }

            try
            {
                entry.changed?.Invoke();
            }
            catch (Exception exception)
            {
                OwnerCheck.Log.LogError(exception, "PropertyEvent callback failed");
            }
        }
    }

    public sealed class Act
    {
        public bool callEvenIfDisabled;
        public Component? owner;
        public bool hasMb;
        public Action? changed;
    }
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
