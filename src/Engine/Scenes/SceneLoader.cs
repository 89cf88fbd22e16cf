/*
 * Holds scenes as named build delegates and loads at most one of them per RunPendingLoad call.
 * Request only validates the scene and records an operation. RunPendingLoad then destroys the
 * non-persistent roots, runs the delegate between BeginBuild and EndBuild, and settles the
 * operation together with those it superseded.
 */
using Engine.Hosting;

namespace Engine.Scenes;

internal sealed class SceneLoader
{
    private readonly EngineLoop _loop;
    private readonly List<(string Name, Action Build)> _scenes = [];
    private readonly List<SceneLoadOperation> _superseded = [];
    private SceneLoadOperation? _pending;

    public SceneLoader(EngineLoop loop) => _loop = loop;

    public event Action<string>? SceneLoaded;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>
    /// Position in registration order, or -1 until the first load has begun.
    /// </summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public int SceneCount => _scenes.Count;

    public void Register(string name, Action build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"Scene '{name}' is already registered");
        }

        _scenes.Add((name, build));
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public SceneLoadOperation Request(string name)
    {
        if (IndexOf(name) < 0)
        {
            throw new InvalidOperationException($"Scene '{name}' is not registered");
        }

        return Queue(name);
    }

    public SceneLoadOperation Request(int index)
    {
        if (index < 0 || index >= _scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_scenes.Count} scenes");
        }

        return Queue(_scenes[index].Name);
    }

    /// <summary>Runs the latest requested load; earlier requests of the same frame complete with it.</summary>
    public void RunPendingLoad()
    {
        var operation = _pending;
        if (operation is null)
        {
            return;
        }

        // Cleared before the build, so a request made by the build delegate becomes a new pending
        // load and stays for the next call.
        _pending = null;
        var index = IndexOf(operation.SceneName);
        _loop.Scenes.DestroySceneObjects();
        // Set before the delegate runs, so build code already sees the new scene as active. Both
        // values stay set if the build fails.
        ActiveSceneName = operation.SceneName;
        ActiveSceneIndex = index;
        _loop.Lifecycle.BeginBuild();
        try
        {
            _scenes[index].Build();
        }
        catch (Exception error)
        {
            // By now the old scene's objects have been destroyed. Every waiting operation gets the
            // same error, and SceneLoaded is not raised.
            _loop.ReportUnhandled(error, null);
            operation.Fail(error);
            foreach (var earlier in _superseded)
            {
                earlier.Fail(error);
            }

            _superseded.Clear();
            return;
        }
        finally
        {
            // Runs on the failure path too, and on success before any operation completes.
            _loop.Lifecycle.EndBuild();
        }

        operation.Complete();
        foreach (var earlier in _superseded)
        {
            earlier.Complete();
        }

        _superseded.Clear();
        SceneLoaded?.Invoke(operation.SceneName);
    }

    private SceneLoadOperation Queue(string name)
    {
        // The newest request wins: after requests for A and then B, only B is built, and A's
        // operation completes or fails with B's.
        if (_pending is not null)
        {
            _superseded.Add(_pending);
        }

        _pending = new SceneLoadOperation(name);
        return _pending;
    }

    private int IndexOf(string name)
    {
        // Entries are only appended, so an index found here stays valid. Names match by case.
        for (var i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
