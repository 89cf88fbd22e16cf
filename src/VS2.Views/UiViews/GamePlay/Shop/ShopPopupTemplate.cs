using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The frame the shop's offers share: the animated pop-up without its body text, optionally the science and gem counters above it.</summary>
public static class ShopPopupTemplate
{
    public static (T View, PopupFrame.Parts Frame) Build<T>(string name, Vector2 size, bool withClose = true)
        where T : UiBasePopView, new()
    {
        var (view, frame) = GamePopupFrame.Build<T>(name, size, withClose);
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        return (view, frame);
    }

    public static readonly Vector2 ButtonSize = new(420, 150);

    /// <summary>The offer's buy button with its price at the bottom of the panel, and the counters above it.</summary>
    public static VS2.Views.Kit.PriceButton.Parts Priced(UiShopOfferPopView view, PopupFrame.Parts frame)
    {
        var buy = ShopWidgets.BuyButton(frame.Panel.SceneObject, "BtnBuy", Anchor.LowerCenter, new Vector2(0, 50), ButtonSize);
        view.BtnBuy = buy.Button;
        view.ImgPriceIcon = buy.Icon;
        view.TextPriceAmount = buy.Amount;
        view.UiHudOnPopView = Hud(frame);
        return buy;
    }

    /// <summary>The science and gem counters just above the panel.</summary>
    public static UiHudOnPopView Hud(PopupFrame.Parts frame) => UiHudOnPopView.Build(frame.Panel.SceneObject, Anchor.UpperCenter, new Vector2(0, 110));

    /// <summary>A closing button of the frame, found by its name, to hide it where the offer must be taken.</summary>
    public static SceneObject Close(PopupFrame.Parts frame) => frame.Close!.SceneObject;
}
