using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The starter pack at the top of the gems page, with its price and the time left; it goes once the pack can no longer be bought.</summary>
public sealed partial class UiIAPBeginPackBanner : UiShopOfferBanner
{
    [TemplateRef] public Text TextLeftTime { get; set; } = null!;

    public override void RefreshDisplay()
    {
        if (Game is null)
        {
            return;
        }

        if (Info is null || !Game.CouldBuyBeginPack)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        base.RefreshDisplay();
        TextLeftTime.Value = Utils.SafeFormat("FORMAT_SHOP_OFFER_ENDS".L(), Utils.FormatCd(Game.BeginPackLeftTime.LeftValue));
    }

    protected override SDShop? FindRow() => SDShop.GetBeginnerPack();

    protected override void Open(Game game)
    {
        if (!game.BeginPackLeftTime.IsFinished)
        {
            ShopOpen.PopOut<UiShopBeginnerPackPopView>(v => v.SetupView(game));
        }
    }
}
