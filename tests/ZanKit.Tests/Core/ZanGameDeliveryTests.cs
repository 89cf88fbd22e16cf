/*
 * Checks how ZanGame delivers messages to listeners and systems and how it walks its systems on
 * start, update and stop. EmitEvent and PostCommand share one path: the listeners of the message
 * class are called first, then the systems in the order they were added. Delivery is synchronous,
 * so a nested message finishes before the outer one goes on, and an exception reaches the caller.
 * The small systems below write to _trace or count their calls, and the tests compare those
 * records.
 */
using ZanKit.Core;
using ZanKit.Events;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Core;

public sealed class ZanGameDeliveryTests : IsolatedServices
{
    private readonly List<string> _trace = [];
    private readonly ZanGame _game = new(new TestArchive());

    private class Hit : ZanEvent;

    /// <summary>
    /// Derives from Hit but has no handler of its own, to show that delivery goes by the exact
    /// class and ignores inheritance.
    /// </summary>
    private sealed class SpecialHit : Hit;

    private sealed class Build : ZanCommand;

    private sealed class HitSystem(string name, List<string> trace, bool fails = false)
        : ZanSystem<ZanGame>, IZanEventHandler<Hit>, IZanEventHandler<Build>
    {
        public void OnEvent(Hit e)
        {
            trace.Add(name + ":" + e);
            // Throws only after writing the trace, so a failing handler still shows that it was
            // reached.
            if (fails)
            {
                throw new InvalidOperationException("handler broke");
            }
        }

        public void OnEvent(Build e) => trace.Add(name + ":" + e);
    }

    private sealed class BaseClassSystem(List<string> trace) : ZanSystem<ZanGame>, IZanEventHandler<ZanEvent>
    {
        public void OnEvent(ZanEvent e) => trace.Add("base:" + e);
    }

    /// <summary>
    /// Emits a Hit while a Build is being delivered; the two trace entries around it show whether
    /// the inner delivery completes in between.
    /// </summary>
    private sealed class NestingSystem(List<string> trace) : ZanSystem<ZanGame>, IZanEventHandler<Build>
    {
        public void OnEvent(Build e)
        {
            trace.Add("nesting:start");
            Game.EmitEvent(new Hit());
            trace.Add("nesting:end");
        }
    }

    /// <summary>
    /// Unrelated to ZanGame, so a system typed to it cannot be given the game as its context.
    /// </summary>
    private sealed class OtherContext;

    private sealed class OtherSystem : ZanSystem<OtherContext>;

    [Fact]
    public void ListenersHearTheMessageBeforeSystemsInSystemOrder()
    {
        _game.AddSystem(new HitSystem("s1", _trace));
        _game.AddListener<Hit>(_ => _trace.Add("listener"));
        _game.AddSystem(new HitSystem("s2", _trace));

        _game.EmitEvent(new Hit());

        Assert.Equal(["listener", "s1:Hit", "s2:Hit"], _trace);
    }

    [Fact]
    public void ListenersAndSystemsAddedAfterADeliveryHearTheNextOneOfThatClass()
    {
        // A first delivery with nobody to hear it: whatever the game remembers about this class
        // afterwards must not hide the listener and system added next.
        _game.EmitEvent(new Hit());
        _game.AddListener<Hit>(_ => _trace.Add("listener"));
        _game.AddSystem(new HitSystem("s", _trace));
        _game.EmitEvent(new Hit());
        // Removes the listeners only; the system hears the third Hit, which is the last "s:Hit" in
        // the trace.
        _game.RemoveAllListeners<Hit>();
        _game.EmitEvent(new Hit());

        Assert.Equal(["listener", "s:Hit", "s:Hit"], _trace);
    }

    [Fact]
    public void OnlySystemsHandlingTheExactClassReceiveIt()
    {
        _game.AddSystem(new BaseClassSystem(_trace));
        _game.AddSystem(new HitSystem("hit", _trace));

        _game.EmitEvent(new SpecialHit());
        _game.EmitEvent(new ZanEvent());

        // SpecialHit reaches neither the Hit handler nor the ZanEvent handler. The plain ZanEvent
        // reaches the one system that handles exactly that class.
        Assert.Equal(["base:ZanEvent"], _trace);
    }

    [Fact]
    public void PostCommandTakesTheSamePathAsEmitEvent()
    {
        _game.AddListener<Build>(_ => _trace.Add("listener"));
        _game.AddSystem(new HitSystem("s", _trace));

        _game.PostCommand(new Build());
        _game.EmitEvent(new Build());

        Assert.Equal(["listener", "s:Build", "listener", "s:Build"], _trace);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndRethrownAndLaterSystemsMissTheMessage()
    {
        _game.AddSystem(new HitSystem("first", _trace));
        _game.AddSystem(new HitSystem("second", _trace, fails: true));
        _game.AddSystem(new HitSystem("third", _trace));

        // The exception is logged and still leaves EmitEvent, so the caller learns of it and the
        // third system is not called.
        var failure = Assert.Throws<InvalidOperationException>(() => _game.EmitEvent(new Hit()));

        Assert.Equal("handler broke", failure.Message);
        Assert.Equal(["first:Hit", "second:Hit"], _trace);
        var warning = Assert.Single(LogRecorder.Warnings);
        // The text must match the logged message letter for letter, including "hanlder"; it names
        // the system's full type, the message and the inner exception.
        Assert.StartsWith(
            "Exception when call hanlder ZanKit.Tests.Core.ZanGameDeliveryTests+HitSystem:Hit inner:System.InvalidOperationException: handler broke",
            warning);
        // The message ends with the place in the source. Any number is accepted, so edits to
        // ZanGame.cs do not break the test.
        Assert.Matches(@" At ZanGame\.cs:\d+$", warning);
    }

    [Fact]
    public void AFailingListenerStopsDeliveryBeforeAnySystemWithoutLogging()
    {
        _game.AddListener<Hit>(_ => throw new InvalidOperationException());
        _game.AddSystem(new HitSystem("s", _trace));

        Assert.Throws<InvalidOperationException>(() => _game.EmitEvent(new Hit()));

        // A listener is treated differently from a system: its exception passes straight through
        // without a warning, and since listeners come first no system hears the message.
        Assert.Empty(_trace);
        Assert.Empty(LogRecorder.Warnings);
    }

    [Fact]
    public void AMessageRaisedByAHandlerIsDeliveredInsideTheCurrentOne()
    {
        _game.AddSystem(new NestingSystem(_trace));
        _game.AddSystem(new HitSystem("hit", _trace));

        _game.PostCommand(new Build());

        // The system "hit" handles the inner Hit before it sees the outer Build, although the
        // Build was posted first.
        Assert.Equal(["nesting:start", "hit:Hit", "nesting:end", "hit:Build"], _trace);
    }

    [Fact]
    public void ASystemAddedTwiceRunsEverythingTwice()
    {
        var system = new CountingSystem();
        _game.AddSystem(system);
        _game.AddSystem(system);

        _game.ZanStart();
        _game.ZanUpdate(0.05f);
        _game.EmitEvent(new Hit());
        _game.ZanStop();

        // AddSystem does not filter duplicates: each entry gets its own start, update, event and
        // stop, so one object counts 2 of each.
        Assert.Equal((2, 2, 2, 2), (system.Starts, system.Updates, system.Hits, system.Stops));
    }

    [Fact]
    public void ARemovedSystemNoLongerRunsOrHandles()
    {
        var system = new CountingSystem();
        _game.AddSystem(system);
        _game.RemoveSystem(system);

        _game.ZanUpdate(0.05f);
        _game.EmitEvent(new Hit());

        Assert.Equal((0, 0), (system.Updates, system.Hits));
    }

    [Fact]
    public void StartLogsTheGameAndEachSystemBeforeItStartsAndStopLogsAfter()
    {
        // The log entry written from inside the hook fixes the order: the game's line, the
        // system's line, then the system's own start.
        var system = new CountingSystem(() => LogRecorder.Info("inside start"));
        _game.AddSystem(system);

        _game.ZanStart();
        _game.ZanStop();

        Assert.Equal(
            [
                "ZanKit.Core.ZanGame Start",
                "Start System: ZanKit.Tests.Core.ZanGameDeliveryTests+CountingSystem",
                "inside start",
                "ZanKit.Core.ZanGame Stop",
            ],
            LogRecorder.Entries.Select(e => e.Text));
    }

    [Fact]
    public void AFailingSystemHookEndsTheWalk()
    {
        var later = new CountingSystem();
        _game.AddSystem(new CountingSystem(() => throw new InvalidOperationException()));
        _game.AddSystem(later);

        // The exception leaves ZanStart at the first system, so the systems after it are not
        // started and the caller has to deal with a partly started game.
        Assert.Throws<InvalidOperationException>(_game.ZanStart);

        Assert.Equal(0, later.Starts);
    }

    [Fact]
    public void ASystemGetsItsTypedContextOrNull()
    {
        var typed = new HitSystem("s", _trace);
        var other = new OtherSystem();
        _game.AddSystem(typed);
        _game.AddSystem(other);

        Assert.Same(_game, typed.Game);
        // A context of the wrong type gives null instead of an exception, and adding such a system
        // is allowed.
        Assert.Null(other.Game);
    }

    private sealed class CountingSystem(Action? onStart = null) : ZanSystem<ZanGame>, IZanEventHandler<Hit>
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public int Stops { get; private set; }

        public int Hits { get; private set; }

        public override void ZanStart()
        {
            // Counted before the callback, so a start that throws is still recorded.
            Starts++;
            onStart?.Invoke();
        }

        public override void ZanUpdate(float deltaTime) => Updates++;

        public override void ZanStop() => Stops++;

        public void OnEvent(Hit e) => Hits++;
    }
}
