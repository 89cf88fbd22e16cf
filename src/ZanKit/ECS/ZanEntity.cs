using ZanKit.Entities;

namespace ZanKit.ECS;

/// <summary>An entity of the older store: an integer id and at most one component per exact component class.</summary>
public class ZanEntity : ZanEntityCore<ZanEntity, int>
{
    public ZanEntity(int id)
        : base(id)
    {
    }
}
