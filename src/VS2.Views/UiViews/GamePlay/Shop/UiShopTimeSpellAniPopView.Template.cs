/*
 * Builds the pop-up that plays a time warp's gains, and the rewards list it shares with the time
 * warp's detail pop-up. The frame has no close button because the view closes itself once the
 * gains have been shown.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopTimeSpellAniPopView : IViewTemplate<UiShopTimeSpellAniPopView>
{
    public static UiShopTimeSpellAniPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopTimeSpellAniPopView>(nameof(UiShopTimeSpellAniPopView), new Vector2(900, 640), withClose: false);
        L10NText.Bind(view.TextTitle!, "TEXT_SHOP_TIME_SPELL_GAIN");
        view.LvRewards = ShopTimeSpellList.Build(frame.Panel.SceneObject);
        return view;
    }
}

/// <summary>The list of a time warp's gains: one amount cell per product.</summary>
public static class ShopTimeSpellList
{
    public static ZanUiListView Build(Engine.Scene.SceneObject panel)
    {
        // The height starts at 0 because the stack fits its length to its cells: three cells of
        // 100 with two gaps of 16 need 332.
        var area = UiBuilder.Box(panel, "LvRewards", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(520, 0));
        var stack = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 16f;
        stack.FitContentLength = true;
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        // This one prototype serves each reward; the views' DelegateGetCell fetches instances of
        // it.
        var cell = ResourceAmount.BuildView(area.SceneObject, "Gain", Anchor.UpperCenter, Vector2.Zero, new Vector2(520, 100));
        list.CellPrototypes = [cell.SceneObject];
        return list;
    }
}
