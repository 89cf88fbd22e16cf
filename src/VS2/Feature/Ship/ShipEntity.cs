using ZanKit.Entities;

namespace VS2.Feature.Ship;

/// <summary>A ship, keyed by its row's key.</summary>
public sealed class ShipEntity : ZanEntity
{
    public ShipEntity(string id)
        : base(id)
    {
    }
}
