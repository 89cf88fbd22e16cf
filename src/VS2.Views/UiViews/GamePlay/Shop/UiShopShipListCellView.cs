/*
 * Shows one ship row of the shop list and opens its detail pop-up when pressed; nothing is bought
 * in the cell itself. BuildTemplate lays out the parts, and SetupView then binds the game and row,
 * subscribes to unlocks and fills the cell. RefreshBought draws the price or the owned mark from
 * the current ship state, and runs again whenever this ship is unlocked.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A ship of the ships page with its unlock price (in resources, or the store's price) until it is owned, then the
/// owned mark; it follows an unlock by any path.
/// </summary>
public sealed partial class UiShopShipListCellView : ZanView, IViewTemplate<UiShopShipListCellView>
{
    private Game? _game;

    [TemplateRef] public Image ImgIcon { get; set; } = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public Button BtnIapBuy { get; set; } = null!;

    [TemplateRef] public Image ImgPriceIcon { get; set; } = null!;

    [TemplateRef] public Text TextPriceAmount { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public SceneObject GoHaveBought { get; set; } = null!;

    public SDShop? Info { get; private set; }

    public static UiShopShipListCellView BuildTemplate()
    {
        var (row, _) = ShopWidgets.Row(nameof(UiShopShipListCellView));
        var view = row.Root.SceneObject.AddComponent<UiShopShipListCellView>();
        view.ImgIcon = row.Icon;
        view.TextName = row.Title;
        view.TextDesc = row.Details;
        var size = row.Action.SizeDelta;
        // The store button, the resource button and the owned mark are all centred in the row's
        // action area and overlap, which works because RefreshBought activates one of them at a
        // time.
        var store = ShopWidgets.StoreButton(row.Action.SceneObject, "BtnIapBuy", Engine.Ui.Layout.Anchor.MiddleCenter, System.Numerics.Vector2.Zero, size);
        view.BtnIapBuy = store.Button;
        view.TextIapPrice = store.Label;
        var price = ShopWidgets.BuyButton(row.Action.SceneObject, "BtnBuy", Engine.Ui.Layout.Anchor.MiddleCenter, System.Numerics.Vector2.Zero, size);
        view.BtnBuy = price.Button;
        view.ImgPriceIcon = price.Icon;
        view.TextPriceAmount = price.Amount;
        view.GoHaveBought = ShopWidgets.Mark(row.Action.SceneObject, "GoHaveBought", "TEXT_SHOP_OWNED", Engine.Ui.Layout.Anchor.MiddleCenter, System.Numerics.Vector2.Zero, size with { Y = 80 });
        return view;
    }

    public void SetupView(Game game, SDShop row)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(row);
        _game = game;
        Info = row;
        if (row.Ship is { } ship)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteShipIcon(ship);
        }

        Listen<EventShipUnlockSuccess>(game, e =>
        {
            // Every cell hears every unlock, so the key picks out its own ship. For a row without
            // a ship the right side is null.
            if (e.Param.Sd.Key == Info.Ship?.Key)
            {
                RefreshBought();
            }
        });
        ListenLanguageChanged();
        RefreshTexts();
        RefreshBought();
    }

    /// <summary>
    /// Being public, this can be called before SetupView, in which case it does nothing.
    /// </summary>
    public void RefreshBought()
    {
        if (_game is null || Info is null)
        {
            return;
        }

        // A row without a ship, or a ship the game does not return, counts as not owned. For an
        // unowned store ship, owned is false and byStore true, so only BtnIapBuy shows; after the
        // unlock only the mark does.
        var owned = Info.Ship is { } ship && _game.GetShip(ship.Key) is { IsOwned: true };
        var byStore = Info.ItemStore != SDShop.EStore.Common;
        BtnBuy.Interactable = BtnIapBuy.Interactable = !owned;
        BtnBuy.SceneObject.SetActive(!owned && !byStore);
        BtnIapBuy.SceneObject.SetActive(!owned && byStore);
        GoHaveBought.SetActive(owned);
        TextIapPrice.Value = Info.FinalDisplayPrice;
        // Store rows, and rows without a resource price, leave the icon and amount as they were.
        if (!byStore && Info.CommonPrice is { } price)
        {
            ShopWidgets.ShowPrice(ImgPriceIcon, TextPriceAmount, price);
        }
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    protected override void Awake()
    {
        base.Awake();
        // Both buttons lead to the same pop-up, which chooses the payment route from the row.
        BtnBuy.OnClick.AddListener(Open);
        BtnIapBuy.OnClick.AddListener(Open);
    }

    private void RefreshTexts()
    {
        TextName.Value = Info?.Ship?.Name ?? "";
        TextDesc.Value = Info?.Desc ?? "";
    }

    private void Open()
    {
        if (_game is { } game && Info is { } row)
        {
            ShopOpen.PopOut<UiShopShipDetailPopView>(v => v.SetupView(game, row));
        }
    }
}
