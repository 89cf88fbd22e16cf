using VS2.Feature.Ship;
using VS2.Feature.Shop;
using ZanKit.Entities;

namespace VS2.Feature.Context;

/// <summary>
/// Entity access: everything forwards to the game's own pool. Readers find entities; only the model adds and
/// removes them (the pool's interface reaches those only when a caller holds the game as a pool on purpose).
/// </summary>
public sealed partial class Game
{
    private readonly ZanEntityPool _entityPool = new();

    public IEnumerable<ZanEntity> FindEntities(Matcher matcher) => _entityPool.FindEntities(matcher);

    internal ZanEntity CreateEntity(string id) => _entityPool.CreateEntity(id);

    internal bool RemoveEntity(ZanEntity e)
    {
        if (e is ShipEntity ship)
        {
            _ships.Remove(ship);
        }
        else if (e is ShopCardEntity offer)
        {
            _shopCards.Remove(offer);
        }

        return _entityPool.RemoveEntity(e);
    }

    ZanEntity IZanEntityPool.CreateEntity(string id) => CreateEntity(id);

    bool IZanEntityPool.RemoveEntity(ZanEntity entity) => RemoveEntity(entity);

    T IZanEntityPool.AddEntity<T>(T entity) => AddEntity(entity);

    internal T AddEntity<T>(T e)
        where T : ZanEntity
    {
        var added = _entityPool.AddEntity(e);
        if (added is ShipEntity ship && !_ships.Contains(ship))
        {
            _ships.Add(ship);
        }
        else if (added is ShopCardEntity offer && !_shopCards.Contains(offer))
        {
            _shopCards.Add(offer);
        }

        return added;
    }

    public T? GetEntity<T>(string id)
        where T : ZanEntity =>
        _entityPool.GetEntity<T>(id);

    public bool HasEntity(ZanEntity entity) => _entityPool.Contains(entity);

    public IEnumerable<T> GetEntitiesOfType<T>()
        where T : ZanEntity =>
        _entityPool.GetEntitiesOfType<T>();

    /// <summary>Removes every entity of type <typeparamref name="T"/>; walks a snapshot, so removal is safe.</summary>
    internal void RemoveEntitiesOfType<T>()
        where T : ZanEntity
    {
        var snapshot = new List<T>(_entityPool.GetEntitiesOfType<T>());
        foreach (var entity in snapshot)
        {
            RemoveEntity(entity);
        }
    }
}
