using Engine.Diagnostics;
using Engine.Input;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.Storage;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// One running engine: the scene, the clocks, the input of this frame and the frame's fixed order of steps.
/// A host (windowed or headless) owns it and calls <see cref="RunFrame"/> once per frame.
/// </summary>
public sealed class EngineLoop
{
    private static EngineLoop? _current;

    private readonly List<IFrameSystem>[] _phases;
    private readonly Dictionary<Type, ILoopFeature> _features = [];
    private readonly Action<Exception> _reportPumpError;
    private CredentialStore? _credentials;
    private bool _quitRequested;

    public EngineLoop(IPreferenceStore preferences, string dataPath)
    {
        Preferences = preferences;
        DataPath = dataPath;
        _phases = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++)
        {
            _phases[i] = [];
        }

        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneGraph();
        SceneLoader = new SceneLoader(this);
        _reportPumpError = error => ReportUnhandled(error, null);
        _current = this;
    }

    /// <summary>The loop that engine calls refer to.</summary>
    public static EngineLoop Current => _current ?? throw new InvalidOperationException("No engine loop is running: create a host first");

    public static bool HasCurrent => _current is not null;

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public DisplayInfo Display { get; } = new();

    public IPreferenceStore Preferences { get; }

    /// <summary>The persistent data folder (saves, logs, downloaded files).</summary>
    public string DataPath { get; }

    /// <summary>Secrets in the preferences, sealed with a key kept in the data folder.</summary>
    public CredentialStore Credentials => _credentials ??= new CredentialStore(Preferences, Path.Combine(DataPath, "keys", "credentials.key"));

    public MainThreadContext MainThread { get; } = new();

    public RenderPasses RenderPasses { get; } = new();

    /// <summary>Set by <see cref="RequestQuit"/>, from any thread (a signal handler asks from its own).</summary>
    public bool QuitRequested => Volatile.Read(ref _quitRequested);

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal InvokeScheduler Invokes { get; }

    internal RoutineRunner Routines { get; }

    internal SceneGraph Scenes { get; }

    internal SceneLoader SceneLoader { get; }

    public IReadOnlyList<SceneObject> Roots => Scenes.Roots;

    /// <summary>Raised for every exception that escaped a component step, routine or posted work.</summary>
    public event Action<Exception>? UnhandledError;

    public void MakeCurrent() => _current = this;

    public void AddFrameSystem(FramePhase phase, IFrameSystem system) => _phases[(int)phase].Add(system);

    public void RemoveFrameSystem(FramePhase phase, IFrameSystem system) => _phases[(int)phase].Remove(system);

    /// <summary>The loop's instance of a feature, created and attached on first use.</summary>
    public T Feature<T>() where T : class, ILoopFeature, new()
    {
        if (_features.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var feature = new T();
        _features.Add(typeof(T), feature);
        feature.Attach(this);
        return feature;
    }

    /// <summary>Adds the delayed calls, routines and tweens the loop will still run.</summary>
    public void CollectPendingCalls(List<PendingCall> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Invokes.CollectPending(into);
        Routines.CollectPending(into);
        if (_features.TryGetValue(typeof(TweenRunner), out var tweens))
        {
            ((TweenRunner)tweens).CollectPending(into);
        }
    }

    /// <summary>Builds objects whose components wake only when the whole tree is wired (templates).</summary>
    public BuildScope Build() => new(Lifecycle);

    /// <summary>One frame: input, posted work, starts, updates, delayed calls and routines, tweens, animators, effects,
    /// late updates, drawing, end-of-frame routines, deferred destruction and a requested scene load.</summary>
    public void RunFrame(double realDeltaSeconds, RenderContext? render)
    {
        _current = this;
        // Work awaited during the frame resumes on this loop, whatever context the host's thread had.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            RunSteps(realDeltaSeconds, render);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private void RunSteps(double realDeltaSeconds, RenderContext? render)
    {
        Clock.Advance(realDeltaSeconds);
        RunPhase(FramePhase.Input);
        MainThread.Pump(_reportPumpError);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Invokes.RunDue();
        Routines.RunFrame();
        RunPhase(FramePhase.Tweens);
        RunPhase(FramePhase.Animators);
        RunPhase(FramePhase.Effects);
        Lifecycle.RunLateUpdates();
        if (render is not null)
        {
            RenderPasses.Render(render);
        }

        Routines.RunEndOfFrame();
        Lifecycle.RunEndOfFrameDestroys();
        SceneLoader.RunPendingLoad();
        Input.EndFrame();
    }

    /// <summary>The platform's pause (true) or resume (false) notice.</summary>
    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        if (paused)
        {
            Lifecycle.Broadcast(static c => c.OnApplicationPause(true));
        }
        else
        {
            Lifecycle.Broadcast(static c => c.OnApplicationPause(false));
        }
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void RequestQuit() => Volatile.Write(ref _quitRequested, true);

    /// <summary>Tells every component that the program ends, then destroys every object.</summary>
    public void Shutdown()
    {
        _current = this;
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        var roots = Scenes.SnapshotRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].DestroyNow();
        }

        if (_current == this)
        {
            _current = null;
        }
    }

    internal void ReportUnhandled(Exception error, Component? source)
    {
        EngineConsole.Error(source is null ? $"Unhandled error: {error}" : $"Unhandled error in {source}: {error}");
        UnhandledError?.Invoke(error);
    }

    private void RunPhase(FramePhase phase)
    {
        var systems = _phases[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].RunFrame();
            }
            catch (Exception error)
            {
                ReportUnhandled(error, null);
            }
        }
    }
}
