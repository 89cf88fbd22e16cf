namespace ZanKit.Entities;

/// <summary>A text-keyed object holding at most one component per exact component class.</summary>
public class ZanEntity : ZanEntityCore<ZanEntity, string>
{
    public ZanEntity(string id)
        : base(id)
    {
    }
}
