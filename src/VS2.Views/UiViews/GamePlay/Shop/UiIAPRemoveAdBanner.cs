using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The remove-ads offer at the top of the supplies page: its price while not owned, the owned mark once it is; hidden without its row.</summary>
public sealed partial class UiIAPRemoveAdBanner : UiShopOfferBanner
{
    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public SceneObject GoOwned { get; set; } = null!;

    public override void RefreshDisplay()
    {
        if (Game is null || Info is null)
        {
            return;
        }

        base.RefreshDisplay();
        BtnBuy.SceneObject.SetActive(!Game.OwnedRemoveAd);
        GoOwned.SetActive(Game.OwnedRemoveAd);
    }

    protected override SDShop? FindRow()
    {
        var row = SDShop.GetRemoveAd();
        SceneObject.SetActive(row is not null);
        return row;
    }

    protected override void OnLanguageChanged()
    {
        if (Info is not null)
        {
            TextDesc.Value = Info.Desc;
        }

        base.OnLanguageChanged();
    }

    protected override void Open(Game game)
    {
        if (!game.OwnedRemoveAd)
        {
            ShopOpen.PopOut<UiShopRemoveAdPopView>(v => v.SetupView(game));
        }
    }
}
