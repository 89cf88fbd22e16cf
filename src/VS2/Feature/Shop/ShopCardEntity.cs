using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Entities;

namespace VS2.Feature.Shop;

/// <summary>One single-card offer of the shop, keyed by its row's key; the card on offer changes at each re-roll.</summary>
public sealed class ShopCardEntity : ZanEntity
{
    public ShopCardEntity(SDShop sd, CardEntity card)
        : base(sd.Key)
    {
        Sd = sd;
        Card = card;
    }

    public SDShop Sd { get; }

    public CardEntity Card { get; internal set; }

    /// <summary>Bought since the last re-roll.</summary>
    public bool HaveBought { get; internal set; }

    public SNU? Cost => Sd.CommonPrice;

    /// <summary>Card copies the offer gives.</summary>
    public int Count => Sd.Count;

    internal void ResetInfo() => HaveBought = false;
}
