/*
 * Sells one row either through the store or for resources, depending on its item type. SetupView
 * binds the row, picks the button to show and subscribes to the answers; both buttons lead to Buy,
 * which starts the store flow or posts a command. The success handlers check that the answer
 * belongs to this pop-up before the goods fly and it closes. The nested TopUpOffer opens the same
 * pop-up under another title.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A pack of gems (bought through the store), science or warp fuel (bought with gems); it is also the top-up
/// offered when a price is short. Only the answers for its own row move it: the goods fly from its icon and it
/// closes, or the failure is said and it stays open for another try.
/// </summary>
public sealed partial class UiShopNormalDetailPopView : UiShopOfferPopView<SDShop>
{
    /// <summary>
    /// Holds the store purchase of this pop-up: Buy starts it, Update ticks it, the purchase events
    /// are offered to it and OnDestroy abandons it.
    /// </summary>
    private readonly StorePurchaseFlow _purchase = new();

    [TemplateRef] public Image ImgRewardIcon { get; set; } = null!;

    [TemplateRef] public Text TextRewardDesc { get; set; } = null!;

    [TemplateRef] public Engine.Scene.SceneObject UiResPrice { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public Button BtnIapBuy { get; set; } = null!;

    /// <summary>Installs the pop-up as the shop's top-up offer.</summary>
    public static void InstallAsTopUpOffer() => SDShop.TopUpOfferView = new TopUpOffer();

    public void SetupView(Game game, SDShop row)
    {
        Bind(game, row);
        ImgRewardIcon.Sprite = SpriteHelper.SpriteShopItemIcon(row);
        TextRewardDesc.Value = row.Name;
        TextTitle!.Value = row.Name;
        // GEM rows show the store button and hide the resource price and counters; SCI and FUEL
        // rows do the reverse.
        var byStore = row.ItemType == SDShop.EType.GEM;
        BtnIapBuy.SceneObject.SetActive(byStore);
        UiResPrice.SetActive(!byStore);
        UiHudOnPopView.SceneObject.SetActive(!byStore);
        UiHudOnPopView.SetupView(game);
        TextIapPrice.Value = row.FinalDisplayPrice;
        // Null makes ShowPrice do nothing, so a gem row leaves the hidden resource price
        // untouched.
        ShowPrice(byStore ? null : row.CommonPrice);

        Listen<EventPurchaseSuccess>(game, OnPurchased);
        Listen<EventPurchaseFailed>(game, e => _purchase.TakeFailure(e));
        Listen<EventShopSingleResBoughtSuccess>(game, OnBought);
    }

    protected override void Awake()
    {
        base.Awake();
        // The base Awake has already attached Buy to BtnBuy; this gives the store button the same
        // handler.
        BtnIapBuy.OnClick.AddListener(Buy);
    }

    protected override void Update()
    {
        base.Update();
        // Unscaled time keeps the purchase flow's clock running even when game time is slowed or
        // stopped.
        _purchase.Tick(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        // Abandoned before the base teardown, so the flow doesn't outlive the view it reports to.
        _purchase.Abandon();
        base.OnDestroy();
    }

    protected override void Buy()
    {
        if (Game is not { } game || Shop is not { } row)
        {
            return;
        }

        // Other item types match no case, so pressing buy does nothing for them.
        switch (row.ItemType)
        {
            case SDShop.EType.GEM:
                _purchase.Buy(game, row);
                break;
            case SDShop.EType.SCI:
            case SDShop.EType.FUEL:
                if (SDShop.JudgeResEnough(game, row))
                {
                    game.PostCommand(new CommandShopSingleResBuy(row));
                }

                break;
        }
    }

    private void OnPurchased(EventPurchaseSuccess e)
    {
        // TakeSuccess is asked first, so an answer the flow doesn't accept changes nothing here.
        // The pop-up closes only if the "hc" row is found as well.
        if (_purchase.TakeSuccess(e) && SDR.Get("hc") is { } gem)
        {
            Game!.EmitEvent(new EventUiCollectHudResWithPos(gem, ImgRewardIcon.Transform.Position, e.Param.Count));
            Invoke(DestroyView, 0f);
        }
    }

    private void OnBought(EventShopSingleResBoughtSuccess e)
    {
        // The event may concern another row, so its id is compared with the bound one before
        // anything flies or closes.
        if (Shop is { } row && e.Param.Id == row.Id)
        {
            Game!.EmitEvent(new EventUiShowFlyResAni(e.Reward, ImgRewardIcon.Transform.Position));
            Invoke(DestroyView, 0f);
        }
    }

    private sealed class TopUpOffer : ITopUpOfferView
    {
        public void Show(Game game, SDShop offer, string title) =>
            ShopOpen.PopOut<UiShopNormalDetailPopView>(view =>
            {
                // SetupView writes the row's name as the title, so the offer's own title has to be
                // set after it.
                view.SetupView(game, offer);
                view.TextTitle!.Value = title;
            });
    }
}
