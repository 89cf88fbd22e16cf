using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using ZanKit.Core;
using ZanKit.Services.Localization;

namespace VS2.Infos;

/// <summary>What an item costs and gives, the catalogue queries, and the top-up check run before a purchase.</summary>
public sealed partial class SDShop
{

    private EPromotion _promotionType;
    private SNU? _commonPrice;
    private bool _commonPriceRead;
    private SDLootBox? _lootBox;

    /// <summary>The pop-up that offers a pack for a shortfall; installed by the interface, none when headless.</summary>
    public static ITopUpOfferView? TopUpOfferView { get; set; }

    /// <summary>Badge of the item, an <see cref="EPromotion"/> name, or blank.</summary>
    public string Promotion { get; private set; } = "";

    /// <summary>One amount: price key and value; key "AD" for items paid by watching an ad.</summary>
    public string Price { get; private set; } = "";

    public double PriceCny { get; private set; }

    public string NameKey { get; private set; } = "";

    public string DescKey { get; private set; } = "";

    public string SpriteIcon { get; private set; } = "";

    public EPromotion PromotionType
    {
        get
        {
            if (_promotionType == EPromotion.Unknown)
            {
                _promotionType = string.IsNullOrWhiteSpace(Promotion) || !Enum.IsDefined(typeof(EPromotion), Promotion)
                    ? EPromotion.None
                    : Enum.Parse<EPromotion>(Promotion);
            }

            return _promotionType;
        }
    }

    public string? PromotionInfoKey => PromotionType switch
    {
        EPromotion.Popular => "TEXT_PROMOTION_MOST_POPULAR",
        EPromotion.Valuable => "TEXT_PROMOTION_MOST_VALUABLE",
        _ => null,
    };

    /// <summary>A ship's unlock condition as a price for ship rows; otherwise the price column, null when blank.</summary>
    public SNU? CommonPrice
    {
        get
        {
            if (!_commonPriceRead)
            {
                _commonPriceRead = true;
                if (ItemType == EType.SHIP)
                {
                    var condition = Ship?.UnlockCon;
                    _commonPrice = condition is null ? null : new SNU(condition.Target, condition.TargetValue);
                }
                else
                {
                    _commonPrice = string.IsNullOrWhiteSpace(Price) ? null : UnitExtends.Parse2SNU(Price);
                }
            }

            return _commonPrice;
        }
    }

    public SDLootBox? LootBox => _lootBox ??= SDLootBox.Get(ContentId);

    public string Name => Utils.SafeFormat(NameKey.L(), Count);

    public string Desc => Utils.SafeFormat(DescKey.L(), Count);

    public bool Is4Ad => ItemType == EType.FREECARD && CommonPrice?.K == SDR.AD;

    public bool IsFreeBox => ItemType == EType.FREEBOX;

    /// <summary>Rows whose type text is exactly the type's name, of every store, by id.</summary>
    public static List<SDShop> GetItems(EType type)
    {
        var name = type.ToString();
        var items = All().FindAll(row => row.Type == name);
        items.Sort((a, b) => a.Id.CompareTo(b.Id));
        return items;
    }

    /// <summary>The first item whose count covers the amount, else the last; null when there is none.</summary>
    public static SDShop? GetNearlyItem(EType type, double amount)
    {
        var items = GetItems(type);
        if (items.Count == 0)
        {
            return null;
        }

        return items.Find(row => row.Count >= amount) ?? items[^1];
    }

    /// <summary>The first row of the type sold here; cached, a missing row included.</summary>
    public static SDShop? GetByEType(EType type)
    {
        var byType = ZanRun.Get<TableCaches>().ByType;
        if (!byType.TryGetValue(type, out var row))
        {
            row = All().Find(r => (r.ItemStore == EStore.Common || r.ItemStore == CurStore) && r.ItemType == type);
            byType[type] = row;
        }

        return row;
    }

    public static SDShop? GetFreeBox() => GetByEType(EType.FREEBOX);

    public static SDShop? GetRemoveAd() => GetByEType(EType.RemoveAD);

    public static SDShop? GetBeginnerPack() => GetByEType(EType.BeginnerPack);

    public static List<SDShop> GetShipList() =>
        GetItems(EType.SHIP).FindAll(row => row.ItemStore == EStore.Common || row.ItemStore == CurStore);

    public static EType GetShopETypeBySDRKey(string resKey) => SDR.Get(resKey)?.RType switch
    {
        SDR.EType.material => EType.MatPack,
        SDR.EType.fuel => EType.FUEL,
        SDR.EType.sci => EType.SCI,
        _ => EType.GEM,
    };

    /// <summary>
    /// True when the item can be paid, or is not paid in gems or science; otherwise the pack that covers the
    /// shortfall is offered and the purchase does not go on.
    /// </summary>
    public static bool JudgeResEnough(Game game, SDShop item)
    {
        var price = item.CommonPrice;
        if (item.Is4Ad || item.IsFreeBox || price is null || game.HasEnough(price) || price.K is not ("hc" or "sci"))
        {
            return true;
        }

        return JudgeResEnough(game, price);
    }

    public static bool JudgeResEnough(Game game, SNU price)
    {
        if (game.HasEnough(price))
        {
            return true;
        }

        var shortfall = (int)(price.V - game.GetOrCreateItem(price.K).V);
        if (NearlyItemOfThisStore(GetShopETypeBySDRKey(price.K), shortfall) is not { } offer)
        {
            return true;
        }

        var resourceName = SDR.Get(price.K)?.NameKey.L() ?? price.K;
        TopUpOfferView?.Show(game, offer, Utils.SafeFormat("FORMAT_RES_NOT_ENOUGH".L(), resourceName));
        return false;
    }

    // As GetNearlyItem, among the rows this build can sell: another store's pack could not be bought.
    private static SDShop? NearlyItemOfThisStore(EType type, double amount)
    {
        var items = GetItems(type).FindAll(row => row.ItemStore == EStore.Common || row.ItemStore == CurStore);
        if (items.Count == 0)
        {
            return null;
        }

        return items.Find(row => row.Count >= amount) ?? items[^1];
    }

    /// <summary>The type cache holds rows of the tables loaded first; tests that load others clear it.</summary>

    // Store-only tables (the purchase set-up's own) lack these columns: a missing one is blank, not an error.
    private void InitCatalogue()
    {
        Promotion = Text("promotion");
        Price = Text("price");
        PriceCny = HasField("price_cny") ? GetDoubleField("price_cny") : 0;
        NameKey = Text("name_key");
        DescKey = Text("desc_key");
        SpriteIcon = Text("sprite_icon");
    }

    private string Text(string column) => HasField(column) ? GetStringField(column) : "";

    // Answers derived from the rows; they belong to the run, so a restart reads the reloaded tables.
    private sealed class TableCaches
    {
        public Dictionary<EType, SDShop?> ByType { get; } = [];
    }
}
