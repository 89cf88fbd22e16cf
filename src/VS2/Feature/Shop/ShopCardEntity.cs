using ZanKit.Entities;

namespace VS2.Feature.Shop;

/// <summary>One single-card offer of the shop.</summary>
public sealed class ShopCardEntity : ZanEntity
{
    public ShopCardEntity(string id)
        : base(id)
    {
    }
}
