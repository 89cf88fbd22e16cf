using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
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
        ViewTemplates.Register<UiTapCollectResView>();
        ViewTemplates.Register<UiResFlyingCanvas>();
        ViewTemplates.Register<UiFlyingRes>();
    }
}
