using VS2.Feature.Card;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using ZanKit.Services.Logging;

namespace VS2.Feature.Context;

/// <summary>The shop: free boxes, the single-card offers, time spells and the day's box counts.</summary>
public sealed partial class Game
{
    /// <summary>Boxes a row may be bought on one day.</summary>
    public const int ShopBoxDailyLimit = 50;

    private const double SecondsPerHour = 3600;

    // The pool's single-card offers, kept by AddEntity and RemoveEntity, so a save reads them without walking the pool.
    private readonly List<ShopCardEntity> _shopCards = [];

    internal void InitShop()
    {
        InitShopBox();
        InitShopCards();
        InitShopIap();
    }

    internal void InitShopBox()
    {
        ShopBoxFreeProgress = new Progress(Global.SHOP_FREE_BOX_CD, 1);
        ShopBoxFreeTimes = 0;
    }

    /// <summary>A timer and one offer per FREECARD row, then per CARD row, each with a freshly rolled card.</summary>
    internal void InitShopCards()
    {
        ShopCardAutoRefreshCd = new Progress(Global.SHOP_SINGLE_CARD_REFRESH_TIME, 1);
        RemoveEntitiesOfType<ShopCardEntity>();
        CreateShopCards(SDShop.GetItems(SDShop.EType.FREECARD));
        CreateShopCards(SDShop.GetItems(SDShop.EType.CARD));
    }

    internal ShopCardEntity CreateShopCard(SDShop row) => AddEntity(new ShopCardEntity(row, GenCardBySdShop(row)));

    /// <summary>Every offer open again with a newly rolled card; an offer whose box gives none keeps its card.</summary>
    internal void RefreshShopCardList()
    {
        foreach (var offer in GetShopCards())
        {
            offer.HaveBought = false;
            if (TryGenCardBySdShop(offer.Sd) is { } card)
            {
                offer.Card = card;
            }
        }
    }

    public ShopCardEntity? GetShopCard(string id) => GetEntity<ShopCardEntity>(id);

    public IEnumerable<ShopCardEntity> GetShopCards() => GetEntitiesOfType<ShopCardEntity>();

    /// <summary>The single-card offers in the order they were added.</summary>
    internal IReadOnlyList<ShopCardEntity> ShopCards => _shopCards;

    public List<ShopCardEntity> GetShopNormalCards() => ShopCardsOfType(nameof(SDShop.EType.CARD));

    public List<ShopCardEntity> GetShopFreeCards() => ShopCardsOfType(nameof(SDShop.EType.FREECARD));

    /// <summary>The first card an offer row's box rolls; the box must yield one.</summary>
    internal CardEntity GenCardBySdShop(SDShop row) =>
        TryGenCardBySdShop(row)
        ?? throw new InvalidOperationException($"The loot box of shop offer {row.Key} gave no card at planet level {GetPrestige().Level}");

    /// <summary>For a time spell: per region, the hours' output of its built, self-collecting buildings.</summary>
    public List<SNU> CalcShopTimeSpellGain(SDShop row)
    {
        var gains = new List<SNU>();
        if (row.Type != nameof(SDShop.EType.TIME))
        {
            return gains;
        }

        foreach (var region in SDFactory.All())
        {
            var sum = 0.0;
            foreach (var building in GetBuildingsByFactory(region))
            {
                if (building.Level >= 1 && building.IsAutoCollectEnabled)
                {
                    sum += row.Count * SecondsPerHour * building.ProductionRate();
                }
            }

            if (sum > 0)
            {
                gains.Add(new SNU(region.Product, sum));
            }
        }

        return gains;
    }

    public int GetBuyShopBoxAmount(SDShop row) => BuyShopBoxAmounts.GetValueOrDefault(row.Id);

    internal void AddBuyShopBoxAmount(SDShop row, int delta) => BuyShopBoxAmounts[row.Id] = GetBuyShopBoxAmount(row) + delta;

    public bool CanBuyShopBox(SDShop row) => GetBuyShopBoxAmount(row) < ShopBoxDailyLimit;

    // An offer cannot stand without a card: a row whose box gives none at this level is left out, logged.
    private void CreateShopCards(List<SDShop> rows)
    {
        foreach (var row in rows)
        {
            if (TryGenCardBySdShop(row) is { } card)
            {
                AddEntity(new ShopCardEntity(row, card));
            }
            else
            {
                Log.Error($"Shop offer {row.Key} is left out: its loot box '{row.ContentId}' gives no card at planet level {GetPrestige().Level}");
            }
        }
    }

    private CardEntity? TryGenCardBySdShop(SDShop row)
    {
        if (row.LootBox is not { } box)
        {
            return null;
        }

        var rolled = GenLootBoxFluctuation(
            box.KindDeterminedList,
            box.KindWeightList,
            box.KindsRandomN,
            box.CountDeterminedList,
            box.CountWeightList,
            box.CountsRandomN);
        return rolled.Count == 0 ? null : GetCard(rolled[0].K);
    }

    private List<ShopCardEntity> ShopCardsOfType(string type)
    {
        var offers = new List<ShopCardEntity>();
        foreach (var offer in GetShopCards())
        {
            if (offer.Sd.Type == type)
            {
                offers.Add(offer);
            }
        }

        return offers;
    }
}
