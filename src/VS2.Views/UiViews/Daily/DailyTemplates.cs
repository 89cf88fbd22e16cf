using ZanKit.Views;

namespace VS2.Views.UiViews.Daily;

/// <summary>The template of the daily reward calendar.</summary>
public static class DailyTemplates
{
    public static void Register() => ViewTemplates.Register<UiDailyRewardPopupView>();
}
