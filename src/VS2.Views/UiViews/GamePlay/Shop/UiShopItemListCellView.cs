using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A row of a shop list for one shop row: its icon, name, description and price, with its promotion badge. A tap
/// on the row or on its buy button opens the item's detail; the texts follow the language.
/// </summary>
public abstract class UiShopItemListCellView : ZanView
{
    [TemplateRef] public Image ImgIcon { get; set; } = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    /// <summary>The buy button: a price in a resource, or the store's price text.</summary>
    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    /// <summary>The icon and amount of the price in a resource, on cells that have one.</summary>
    public Image? ImgPriceIcon { get; set; }

    public Text? TextPriceAmount { get; set; }

    /// <summary>The store's price text, on cells of store items.</summary>
    public Text? TextIapPrice { get; set; }

    public Game? Game { get; private set; }

    public SDShop? Info { get; private set; }

    public void SetupView(Game game, SDShop row)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(row);
        Game = game;
        Info = row;
        ImgIcon.Sprite = Icon(row);
        ShowPrice(row);
        ShopOpen.Promotion(Transform, row);
        RefreshTexts();
        ListenLanguageChanged();
    }

    protected abstract Sprite? Icon(SDShop row);

    protected abstract void OpenDetail(Game game, SDShop row);

    protected virtual void ShowPrice(SDShop row)
    {
        // Always pressable: the detail checks the price when buying and offers a top-up when short.
        if (ImgPriceIcon is not null && TextPriceAmount is not null && row.CommonPrice is { } unit)
        {
            ShopWidgets.ShowPrice(ImgPriceIcon, TextPriceAmount, unit);
        }

        if (TextIapPrice is not null)
        {
            TextIapPrice.Value = row.FinalDisplayPrice;
        }
    }

    protected virtual void RefreshTexts()
    {
        TextName.Value = Info!.Name;
        TextDesc.Value = Info.Desc;
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    protected override void Awake()
    {
        base.Awake();
        GetComponent<Button>()?.OnClick.AddListener(Open);
        BtnBuy.OnClick.AddListener(Open);
    }

    private void Open()
    {
        if (Game is not null && Info is not null)
        {
            OpenDetail(Game, Info);
        }
    }
}
