using ZanKit.Libs.StaticTable;
using ZanKit.Services.Logging;

namespace VS2.Infos;

/// <summary>
/// One item of the shop. Store products (bought with real money) carry the store's product id and product type;
/// the row's store column says which app store sells it.
/// </summary>
public sealed partial class SDShop : InfoObject<SDShop>
{
    private static EStore _curStore = EStore.Common;

    private EType _itemType;
    private EStore _itemStore;
    private SDShip? _ship;

    /// <summary>The kind of item, an <see cref="EType"/> name.</summary>
    public string Type { get; private set; } = "";

    /// <summary>The store the row belongs to, an <see cref="EStore"/> name.</summary>
    public string Store { get; private set; } = "";

    /// <summary>Store products: the store's product id. Ships: the ship key, or a product id whose second part is it.</summary>
    public string ContentId { get; private set; } = "";

    /// <summary>The store's product type name of a store product.</summary>
    public string ProductType { get; private set; } = "";

    public int Count { get; private set; }

    /// <summary>The price text shown when the store supplies none.</summary>
    public string DisplayPrice { get; private set; } = "";

    /// <summary>The store's own price text, written when the store reports its products.</summary>
    public string? LocalizedPriceString { get; internal set; }

    public string FinalDisplayPrice => string.IsNullOrWhiteSpace(LocalizedPriceString) ? DisplayPrice : LocalizedPriceString;

    public EType ItemType
    {
        get
        {
            if (_itemType == EType.None)
            {
                _itemType = ParseName<EType>(Type, "type");
            }

            return _itemType;
        }
    }

    public EStore ItemStore
    {
        get
        {
            if (_itemStore == EStore.None)
            {
                _itemStore = ParseName<EStore>(Store, "store");
            }

            return _itemStore;
        }
    }

    public bool IsRemoveAd => ItemType == EType.RemoveAD;

    /// <summary>The ship a SHIP row sells; null for other rows.</summary>
    public SDShip? Ship
    {
        get
        {
            if (_ship is null && ItemType == EType.SHIP)
            {
                var parts = ContentId.Split('.');
                _ship = SDShip.Get(ItemStore == EStore.Common || parts.Length < 2 ? ContentId : parts[1]);
            }

            return _ship;
        }
    }

    /// <summary>The store this build sells through.</summary>
    public static EStore CurStore
    {
        get
        {
            if (_curStore == EStore.Common)
            {
                _curStore = EStore.GooglePlay;
            }

            return _curStore;
        }
    }

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Type = GetStringField("type");
        Store = GetStringField("store");
        ContentId = GetStringField("content_id");
        ProductType = GetStringField("product_type");
        Count = GetIntField("count");
        DisplayPrice = GetStringField("display_price");
        InitCatalogue();
    }

    /// <summary>The current store's row of a store product id; rows of the Common store never match.</summary>
    public static SDShop? GetByIapId(string iapId)
    {
        var store = CurStore.ToString();
        return All().Find(row => row.Store == store && row.ContentId == iapId);
    }

    // A text that names no value gives None, logged, and is parsed again at the next read.
    private T ParseName<T>(string text, string column)
        where T : struct, Enum
    {
        if (Enum.IsDefined(typeof(T), text))
        {
            return Enum.Parse<T>(text);
        }

        Log.Error($"Can't parse shop(id:{Id}) {column} by string:{text}");
        return default;
    }
}
