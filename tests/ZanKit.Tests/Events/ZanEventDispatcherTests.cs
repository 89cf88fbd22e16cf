/*
 * Specifies the event bus, which calls listeners synchronously, registered either for one exact
 * event class or for all classes. Much of it concerns listeners that change registrations or emit
 * again while a dispatch is running. A running dispatch keeps to the listeners it started with,
 * and additions and removals show from a later one, even if the dispatch ends in an exception.
 * Each test logs labels to _calls, so the expected list gives both who ran and in what order.
 */
using ZanKit.Events;

namespace ZanKit.Tests.Events;

public sealed class ZanEventDispatcherTests
{
    private readonly ZanEventDispatcher _bus = new();
    private readonly List<string> _calls = [];

    private sealed class Ping : ZanEvent;

    private sealed class Pong : ZanEvent;

    private sealed class DerivedPing : ZanP1Event<int>
    {
        public DerivedPing()
            : base(1)
        {
        }
    }

    [Fact]
    public void OnlyListenersOfTheExactClassAreCalled()
    {
        // DerivedPing inherits from ZanP1Event<int>, yet a listener for that base is not called:
        // lookup uses the event's runtime class alone.
        _bus.AddListener<ZanEvent>(_ => _calls.Add("base"));
        _bus.AddListener<ZanP1Event<int>>(_ => _calls.Add("p1"));
        _bus.AddListener<DerivedPing>(_ => _calls.Add("derived"));

        _bus.EmitEvent(new DerivedPing());

        Assert.Equal(["derived"], _calls);
    }

    [Fact]
    public void ListenersRunInRegistrationOrderAndADuplicateRunsTwice()
    {
        Action<Ping> a = _ => _calls.Add("a");
        _bus.AddListener(a);
        _bus.AddListener<Ping>(_ => _calls.Add("b"));
        _bus.AddListener(a);

        _bus.EmitEvent(new Ping());
        // One call removes one registration, the earliest. The list a, b, a becomes b, a, which is
        // the order of the second dispatch.
        _bus.RemoveListener(a);
        _bus.EmitEvent(new Ping());

        Assert.Equal(["a", "b", "a", "b", "a"], _calls);
    }

    [Fact]
    public void CatchAllListenersRunFirstForEveryClass()
    {
        _bus.AddListener<Ping>(_ => _calls.Add("ping"));
        // Registered after the Ping listener, it still runs before it, and it also receives Pong,
        // which has no listener of its own.
        _bus.AddCommonListener(e => _calls.Add("all:" + e));

        _bus.EmitEvent(new Ping());
        _bus.EmitEvent(new Pong());

        Assert.Equal(["all:Ping", "ping", "all:Pong"], _calls);
    }

    [Fact]
    public void AListenerRemovingItselfFinishesAndTheOthersStillRun()
    {
        // Declared before it is assigned, so that the lambda can capture the variable and hand its
        // own delegate to RemoveListener.
        Action<Ping>? self = null;
        self = _ =>
        {
            _calls.Add("self");
            _bus.RemoveListener(self!);
        };
        _bus.AddListener(self);
        _bus.AddListener<Ping>(_ => _calls.Add("other"));

        _bus.EmitEvent(new Ping());
        _bus.EmitEvent(new Ping());

        Assert.Equal(["self", "other", "other"], _calls);
    }

    [Fact]
    public void RemovingALaterListenerTakesEffectFromTheNextDispatch()
    {
        Action<Ping> later = _ => _calls.Add("later");
        // The remover runs ahead of later. An immediate removal would leave _calls empty; the
        // single entry shows that the first dispatch still reached later and the second did not.
        _bus.AddListener<Ping>(_ => _bus.RemoveListener(later));
        _bus.AddListener(later);

        _bus.EmitEvent(new Ping());
        _bus.EmitEvent(new Ping());

        Assert.Equal(["later"], _calls);
    }

    [Fact]
    public void EachRemovalDuringADispatchRemovesOneRegistration()
    {
        Action<Pong> twice = _ => _calls.Add("twice");
        _bus.AddListener(twice);
        _bus.AddListener(twice);
        // Both requests arrive during one dispatch and name the same delegate. If they were merged
        // into one, a registration would survive and Pong would log "twice".
        _bus.AddListener<Ping>(_ =>
        {
            _bus.RemoveListener(twice);
            _bus.RemoveListener(twice);
        });

        _bus.EmitEvent(new Ping());
        _bus.EmitEvent(new Pong());

        Assert.Empty(_calls);
    }

    [Fact]
    public void RemoveAllDuringDispatchStillCallsTheListenersTheDispatchStartedWith()
    {
        // The first dispatch goes on to the second listener although the registrations are gone;
        // the next dispatch finds none.
        _bus.AddListener<Ping>(_ => _bus.RemoveAllListeners<Ping>());
        _bus.AddListener<Ping>(_ => _calls.Add("second"));

        _bus.EmitEvent(new Ping());
        _bus.EmitEvent(new Ping());

        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void AListenerAddedDuringDispatchWaitsForTheNextOne()
    {
        _bus.AddListener<Ping>(_ =>
        {
            _calls.Add("adder");
            // Walking the live list would reach this new listener in the same dispatch and log
            // "added".
            _bus.AddListener<Ping>(_ => _calls.Add("added"));
        });

        _bus.EmitEvent(new Ping());

        Assert.Equal(["adder"], _calls);
    }

    [Fact]
    public void AFailingListenerStopsTheDispatchAndLeavesTheBusUsable()
    {
        Action<Ping> victim = _ => _calls.Add("victim");
        // It stands ahead of victim, so victim is not reached, and the exception leaves EmitEvent
        // unwrapped.
        _bus.AddListener<Ping>(_ => throw new InvalidOperationException("boom"));
        _bus.AddListener(victim);

        var failure = Assert.Throws<InvalidOperationException>(() => _bus.EmitEvent(new Ping()));
        Assert.Equal("boom", failure.Message);
        Assert.Empty(_calls);

        // The bus is idle again, so this removal is immediate.
        _bus.RemoveListener(victim);
        // This drops the throwing listener, so victim is the only one once added again. Had its
        // earlier removal stayed pending, it could cancel the new registration and leave _calls
        // empty.
        _bus.RemoveAllListeners<Ping>();
        _bus.AddListener(victim);
        _bus.EmitEvent(new Ping());
        Assert.Equal(["victim"], _calls);
    }

    [Fact]
    public void PendingRemovalsAreAppliedAfterAFailure()
    {
        Action<Ping> removed = _ => _calls.Add("removed");
        _bus.AddListener<Pong>(_ =>
        {
            // The removal is requested in a dispatch that then fails. It must still be carried
            // out, or the following Ping would log "removed".
            _bus.RemoveListener(removed);
            throw new InvalidOperationException();
        });
        _bus.AddListener(removed);

        Assert.Throws<InvalidOperationException>(() => _bus.EmitEvent(new Pong()));
        _bus.EmitEvent(new Ping());

        Assert.Empty(_calls);
    }

    [Fact]
    public void NestedDispatchKeepsTheOuterDeferralAndWalk()
    {
        Action<Ping> outerLater = _ => _calls.Add("outer-later");
        _bus.AddListener<Ping>(_ =>
        {
            _calls.Add("outer");
            _bus.EmitEvent(new Pong());
        });
        _bus.AddListener(outerLater);
        _bus.AddListener<Pong>(_ =>
        {
            _calls.Add("inner");
            // This runs inside the inner dispatch, while the outer walk has yet to reach
            // outerLater. The end of the inner dispatch must not disturb that walk, so
            // "outer-later" appears once before the bar and not after it.
            _bus.RemoveListener(outerLater);
        });

        _bus.EmitEvent(new Ping());
        _calls.Add("|");
        _bus.EmitEvent(new Ping());

        Assert.Equal(["outer", "inner", "outer-later", "|", "outer", "inner"], _calls);
    }

    [Fact]
    public void NestedDispatchOfTheSameClassIsDeliveredInside()
    {
        var depth = 0;
        _bus.AddListener<Ping>(_ =>
        {
            _calls.Add("a" + depth);
            // The first call logs a0, raises depth to 1 and emits again. The inner dispatch logs
            // a1 and b before returning, and then the outer one continues with its own b. Without
            // the depth check the listener would recurse endlessly.
            if (depth++ == 0)
            {
                _bus.EmitEvent(new Ping());
            }
        });
        _bus.AddListener<Ping>(_ => _calls.Add("b"));

        _bus.EmitEvent(new Ping());

        Assert.Equal(["a0", "a1", "b", "b"], _calls);
    }

    [Fact]
    public void RemovingAnUnknownListenerChangesNothing()
    {
        // Each lambda here is a different delegate, so neither removal matches the kept listener,
        // whether the list is empty or not.
        _bus.RemoveListener<Ping>(_ => { });
        _bus.AddListener<Ping>(_ => _calls.Add("kept"));
        _bus.RemoveListener<Ping>(_ => _calls.Add("other"));

        _bus.EmitEvent(new Ping());

        Assert.Equal(["kept"], _calls);
    }

    [Fact]
    public void ClearForgetsListenersAndPendingRemovals()
    {
        _bus.AddListener<Ping>(_ => _calls.Add("ping"));
        _bus.AddCommonListener(_ => _calls.Add("all"));

        // Clear has to drop both kinds, since a remaining catch-all listener would log "all".
        _bus.Clear();
        _bus.EmitEvent(new Ping());

        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData(typeof(ZanEvent), "ZanEvent")]
    [InlineData(typeof(ZanCommand), "ZanCommand")]
    [InlineData(typeof(Ping), "Ping")]
    public void TextFormIsTheShortClassName(Type type, string expected)
    {
        var message = (ZanEvent)Activator.CreateInstance(type, nonPublic: true)!;

        Assert.Equal(expected, message.ToString());
    }

    [Fact]
    public void OneParameterAndIdFormsCarryTheirValueWithoutSender()
    {
        var p1 = new ZanP1Command<string>("R1");
        var id = new ZanIdEvent(7);

        Assert.Equal(("R1", 7), (p1.Param, id.Id));
        // This constructor leaves Sender null, so a listener cannot count on it being set.
        Assert.Null(p1.Sender);
    }
}
