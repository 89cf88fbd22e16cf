using System.Numerics;
using Engine.Ui.Layout;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>Builds the row every item cell of the shop lists shares.</summary>
public static class ShopItemCellTemplate
{
    /// <summary>A row with its buy button priced in a resource.</summary>
    public static T WithResPrice<T>(string name)
        where T : UiShopItemListCellView, new()
    {
        var (row, _) = ShopWidgets.Row(name);
        var view = Wire<T>(row);
        var price = ShopWidgets.BuyButton(row.Action.SceneObject, "BtnBuy", Anchor.MiddleRight, Vector2.Zero, new Vector2(row.Action.SizeDelta.X, row.Action.SizeDelta.Y));
        view.ImgPriceIcon = price.Icon;
        view.TextPriceAmount = price.Amount;
        view.BtnBuy = price.Button;
        return view;
    }

    /// <summary>A row with its buy button labelled with the store's price.</summary>
    public static T WithStorePrice<T>(string name)
        where T : UiShopItemListCellView, new()
    {
        var (row, _) = ShopWidgets.Row(name);
        var view = Wire<T>(row);
        var button = ShopWidgets.StoreButton(row.Action.SceneObject, "BtnBuy", Anchor.MiddleRight, Vector2.Zero, new Vector2(row.Action.SizeDelta.X, row.Action.SizeDelta.Y));
        view.BtnBuy = button.Button;
        view.TextIapPrice = button.Label;
        return view;
    }

    private static T Wire<T>(ListCellFrame.Parts row)
        where T : UiShopItemListCellView, new()
    {
        var view = row.Root.SceneObject.AddComponent<T>();
        view.ImgIcon = row.Icon;
        view.TextName = row.Title;
        view.TextDesc = row.Details;
        return view;
    }
}
