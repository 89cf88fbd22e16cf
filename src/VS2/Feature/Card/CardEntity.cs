using ZanKit.Entities;

namespace VS2.Feature.Card;

/// <summary>A collectible card, keyed by its row's key.</summary>
public sealed class CardEntity : ZanEntity
{
    public CardEntity(string id)
        : base(id)
    {
    }
}
