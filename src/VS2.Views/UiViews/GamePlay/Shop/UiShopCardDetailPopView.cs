/*
 * Shows a species offer and sells it for the resource in its cost. SetupView binds the offer,
 * fills the card, copies and price, and starts listening for the bought event. Buy only posts the
 * command, so the reveal and the closing wait for that event.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A species offer for gems: the species, the copies and the price; buying reveals the copies in its place.</summary>
public sealed partial class UiShopCardDetailPopView : UiShopOfferPopView<ShopCardEntity>
{
    [TemplateRef] public UiCardListCellView CardInfo { get; set; } = null!;

    [TemplateRef] public SceneObject GoNotOwned { get; set; } = null!;

    [TemplateRef] public Text TextShopAmount { get; set; } = null!;

    public CardEntity? Card { get; private set; }

    public void SetupView(Game game, ShopCardEntity offer)
    {
        Bind(game, offer);
        Card = offer.Card;
        CardInfo.SetupView(game, offer.Card, false);
        TextTitle!.Value = offer.Card.Sd.Name;
        TextShopAmount.Value = ShopWidgets.Copies(offer.Count);
        UiHudOnPopView.SetupView(game);
        // Level 0 or below counts as not owned, so a species at level 1 hides the mark.
        GoNotOwned.SetActive(offer.Card.Level <= 0);
        ShowPrice(offer.Cost);

        Listen<EventShopCardBoughtSuccess>(game, e =>
        {
            ShopOpen.Reveal(game, e.Param, false, null);
            DestroyView();
        });
    }

    protected override void Buy()
    {
        // Checked at the tap, not at set-up: without a game or offer, with an offer already
        // bought, or with too few resources, no command is posted and the pop-up stays open.
        if (Game is { } game && Shop is { HaveBought: false } offer && SDShop.JudgeResEnough(game, offer.Sd))
        {
            game.PostCommand(new CommandShopCardBuy(offer));
        }
    }
}
