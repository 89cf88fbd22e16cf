/*
 * Keeps the systems in one list that the start, tick and stop walks go through by index. Adding or
 * removing a system only edits that list and calls none of its hooks.
 */
using ZanKit.Services.Logging;

namespace ZanKit.Core;

/// <summary>Starts, ticks and stops systems in the order they were added. A failure ends the walk.</summary>
public sealed class ZanSystemScheduler : IZanUpdatable
{
    private readonly List<ZanSystem> _systems = [];

    public IReadOnlyList<ZanSystem> Systems => _systems;

    public void Add(ZanSystem system) => _systems.Add(system);

    public bool Remove(ZanSystem system) => _systems.Remove(system);

    public void ZanStart()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            Log.Info($"Start System: {system.GetType().FullName}");
            system.ZanStart();
        }
    }

    public void ZanUpdate(float deltaTime)
    {
        // Count is read again at each step, so a system added during a tick is ticked in the same
        // walk.
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].ZanUpdate(deltaTime);
        }
    }

    public void ZanStop()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].ZanStop();
        }
    }
}
