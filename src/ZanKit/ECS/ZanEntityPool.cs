namespace ZanKit.ECS;

/// <summary>The root group; it hands out the integer ids and is the only place entities enter and leave.</summary>
public class ZanEntityPool : ZanEntityGroup, IZanEntityPool
{
    private int _nextEntityId = 1;

    /// <summary>A new entity with the first free id from the counter on; the counter never moves back.</summary>
    public virtual ZanEntity CreateEntity()
    {
        var id = _nextEntityId;
        while (GetEntity(id) is not null)
        {
            id++;
        }

        _nextEntityId = id + 1;
        return Add(new ZanEntity(id));
    }

    /// <summary>The member with this id, or a new entity with exactly this id; the counter is not moved.</summary>
    public ZanEntity GetOrCreateEntity(int id) => GetEntity(id) ?? Add(new ZanEntity(id));

    public virtual bool RemoveEntity(ZanEntity entity)
    {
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

    private ZanEntity Add(ZanEntity entity)
    {
        OnEntityAdded(entity);
        entity.EEntityChanged += OnEntityChanged;
        return entity;
    }
}
