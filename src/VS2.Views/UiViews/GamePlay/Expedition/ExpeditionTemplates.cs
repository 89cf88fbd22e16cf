using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>The templates of the expedition pop-ups; their list cells are built by the pop-ups' templates.</summary>
public static class ExpeditionTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiExpSelectPlanetPopView>();
        ViewTemplates.Register<UiExpDetailPopView>();
        ViewTemplates.Register<UiExpWatchAdPopView>();
        ViewTemplates.Register<UiExpCompleteNowConfirmPopView>();
    }
}
