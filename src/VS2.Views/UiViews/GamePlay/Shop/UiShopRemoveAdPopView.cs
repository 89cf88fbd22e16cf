/*
 * Sells the permanent removal of ads through a StorePurchaseFlow that the view owns. SetupView
 * must run first: it finds the shop row, fills in the price and texts, and listens to the game's
 * purchase events. Buy then starts the flow, Update ticks it, and both purchase events are handed
 * to it. A success that the flow accepts disables the button, plays the dummy-ad animation and
 * then destroys this view.
 */
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>Remove-ads for good: bought through the store, it thanks with the short animation that stands in for videos from then on, then closes.</summary>
public sealed partial class UiShopRemoveAdPopView : UiBasePopView
{
    private readonly StorePurchaseFlow _purchase = new();
    private Game? _game;
    private SDShop.EType _shopType;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    public SDShop? Shop { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Shop = SDShop.GetRemoveAd();
        // A missing row, or a Type that does not parse, becomes None, and Buy then ignores the
        // press.
        _shopType = Shop is not null && Enum.TryParse<SDShop.EType>(Shop.Type, out var type) ? type : SDShop.EType.None;
        TextIapPrice.Value = Shop?.FinalDisplayPrice ?? "";
        BtnBuy.Interactable = !game.OwnedRemoveAd;
        ListenLanguageChanged();
        OnLanguageChanged();
        Listen<EventPurchaseSuccess>(game, OnPurchased);
        Listen<EventPurchaseFailed>(game, e => _purchase.TakeFailure(e));
    }

    protected override void OnLanguageChanged()
    {
        TextTitle!.Value = Shop?.Name ?? "";
        TextDesc.Value = Shop?.Desc ?? "";
    }

    protected override void Awake()
    {
        base.Awake();
        BtnBuy.OnClick.AddListener(Buy);
    }

    protected override void Update()
    {
        base.Update();
        // Unscaled time lets the flow advance even while game time is slowed or stopped.
        _purchase.Tick(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        _purchase.Abandon();
        base.OnDestroy();
    }

    private void Buy()
    {
        if (_game is { OwnedRemoveAd: false } game && Shop is { } row && _shopType == SDShop.EType.RemoveAD)
        {
            _purchase.Buy(game, row);
        }
    }

    private void OnPurchased(EventPurchaseSuccess e)
    {
        if (_purchase.TakeSuccess(e))
        {
            BtnBuy.Interactable = false;
            UiAniDummyAdPopView.Popup(() =>
            {
                // The animation's callback can come after this view has gone, so closing is
                // scheduled only while it still exists.
                if (!IsDestroyed)
                {
                    Invoke(DestroyView, 0f);
                }
            });
        }
    }
}
