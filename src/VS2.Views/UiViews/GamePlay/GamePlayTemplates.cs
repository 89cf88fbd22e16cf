/*
 * Registers the view templates of the gameplay screen in a single call, covering the panels, the
 * display over them and the flying icons, and hands the shop's own views to ShopTemplates.
 */
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.GamePlay.Stargate;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>The templates of the gameplay screen's interface.</summary>
public static class GamePlayTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiController>();
        ViewTemplates.Register<UiHud>();
        ViewTemplates.Register<UiDisplayPlanetInfo>();
        ViewTemplates.Register<UiTapCollectResView>();
        ViewTemplates.Register<UiResFlyingCanvas>();
        ViewTemplates.Register<UiFlyingRes>();
        ViewTemplates.Register<UiMainTabView>();
        ViewTemplates.Register<UiBuildingPanelView>();
        ViewTemplates.Register<UiPlanetPanelView>();
        ViewTemplates.Register<UiCardPanelView>();
        ViewTemplates.Register<UiStargatePanelView>();
        // The generic calls need only a view type, which brings its own BuildTemplate; this dialog
        // is a second template of the stargate panel, so its key and builder are passed
        // explicitly.
        ViewTemplates.Register(UiStargatePanelView.TemplateConfirmShutdown, UiStargatePanelView.BuildConfirmShutdownTemplate);
        ViewTemplates.Register<UiStargateSelectPopView>();
        ViewTemplates.Register<UiShipPanelView>();
        ViewTemplates.Register<UiShopPanelView>();
        // The shop keeps a separate list, so its templates are added there.
        ShopTemplates.Register();
    }
}
