/*
 * Adds a polled store price to the shared shop row. The base class fills the icon and texts, sets
 * the first price and routes taps to OpenDetail. Update then compares the shown price with the
 * row's current one and writes it only when they differ.
 */
using Engine.Ui.Sprites;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A gem pack sold by the store; the store's own price text can arrive after the cell was made.</summary>
public sealed class UiShopGemListCellView : UiShopItemListCellView, IViewTemplate<UiShopGemListCellView>
{
    private const float PriceInterval = 0.5f;

    private PollClock _poll = null!;

    public static UiShopGemListCellView BuildTemplate() => ShopItemCellTemplate.WithStorePrice<UiShopGemListCellView>(nameof(UiShopGemListCellView));

    protected override Sprite? Icon(SDShop row) => SpriteHelper.SpriteShopItemIcon(row);

    protected override void OpenDetail(Game game, SDShop row) => ShopOpen.PopOut<UiShopNormalDetailPopView>(v => v.SetupView(game, row));

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(PriceInterval);
    }

    protected override void Update()
    {
        base.Update();
        // Relies on WithStorePrice having set TextIapPrice; a template made with WithResPrice
        // leaves it null and would fail here.
        if (Info is not null && _poll.Tick(Engine.Time.DeltaTime) && TextIapPrice!.Value != Info.FinalDisplayPrice)
        {
            TextIapPrice.Value = Info.FinalDisplayPrice;
        }
    }
}
