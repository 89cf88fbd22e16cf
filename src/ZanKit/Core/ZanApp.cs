using System.Globalization;
using Engine.Scene;
using Engine.Scenes;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat;
using ZanKit.Views;

namespace ZanKit.Core;

/// <summary>
/// The long-lived application object. It survives scene loads, runs the start-up hook, then ticks the scheduled
/// updatables and views <see cref="Fps"/> times a second, at a rate independent of the frame rate.
/// </summary>
public class ZanApp : SceneSingleton<ZanApp>
{
    // Lists are replaced, never changed in place, so (un)scheduling from inside a tick leaves that tick alone.
    private IZanUpdatable[] _updatables = [];
    private ZanView[] _views = [];
    private double _lastUpdateTime;
    private bool _fromPause;

    /// <summary>Ticks per second.</summary>
    public int Fps { get; set; } = 20;

    public AppInfo? Info { get; set; }

    /// <summary>Start-up hook, awaited before the tick begins.</summary>
    public virtual Task OnAppStart() => Task.CompletedTask;

    public void ScheduleUpdatable(IZanUpdatable updatable)
    {
        ArgumentNullException.ThrowIfNull(updatable);
        if (Array.IndexOf(_updatables, updatable) >= 0)
        {
            return;
        }

        _updatables = [.. _updatables, updatable];
        updatable.ZanStart();
    }

    /// <summary>Stops the updatable and takes it off the tick; one that was never scheduled is still stopped.</summary>
    public void UnscheduleUpdatable(IZanUpdatable updatable)
    {
        ArgumentNullException.ThrowIfNull(updatable);
        updatable.ZanStop();
        _updatables = Without(_updatables, updatable);
    }

    public void ScheduleUpdateView(ZanView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (Array.IndexOf(_views, view) < 0)
        {
            _views = [.. _views, view];
        }
    }

    public void UnscheduleUpdateView(ZanView view) => _views = Without(_views, view);

    /// <summary>Creates the game context over the save (none for a new game), schedules (so starts) it and returns it.</summary>
    public T StartGame<T>(IGameArchive? archive)
        where T : IZanUpdatable
    {
        var constructor = typeof(T).GetConstructor([typeof(IGameArchive)])
            ?? throw new InvalidOperationException($"{typeof(T).Name} needs a constructor taking an {nameof(IGameArchive)}");
        var game = (T)constructor.Invoke([archive]);
        ScheduleUpdatable(game);
        return game;
    }

    /// <summary>
    /// Stops every updatable, destroys the application object now and loads the first scene again, which starts
    /// with a new run: registries, flags and table caches of the last one are gone.
    /// </summary>
    public void RestartApp()
    {
        var updatables = _updatables;
        for (var i = 0; i < updatables.Length; i++)
        {
            updatables[i].ZanStop();
        }

        SceneObject.DestroyImmediate(SceneObject);
        ZanRun.Restart();
        SceneManager.LoadScene(0);
    }

    /// <summary>
    /// Not offered by the framework: the game quits through its own confirmed path, which saves first.
    /// </summary>
    public void ExitApp() => throw new NotImplementedException("ZanApp.ExitApp is not implemented; quit through the game's confirmed quit");

    /// <summary>Nothing to read: <see cref="AppInfo"/> takes its identifier and version from the platform itself.</summary>
    public void LoadAppInfo()
    {
    }

    /// <summary>One tick: every updatable, then every active view, all with the same elapsed time.</summary>
    public void UpdateApp()
    {
        var now = LogicTime.Time;
        float deltaTime;
        if (_fromPause)
        {
            deltaTime = 1f / Fps;
            _fromPause = false;
        }
        else
        {
            deltaTime = (float)(now - _lastUpdateTime);
        }

        var updatables = _updatables;
        for (var i = 0; i < updatables.Length; i++)
        {
            updatables[i].ZanUpdate(deltaTime);
        }

        var views = _views;
        for (var i = 0; i < views.Length; i++)
        {
            var view = views[i];
            if (!view.IsDestroyed && view.SceneObject.ActiveInHierarchy)
            {
                view.UpdateView(deltaTime);
            }
        }

        _lastUpdateTime = LogicTime.Time;
    }

    protected override void Awake()
    {
        base.Awake();
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
    }

    protected override void Start()
    {
        base.Start();
        if (IsRegisteredInstance)
        {
            RunStartSequence();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        _fromPause = true;
        var stat = ZanServices.StatService;
        if (paused)
        {
            stat?.AppInactive();
        }
        else
        {
            stat?.AppActive();
        }
    }

    // Runs on the main thread (awaits resume there). A failure ends the sequence before the tick starts and
    // reaches the engine's unhandled-error report through the main-thread context.
    private async void RunStartSequence()
    {
        SceneObject.DontDestroyOnLoad(SceneObject);
        Log.Info($"Start App {GetType().FullName}");

        var placeholder = new DummyStatService();
        ZanServices.StatService = placeholder;
        await placeholder.Start();

        await OnAppStart();

        ZanServices.StatService?.AppLaunch();
        InvokeRepeating(UpdateApp, 0.01f, 1f / Fps);
        _lastUpdateTime = LogicTime.Time;
    }

    private static TItem[] Without<TItem>(TItem[] items, TItem item)
        where TItem : class
    {
        var index = Array.IndexOf(items, item);
        if (index < 0)
        {
            return items;
        }

        var remaining = new TItem[items.Length - 1];
        Array.Copy(items, 0, remaining, 0, index);
        Array.Copy(items, index + 1, remaining, index, remaining.Length - index);
        return remaining;
    }
}
