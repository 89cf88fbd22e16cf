using Engine.Ui.Widgets;
using VS2.Feature.Inventory;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>An offer of the shop priced in resources: its buy button with the price, and the science and gem counters above it.</summary>
public abstract class UiShopOfferPopView : UiBasePopView
{
    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public Image ImgPriceIcon { get; set; } = null!;

    [TemplateRef] public Text TextPriceAmount { get; set; } = null!;

    [TemplateRef] public UiHudOnPopView UiHudOnPopView { get; set; } = null!;

    protected void ShowPrice(SNU? price)
    {
        if (price is not null)
        {
            ShopWidgets.ShowPrice(ImgPriceIcon, TextPriceAmount, price);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        BtnBuy.OnClick.AddListener(Buy);
    }

    protected abstract void Buy();
}
