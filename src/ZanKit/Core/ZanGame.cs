using ZanKit.Events;
using ZanKit.Services.Archive;
using ZanKit.Services.Logging;

namespace ZanKit.Core;

/// <summary>
/// Base of a game context: the save archive, the context's bus and its ordered systems. A message reaches the
/// bus's listeners first, then every system that handles exactly its class, in the order systems were added.
/// </summary>
public class ZanGame : IZanEventDispatcher, IZanUpdatable
{
    private readonly ZanEventDispatcher _eventDispatcher = new();
    private readonly SystemHandlerRegistry _handlers = new();

    public ZanGame(IGameArchive? archive)
    {
        Archive = archive;
    }

    /// <summary>
    /// The save this game was created over (none for a new game); replaced when the game is saved under another archive.
    /// </summary>
    public IGameArchive? Archive { get; set; }

    public ZanSystemScheduler SystemScheduler { get; } = new();

    public void AddSystem(ZanSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        SystemScheduler.Add(system);
        _handlers.Add(system);
        system.SetContext(this);
    }

    public void RemoveSystem(ZanSystem system)
    {
        if (SystemScheduler.Remove(system))
        {
            _handlers.Remove(system);
        }
    }

    public void PostCommand(ZanCommand cmd) => EmitEvent(cmd);

    public virtual void EmitEvent(ZanEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var type = e.GetType();
        _eventDispatcher.EmitEvent(e, type);

        var handlers = _handlers.For(type);
        for (var i = 0; i < handlers.Length; i++)
        {
            var handler = handlers[i];
            try
            {
                handler.Invoke(e);
            }
            catch (Exception ex)
            {
                Log.Warning($"Exception when call hanlder {handler.System.GetType().FullName}:{e} inner:{ex}");
                throw;
            }
        }
    }

    public virtual void AddListener<T>(Action<T> listener)
        where T : ZanEvent =>
        _eventDispatcher.AddListener(listener);

    public virtual void RemoveListener<T>(Action<T> listener)
        where T : ZanEvent =>
        _eventDispatcher.RemoveListener(listener);

    public void RemoveListener(Type type, Delegate listener) => _eventDispatcher.RemoveListener(type, listener);

    public virtual void RemoveAllListeners<T>()
        where T : ZanEvent =>
        _eventDispatcher.RemoveAllListeners<T>();

    public virtual void Clear() => _eventDispatcher.Clear();

    /// <summary>Adds every listener of the game's bus with its event class.</summary>
    public void CollectListeners(List<(Type EventType, Delegate Listener)> into) => _eventDispatcher.CollectListeners(into);

    public virtual void ZanStart()
    {
        Log.Info($"{this} Start");
        SystemScheduler.ZanStart();
    }

    public virtual void ZanUpdate(float deltaTime) => SystemScheduler.ZanUpdate(deltaTime);

    public virtual void ZanStop()
    {
        SystemScheduler.ZanStop();
        Log.Info($"{this} Stop");
    }
}
