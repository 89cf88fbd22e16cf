/*
 * Runs a ZanApp subclass in a headless host and checks start-up, ticking, pausing, restarting and
 * the single application instance. CreateApp adds the component and sets its start hook before a
 * frame runs; StartedApp also steps one frame, which completes the start. After that, scheduled
 * updatables and views receive ticks as the host advances. Recorder writes to the shared _trace,
 * so the order of calls on several objects can be compared, and _stat collects the application
 * events reported to the statistics service.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scenes;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Tests.Support;
using ZanKit.Views;

namespace ZanKit.Tests.Core;

public sealed class ZanAppTests : IsolatedServices
{
    // Frames of 0.01 s and fixed steps of 0.02 s: the tick's clock moves in whole 0.02 s steps.
    private const float Frame = 0.01f;

    private readonly HeadlessHost _host = new();
    private readonly RecordingStat _stat = new();
    private readonly List<string> _trace = [];

    /// <summary>
    /// The hook is read when OnAppStart is called, not when the component is added, so a test can
    /// assign StartUp after AddComponent as long as no frame has run.
    /// </summary>
    public sealed class TestApp : ZanApp<TestApp>
    {
        public Func<Task> StartUp { get; set; } = () => Task.CompletedTask;

        public override Task OnAppStart() => StartUp();
    }

    private sealed class Recorder(string name, List<string> trace) : IZanUpdatable
    {
        public List<float> Deltas { get; } = [];

        public bool Fails { get; set; }

        public void ZanStart() => trace.Add(name + ":start");

        public void ZanUpdate(float deltaTime)
        {
            // Delta and trace are written before the possible throw, so a failing tick is still
            // counted.
            Deltas.Add(deltaTime);
            trace.Add(name + ":tick");
            if (Fails)
            {
                throw new InvalidOperationException(name + " broke");
            }
        }

        public void ZanStop() => trace.Add(name + ":stop");
    }

    private sealed class RecordingView : ZanView
    {
        public List<float> Deltas { get; } = [];

        public override void UpdateView(float deltaTime) => Deltas.Add(deltaTime);
    }

    /// <summary>
    /// Has the constructor taking an IGameArchive that StartGame needs, and notes that ZanStart was
    /// called.
    /// </summary>
    private sealed class TestGame(IGameArchive? archive) : ZanGame(archive)
    {
        public bool Started { get; private set; }

        public override void ZanStart()
        {
            base.ZanStart();
            Started = true;
        }
    }

    private TestApp CreateApp(Func<Task>? startUp = null)
    {
        var app = new SceneObject("App").AddComponent<TestApp>();
        // The default hook installs the recording service, so the launch that is reported after
        // the hook reaches _stat.
        app.StartUp = startUp ?? (() =>
        {
            ZanServices.StatService = _stat;
            return Task.CompletedTask;
        });
        return app;
    }

    private TestApp StartedApp()
    {
        var app = CreateApp();
        // One frame is enough because the default hook returns a completed task; the app can tick
        // from here on.
        _host.Step(Frame);
        return app;
    }

    [Fact]
    public void StartInstallsThePlaceholderRunsTheHookThenReportsLaunchToTheServiceOfThatMoment()
    {
        IStatServiceSnapshot? duringHook = null;
        var app = CreateApp(() =>
        {
            // Keeps the service found on entry, since the next line replaces it and a later look
            // would see only the new one.
            duringHook = new(ZanServices.StatService);
            ZanServices.StatService = _stat;
            return Task.CompletedTask;
        });

        _host.Step(Frame);

        Assert.IsType<ZanKit.Services.Stat.DummyStatService>(duringHook!.Service);
        // The launch reaches the service installed by the hook, not the placeholder, so the
        // service must be looked up after the hook has finished.
        Assert.Equal(["AppLaunch"], _stat.Calls);
        Assert.Contains(LogRecorder.Entries, e => e.Text == "Start App ZanKit.Tests.Core.ZanAppTests+TestApp");
        Assert.Contains(LogRecorder.Entries, e => e.Text == "Start service: ZanKit.Services.Stat.DummyStatService ");
        Assert.Same(app, TestApp.Instance);
        Assert.True(app.SceneObject.IsPersistent);
    }

    [Fact]
    public void TheTickWaitsForAnAsynchronousStartHook()
    {
        var hook = new TaskCompletionSource();
        var app = CreateApp(() => hook.Task);
        var game = new Recorder("g", _trace);
        _host.Step(Frame);
        app.ScheduleUpdatable(game);

        // 20 frames are 0.2 s, about four tick periods, so a tick that did not wait for the hook
        // would show up.
        _host.Steps(20, Frame);
        Assert.Empty(game.Deltas);

        hook.SetResult();
        _host.Steps(20, Frame);
        Assert.NotEmpty(game.Deltas);
    }

    [Fact]
    public void AFailingStartHookMeansNoLaunchAndNoTick()
    {
        var app = CreateApp(() => throw new InvalidOperationException("start-up broke"));
        var game = new Recorder("g", _trace);
        // The updatable is accepted before the start has run; the 30 frames below cover about six
        // tick periods in which it must stay silent.
        app.ScheduleUpdatable(game);

        _host.Steps(30, Frame);

        Assert.Empty(game.Deltas);
        Assert.Empty(_stat.Calls);
        Assert.Contains(_host.Errors, e => e.Message == "start-up broke");
    }

    [Fact]
    public void TicksComeTwentyTimesASecondWithTheLogicClocksDelta()
    {
        var app = StartedApp();
        var game = new Recorder("g", _trace);
        app.ScheduleUpdatable(game);

        _host.RunFor(1f, Frame);

        // One second at twenty ticks allows for one tick more or less at the edges.
        Assert.InRange(game.Deltas.Count, 19, 21);
        // The clock moves in steps of 0.02 s, so a period of 0.05 s is measured as 0.04 or 0.06.
        // Each is 0.01 off, and 0.011 leaves room for rounding.
        Assert.All(game.Deltas.Skip(1), dt => Assert.Equal(0.05f, dt, 0.011f));
    }

    [Fact]
    public void TheFirstTickAfterAPauseGetsOneTickOfTime()
    {
        var app = StartedApp();
        var game = new Recorder("g", _trace);
        app.ScheduleUpdatable(game);
        _host.RunFor(0.2f, Frame);

        _host.Pause();
        // 0.9 s pass while paused, which must not reach the updatable as one large delta.
        _host.Steps(3, 0.3f);
        _host.Resume();
        // Drops the ticks from before the pause, so index 0 below is the first one after it.
        game.Deltas.Clear();
        _host.RunFor(0.1f, Frame);

        // Exactly 0.05 is not a multiple of the 0.02 s clock step, so this delta is a set value
        // and not a measured one.
        Assert.Equal(1f / 20, game.Deltas[0]);
        Assert.Equal(["AppLaunch", "AppInactive", "AppActive"], _stat.Calls);
    }

    [Fact]
    public void PauseWithoutAStatServiceOnlySetsTheFlag()
    {
        var app = StartedApp();
        ZanServices.StatService = null;

        _host.Pause();

        Assert.Contains(LogRecorder.Warnings, w => w.StartsWith("Service IStatService could not be found", StringComparison.Ordinal));
        Assert.NotNull(app);
    }

    [Fact]
    public void AFailingUpdatableEndsThatTickOnlyAndTheNextTickCoversIt()
    {
        var app = StartedApp();
        var first = new Recorder("first", _trace) { Fails = true };
        var second = new Recorder("second", _trace);
        var view = new SceneObject("view").AddComponent<RecordingView>();
        app.ScheduleUpdatable(first);
        app.ScheduleUpdatable(second);
        app.ScheduleUpdateView(view);
        // Every tick in this stretch breaks at the first updatable, so neither the second one nor
        // the view is reached.
        _host.RunFor(0.2f, Frame);
        Assert.NotEmpty(first.Deltas);
        Assert.Empty(second.Deltas);
        Assert.Empty(view.Deltas);

        var failedTicks = first.Deltas.Count;
        first.Fails = false;
        // Six frames are one tick period of five frames plus one to spare.
        _host.RunFor(0.06f, Frame);

        // Indexing by the number of failed ticks picks the first successful one. Its delta exceeds
        // 0.2 s because a failed tick does not move the time of the last tick forward.
        var recovered = first.Deltas[failedTicks];
        Assert.True(recovered > 0.2f);
        Assert.Equal(recovered, second.Deltas[0]);
        Assert.Equal(recovered, view.Deltas[0]);
        Assert.Contains(_host.Errors, e => e.Message == "first broke");
    }

    [Fact]
    public void UpdatablesTickBeforeViewsInScheduleOrderWithTheSameDelta()
    {
        var app = StartedApp();
        var a = new Recorder("a", _trace);
        var b = new Recorder("b", _trace);
        var view = new SceneObject("view").AddComponent<RecordingView>();
        app.ScheduleUpdateView(view);
        app.ScheduleUpdatable(b);
        // b is scheduled before a, so the expected trace can only match schedule order, not name
        // order. Both starts come first because ZanStart runs at scheduling and not at the first
        // tick.
        app.ScheduleUpdatable(a);

        _host.RunFor(0.2f, Frame);

        Assert.Equal(["b:start", "a:start", "b:tick", "a:tick", "b:tick", "a:tick"], _trace.Take(6));
        Assert.Equal(a.Deltas, view.Deltas);
    }

    [Fact]
    public void SchedulingTwiceStartsAndTicksOnce()
    {
        var app = StartedApp();
        var game = new Recorder("g", _trace);

        app.ScheduleUpdatable(game);
        app.ScheduleUpdatable(game);
        _host.RunFor(0.1f, Frame);

        Assert.Single(_trace, t => t == "g:start");
        Assert.Equal(game.Deltas.Count, _trace.Count(t => t == "g:tick"));
        // Apart from the one start entry the trace must consist of ticks, which also rules out a
        // stop.
        Assert.Equal(_trace.Count - 1, game.Deltas.Count);
    }

    [Fact]
    public void UnschedulingStopsEvenWhenNeverScheduled()
    {
        var app = StartedApp();
        var game = new Recorder("g", _trace);
        var stranger = new Recorder("s", _trace);
        app.ScheduleUpdatable(game);

        // An updatable that was never scheduled still gets its ZanStop, so ZanStop must cope
        // without an earlier ZanStart.
        app.UnscheduleUpdatable(stranger);
        app.UnscheduleUpdatable(game);
        _host.RunFor(0.2f, Frame);

        Assert.Equal(["g:start", "s:stop", "g:stop"], _trace);
    }

    [Fact]
    public void UnschedulingFromInsideATickLeavesThatTickAlone()
    {
        var app = StartedApp();
        var later = new Recorder("later", _trace);
        // Scheduled ahead of its victim, so the removal happens before the victim's turn in the
        // same tick. The victim still gets that tick and none of the later ones, hence a single
        // delta.
        app.ScheduleUpdatable(new RemovingUpdatable(app, later));
        app.ScheduleUpdatable(later);

        _host.RunFor(0.2f, Frame);

        Assert.Single(later.Deltas);
    }

    [Fact]
    public void AnInactiveViewIsSkippedAndResumesWithoutRescheduling()
    {
        var app = StartedApp();
        var parent = new SceneObject("panel");
        var view = new SceneObject("view", parent).AddComponent<RecordingView>();
        app.ScheduleUpdateView(view);

        // The parent is switched off and not the view itself, so the skip must depend on whether
        // the view is active in its hierarchy.
        parent.SetActive(false);
        _host.RunFor(0.2f, Frame);
        Assert.Empty(view.Deltas);

        parent.SetActive(true);
        _host.RunFor(0.2f, Frame);
        Assert.NotEmpty(view.Deltas);

        // Unlike deactivation this is final: the view stays active, yet its count no longer grows.
        app.UnscheduleUpdateView(view);
        var count = view.Deltas.Count;
        _host.RunFor(0.2f, Frame);
        Assert.Equal(count, view.Deltas.Count);
    }

    [Fact]
    public void StartGameReturnsAStartedScheduledContext()
    {
        var app = StartedApp();

        var archive = new TestArchive();
        var game = app.StartGame<TestGame>(archive);
        // A null archive is allowed and reaches the game as null, which stands for a game without
        // saved data.
        var fresh = app.StartGame<TestGame>(null);

        Assert.True(game.Started);
        Assert.Same(archive, game.Archive);
        Assert.True(fresh.Started);
        Assert.Null(fresh.Archive);
    }

    [Fact]
    public void StartGameNamesAMissingArchiveConstructor()
    {
        var app = StartedApp();

        // Recorder has no constructor that takes an IGameArchive, so StartGame cannot build it;
        // the error must name the missing parameter type.
        var failure = Assert.Throws<InvalidOperationException>(() => app.StartGame<Recorder>(new TestArchive()));

        Assert.Contains("IGameArchive", failure.Message);
    }

    [Fact]
    public void ASecondApplicationObjectIsRefusedAndNeverTicks()
    {
        var app = StartedApp();
        var second = new SceneObject("App2").AddComponent<TestApp>();
        _host.RunFor(0.1f, Frame);

        Assert.Same(app, TestApp.Instance);
        Assert.Contains(_host.Errors, e => e.Message.StartsWith("Duplicate SceneSingleton found App2", StringComparison.Ordinal));
        // The shared service is still _stat, so a launch by the second object would appear here as
        // another AppLaunch.
        Assert.Equal(["AppLaunch"], _stat.Calls);
        Assert.NotNull(second);
    }

    [Fact]
    public void CreationSetsTheInvariantCulture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        // No frame is stepped, so the culture has to be set while the component is being added and
        // not in the start hook.
        CreateApp();

        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentUICulture);
    }

    [Fact]
    public void RestartStopsUpdatablesDestroysTheAppAndLoadsTheFirstScene()
    {
        var builds = 0;
        // Restarting loads the scene called "init", so it has to be registered before RestartApp;
        // the builder counts its runs to show that the scene is built once.
        SceneManager.Register("init", () =>
        {
            builds++;
            CreateApp();
        });
        var app = StartedApp();
        var game = new Recorder("g", _trace);
        app.ScheduleUpdatable(game);

        app.RestartApp();

        // Checked without a frame in between: stopping the updatables and destroying the app
        // happen inside the call, while the new app appears during the frames below.
        Assert.Null(TestApp.Instance);
        Assert.True(app.IsDestroyed);
        Assert.Equal(["g:start", "g:stop"], _trace);

        _host.Steps(3, Frame);
        Assert.Equal(1, builds);
        Assert.NotNull(TestApp.Instance);
        Assert.NotSame(app, TestApp.Instance);
        // The old updatable had no tick before the restart and is not carried over to the new app.
        Assert.DoesNotContain("g:tick", _trace);
    }

    [Fact]
    public void ExitAppRefusesAndLeavesTheProgramRunning()
    {
        var app = StartedApp();

        Assert.Throws<NotImplementedException>(app.ExitApp);

        Assert.False(_host.Loop.QuitRequested);
    }

    [Fact]
    public void RestartStartsANewRunThatKeepsOnlyWhatOutlivesRestarts()
    {
        SceneManager.Register("init", () => CreateApp());
        var app = StartedApp();
        var perStart = ZanRun.Get<PerStartState>();
        var perProcess = ZanRun.Get<PerProcessState>();

        app.RestartApp();

        // Again no frame is stepped, so the state of the old run is dropped within RestartApp
        // itself.
        Assert.NotSame(perStart, ZanRun.Get<PerStartState>());
        Assert.Same(perProcess, ZanRun.Get<PerProcessState>());
    }

    [Fact]
    public void TypedInstanceIsNullBeforeTheAppExists()
    {
        Assert.Null(TestApp.Instance);
        Assert.Null(ZanApp.Instance);
    }

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        base.Dispose(disposing);
    }

    private sealed class PerStartState;

    /// <summary>
    /// Differs from PerStartState only in the IOutlivesRestart marker, which is what makes ZanRun
    /// keep the instance across a restart.
    /// </summary>
    private sealed class PerProcessState : IOutlivesRestart;

    /// <summary>
    /// The wrapper separates a hook that never ran, where the snapshot is null, from a hook that
    /// ran and found no service.
    /// </summary>
    private sealed record IStatServiceSnapshot(ZanKit.Services.Stat.IStatService? Service);

    /// <summary>
    /// Unschedules its victim on each of its own ticks, to change the schedule while it is being
    /// walked.
    /// </summary>
    private sealed class RemovingUpdatable(ZanApp app, IZanUpdatable victim) : IZanUpdatable
    {
        public void ZanStart()
        {
        }

        public void ZanUpdate(float deltaTime) => app.UnscheduleUpdatable(victim);

        public void ZanStop()
        {
        }
    }
}
