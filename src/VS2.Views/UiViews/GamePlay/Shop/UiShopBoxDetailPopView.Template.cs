/*
 * Lays out the crate pop-up with both a priced buy button and a claim button, since one template
 * serves paid and free crates and SetupView activates the one that fits.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopBoxDetailPopView : IViewTemplate<UiShopBoxDetailPopView>
{
    public static UiShopBoxDetailPopView BuildTemplate()
    {
        var (view, frame) = ShopPopupTemplate.Build<UiShopBoxDetailPopView>(nameof(UiShopBoxDetailPopView), new Vector2(900, 720));
        // Stored so that SetupView can hide it while the tutorial waits for the free crate to be
        // claimed.
        view.GoClose = ShopPopupTemplate.Close(frame);
        view.BoxInfo = UiLootBoxInfo.Build(frame.Panel.SceneObject, "BoxInfo", Anchor.UpperCenter, new Vector2(0, -140));
        ShopPopupTemplate.Priced(view, frame);
        var claim = UiBuilder.Button(UiBuilder.Box(frame.Panel.SceneObject, "BtnClaim", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(420, 150)), "");
        claim.Label.FontSize = UiMetrics.HeadingSize;
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        // Awake wires this to the same Buy method that handles paid crates.
        view.BtnClaim = claim.Button;
        return view;
    }
}
