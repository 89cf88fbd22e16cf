using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopMatPackDetailPopView : IViewTemplate<UiShopMatPackDetailPopView>
{
    private const float Width = 900f;

    public static UiShopMatPackDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopMatPackDetailPopView>(nameof(UiShopMatPackDetailPopView), new Vector2(Width, 880));
        var panel = frame.Panel.SceneObject;
        view.ImgPackIcon = UiBuilder.Image(UiBuilder.Box(panel, "ImgPackIcon", Anchor.UpperCenter, new Vector2(0, -130), new Vector2(220, 220)), Color.White);
        var area = UiBuilder.Box(panel, "UiResList", Anchor.UpperCenter, new Vector2(0, -370), new Vector2(Width - 96, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 12f;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        var row = ListCellFrame.Build("Material", 110, actionWidth: 240f);
        row.Root.SceneObject.SetParent(area.SceneObject);
        row.Details.SceneObject.SetActive(false);
        row.Title.RectTransform.AnchorMin = Vector2.Zero;
        row.Title.RectTransform.OffsetMin = new Vector2(row.Title.RectTransform.OffsetMin.X, 16f);
        var amount = UiBuilder.Label(row.Action, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleRight, bold: true);
        amount.Wrap = false;
        var cell = row.Root.SceneObject.AddComponent<UiShipUpgradeResBagListCellView>();
        cell.ImgIcon = row.Icon;
        cell.TextName = row.Title;
        cell.TextAmount = amount;
        list.CellPrototypes = [row.Root.SceneObject];
        view.UiResList = list;
        var buy = ShopWidgets.BuyButton(panel, "BtnBuy", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150));
        view.BtnBuy = buy.Button;
        view.ImgPriceIcon = buy.Icon;
        view.TextPriceAmount = buy.Amount;
        view.UiHudOnPopView = ShopPopupTemplate.Hud(frame);
        return view;
    }
}
