using ZanKit.Entities;

namespace VS2.Feature.Context;

/// <summary>Entity access: everything forwards to the game's own pool.</summary>
public sealed partial class Game
{
    private readonly ZanEntityPool _entityPool = new();

    public ZanEntity CreateEntity(string id) => _entityPool.CreateEntity(id);

    public IEnumerable<ZanEntity> FindEntities(Matcher matcher) => _entityPool.FindEntities(matcher);

    public bool RemoveEntity(ZanEntity e) => _entityPool.RemoveEntity(e);

    public T AddEntity<T>(T e)
        where T : ZanEntity =>
        _entityPool.AddEntity(e);

    public T? GetEntity<T>(string id)
        where T : ZanEntity =>
        _entityPool.GetEntity<T>(id);

    public IEnumerable<T> GetEntitiesOfType<T>()
        where T : ZanEntity =>
        _entityPool.GetEntitiesOfType<T>();

    /// <summary>Removes every entity of type <typeparamref name="T"/>; walks a snapshot, so removal is safe.</summary>
    public void RemoveEntitiesOfType<T>()
        where T : ZanEntity
    {
        var snapshot = new List<T>(_entityPool.GetEntitiesOfType<T>());
        foreach (var entity in snapshot)
        {
            _entityPool.RemoveEntity(entity);
        }
    }
}
