/*
 * Pins down how Property, PropertyEvent with a value and PropertyEvent without one notify their
 * subscribers. An entry may belong to an owner component, whose state decides whether it is
 * called, skipped or dropped, and a firing may be aimed at one owner. The tests subscribe
 * callbacks that count or record, fire by setting Value or calling Fire, and compare what was
 * heard. NewOwner makes the owners on the headless host's loop, which has to be current before a
 * GameObject is created.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Utilities;

namespace Talvora.App.Tests;

public sealed class PropertyTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Has no behaviour of its own: it only gives subscriptions an identity and an enabled state.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private Owner NewOwner(string name = "Owner")
    {
        _host.Loop.MakeCurrent();
        return new GameObject(name).AddComponent<Owner>();
    }

    [Fact]
    public void AssigningTheSameValueTwiceNotifiesTwiceWithThePreviousValue()
    {
        var property = new Property<int>(1);
        var calls = new List<(int New, int Previous)>();
        property.AddEvent((value, previous) => calls.Add((value, previous)));

        property.Value = 5;
        property.Value = 5;

        // There is no equality check on assignment. The first pair carries the initial 1 as
        // previous value, the second carries 5 twice.
        Assert.Equal([(5, 1), (5, 5)], calls);
    }

    [Fact]
    public void EntryOfADestroyedOwnerIsRemovedAtTheNextFiringEvenATargetedOne()
    {
        var gone = NewOwner("Gone");
        var other = NewOwner("Other");
        var property = new Property<string>("a");
        var goneCalls = 0;
        property.AddEvent(_ => goneCalls++, gone);
        property.AddEvent(_ => { }, other);
        // Destroying the element takes the Owner on it along, so the first entry now belongs to a
        // dead component.
        Component.DestroyImmediate(gone.gameObject);

        // Aimed at the other owner, yet the walk passes the dead owner's entry and has to drop it
        // on the way.
        property.Fire(other);
        // Were the entry kept, a later owner-less firing would reach a destroyed component.
        property.Value = "b";

        Assert.Equal(0, goneCalls);
    }

    /// <summary>
    /// The expected count follows the first flag alone: disabling the component and deactivating
    /// its element have the same effect on a subscription.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void DisabledOrInactiveOwnerIsSkippedUnlessItAskedToBeCalled(bool callEvenIfDisabled, bool deactivateElement, int expected)
    {
        var owner = NewOwner();
        var property = new Property<int>();
        var keyed = new PropertyEvent<int>();
        var plain = new PropertyEvent();
        // One counter for each kind of event, so a single comparison shows that the three treat
        // the owner alike.
        var calls = new int[3];
        property.AddEvent(_ => calls[0]++, owner, callEvenIfDisabled);
        keyed.AddEvent(_ => calls[1]++, owner, callEvenIfDisabled);
        plain.AddEvent(() => calls[2]++, owner, callEvenIfDisabled);
        if (deactivateElement)
        {
            owner.gameObject.SetActive(false);
        }
        else
        {
            owner.enabled = false;
        }

        property.Value = 3;
        keyed.Fire(3);
        plain.Fire();

        Assert.Equal([expected, expected, expected], calls);

        // Skipped, not removed: once enabled again the owner hears the next firing.
        owner.enabled = true;
        owner.gameObject.SetActive(true);
        property.Value = 4;
        // Gives 1 when the first firing was skipped and 2 when it was heard.
        Assert.Equal(expected + 1, calls[0]);
    }

    [Fact]
    public void AddEventAndFireCallsAtOnceEvenForADisabledOwner()
    {
        var owner = NewOwner();
        // The owner is disabled and did not ask to be called anyway, so a normal firing would skip
        // it. The immediate call on subscribing does not look at that state.
        owner.enabled = false;
        var property = new Property<int>(7);
        var single = new List<int>();
        var pair = new List<(int, int)>();

        property.AddEventAndFire(single.Add, owner);
        property.AddEventAndFire((value, previous) => pair.Add((value, previous)), owner);

        Assert.Equal([7], single);
        // Nothing has changed yet at the moment of subscribing, so the current value 7 is passed
        // as the previous one too.
        Assert.Equal([(7, 7)], pair);
    }

    [Fact]
    public void TargetedFiringCallsOnlyTheTargetsEntries()
    {
        var first = NewOwner("First");
        var second = NewOwner("Second");
        var third = NewOwner("Third");
        var plain = new PropertyEvent();
        var heard = new List<string>();
        plain.AddEvent(() => heard.Add("first"), first);
        plain.AddEvent(() => heard.Add("second"), second);
        plain.AddEvent(() => heard.Add("nobody"));

        plain.Fire(second);
        // The third owner has no entry, so this firing reaches nobody. It does not fall back to
        // the entry without an owner, which a targeted firing leaves out as well.
        plain.Fire(third);

        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void ThrowingCallbackDoesNotStopTheWalkAndStaysSubscribed()
    {
        var keyed = new PropertyEvent<string>();
        var heard = new List<string>();
        // Subscribed first, so the walk meets the exception before it gets to the recording
        // callback. Fire must not let the exception out, or the test would end here.
        keyed.AddEvent(_ => throw new InvalidOperationException("boom"));
        keyed.AddEvent(heard.Add);

        keyed.Fire("x");
        keyed.Fire("y");

        Assert.Equal(["x", "y"], heard);
    }

    [Fact]
    public void RemovalByCallbackAndByOwner()
    {
        var owner = NewOwner();
        var property = new Property<int>();
        var keyed = new PropertyEvent<int>();
        var heard = new List<string>();
        // Held in a variable because removal looks for an equal delegate: a second lambda with the
        // same body would not match.
        Action<int> byCallback = _ => heard.Add("callback");
        property.AddEvent(byCallback);
        property.AddEvent(_ => heard.Add("owned"), owner);
        property.AddEvent(_ => heard.Add("kept"));
        keyed.AddEvent(_ => heard.Add("keyed owned"), owner);
        keyed.AddEvent(byCallback);

        // The two events are cleared in opposite order, by callback first here and by owner first
        // below. Only the entry that matches neither may remain.
        property.RemoveEvent(byCallback);
        property.RemoveEvent(owner);
        keyed.RemoveEvent(owner);
        keyed.RemoveEvent(byCallback);
        property.Value = 1;
        keyed.Fire(1);

        Assert.Equal(["kept"], heard);
        property.RemoveAllEvents();
        // Heard by nobody, so the list still holds just the one "kept" from the earlier
        // assignment.
        property.Value = 2;
        Assert.Equal(["kept"], heard);
    }

    [Fact]
    public void ClearDropsEveryEntryOfAPlainEvent()
    {
        var plain = new PropertyEvent();
        var calls = 0;
        plain.AddEvent(() => calls++);
        plain.Clear();
        plain.Fire();
        Assert.Equal(0, calls);
    }
}
