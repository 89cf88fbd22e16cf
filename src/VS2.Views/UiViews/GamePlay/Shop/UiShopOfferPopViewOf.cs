using VS2.Feature.Context;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>An offer pop-up that keeps the game and the offer it was shown for, so its buy handler acts on them.</summary>
public abstract class UiShopOfferPopView<TOffer> : UiShopOfferPopView
    where TOffer : class
{
    public TOffer? Shop { get; private set; }

    protected Game? Game { get; private set; }

    protected void Bind(Game game, TOffer offer)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(offer);
        Game = game;
        Shop = offer;
    }
}
