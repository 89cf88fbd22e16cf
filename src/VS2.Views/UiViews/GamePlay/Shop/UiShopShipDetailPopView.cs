/*
 * Shows one ship offer and carries its purchase through to the unlock. SetupView binds the game
 * and row, then listens for purchase and unlock events. Buy has two routes: a Common row posts
 * CommandShipUnlock at once if the resources suffice, while any other row goes through
 * StorePurchaseFlow and posts the same command once OnPurchased accepts the payment. Both routes
 * end in OnUnlocked, which opens the ship's own detail and closes this view.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Ship;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Logging;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A ship of the shop: bought with resources, or through the store and then joined to the fleet. Once it has
/// joined, the ship's own detail opens in this pop-up's place.
/// </summary>
public sealed partial class UiShopShipDetailPopView : UiShopOfferPopView<SDShop>
{
    private readonly StorePurchaseFlow _purchase = new();

    [TemplateRef] public Image ImgIcon { get; set; } = null!;

    [TemplateRef] public Text TextShipName { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public SceneObject UiResPrice { get; set; } = null!;

    [TemplateRef] public Button BtnIapBuy { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public SceneObject GoHaveBought { get; set; } = null!;

    public void SetupView(Game game, SDShop row)
    {
        Bind(game, row);
        UiHudOnPopView.SetupView(game);
        // A row that is not a ship leaves before any listener is added, so the later handlers can
        // count on a ship being present.
        if (row.ItemType != SDShop.EType.SHIP || row.Ship is null)
        {
            Log.Error(Utils.SafeFormat("Shop(id:{0} item is not for ship(shop_type:{1}).", row.Id, row.Type));
            // Nothing to sell: only the close button is left.
            BtnBuy.SceneObject.SetActive(false);
            BtnIapBuy.SceneObject.SetActive(false);
            GoHaveBought.SetActive(false);
            return;
        }

        ImgIcon.Sprite = SpriteHelper.SpriteShipIcon(row.Ship);
        ListenLanguageChanged();
        OnLanguageChanged();
        RefreshBought();
        Listen<EventPurchaseSuccess>(game, OnPurchased);
        Listen<EventPurchaseFailed>(game, e => _purchase.TakeFailure(e));
        Listen<EventShipUnlockSuccess>(game, OnUnlocked);
        Listen<EventShipUnlockFail>(game, e =>
        {
            // Unlock events cover the game's ships in general, so a failure for another ship must
            // not raise an alert here.
            if (e.Param.Sd.Key == row.Ship.Key)
            {
                UiAlertPopupView.Popup("TEXT_PROMPT".L(), "POP_TITLE_IAP_FAILED".L());
            }
        });
    }

    protected override void OnLanguageChanged()
    {
        TextShipName.Value = Shop?.Ship?.Name ?? "";
        TextTitle!.Value = TextShipName.Value;
        TextDesc.Value = Shop?.Desc ?? "";
    }

    protected override void Awake()
    {
        base.Awake();
        BtnIapBuy.OnClick.AddListener(Buy);
    }

    protected override void Update()
    {
        base.Update();
        _purchase.Tick(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        _purchase.Abandon();
        base.OnDestroy();
    }

    /// <summary>
    /// Looked up afresh on each read, so IsOwned is current. A null result counts as not owned in
    /// RefreshBought, but stops Buy.
    /// </summary>
    private ShipEntity? Entity => Shop?.Ship is { } ship ? Game?.GetShip(ship.Key) : null;

    private void RefreshBought()
    {
        var owned = Entity is { IsOwned: true };
        // Ownership outranks the store type. An unowned Common row shows the resource button, an
        // unowned row of another store shows the store button, and an owned ship shows just the
        // mark.
        var byStore = Shop!.ItemStore != SDShop.EStore.Common;
        BtnBuy.Interactable = BtnIapBuy.Interactable = !owned;
        UiResPrice.SetActive(!owned && !byStore);
        BtnIapBuy.SceneObject.SetActive(!owned && byStore);
        GoHaveBought.SetActive(owned);
        TextIapPrice.Value = Shop.FinalDisplayPrice;
        ShowPrice(Shop.CommonPrice);
    }

    protected override void Buy()
    {
        // Ownership is checked again at the press, since the ship may have been unlocked since the
        // buttons were last refreshed.
        if (Game is not { } game || Shop is not { } row || Entity is not { IsOwned: false } ship)
        {
            return;
        }

        if (row.ItemStore != SDShop.EStore.Common)
        {
            _purchase.Buy(game, row);
        }
        else if (SDShop.JudgeResEnough(game, row))
        {
            game.PostCommand(new CommandShipUnlock(ship));
        }
    }

    /// <summary>
    /// The flow decides whether the event belongs to its own purchase; the ownership test then
    /// avoids a second unlock command for a ship that has already joined.
    /// </summary>
    private void OnPurchased(EventPurchaseSuccess e)
    {
        // A store ship joins the fleet without a further payment.
        if (_purchase.TakeSuccess(e) && Entity is { IsOwned: false } ship)
        {
            Game!.PostCommand(new CommandShipUnlock(ship));
        }
    }

    private void OnUnlocked(EventShipUnlockSuccess e)
    {
        if (e.Param.Sd.Key != Shop?.Ship?.Key)
        {
            return;
        }

        var game = Game!;
        ShopOpen.PopOut<UiShipDetailPopView>(v => v.SetupView(game, e.Param));
        Invoke(DestroyView, 0f);
    }
}
