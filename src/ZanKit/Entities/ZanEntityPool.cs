/*
 * Feeds the tree of groups: entities enter through AddEntity, and the pool's subscription to each
 * one carries its component changes down to the sub-groups.
 */
namespace ZanKit.Entities;

/// <summary>The root group: the only place entities are added and removed.</summary>
public class ZanEntityPool : ZanEntityGroup, IZanEntityPool
{
    public ZanEntity CreateEntity(string id) => AddEntity(new ZanEntity(id));

    public ZanEntity GetOrCreateEntity(string id) => GetEntity<ZanEntity>(id) ?? CreateEntity(id);

    public T AddEntity<T>(T entity)
        where T : ZanEntity
    {
        ArgumentNullException.ThrowIfNull(entity);
        OnEntityAdded(entity);
        // Without this subscription, later component changes would never move the entity between
        // sub-groups.
        entity.EEntityChanged += OnEntityChanged;
        return entity;
    }

    public bool RemoveEntity(ZanEntity entity)
    {
        // Groups drop the entity before its destroyed event is raised, and a second removal
        // returns false without raising it again.
        var wasMember = OnEntityRemoved(entity);
        entity.EEntityChanged -= OnEntityChanged;
        if (wasMember)
        {
            entity.RaiseDestroyed();
        }

        return wasMember;
    }

    public void RemoveEntities(Matcher matcher)
    {
        foreach (var entity in FindEntities(matcher))
        {
            RemoveEntity(entity);
        }
    }
}
