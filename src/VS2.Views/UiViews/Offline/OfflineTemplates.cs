using ZanKit.Views;

namespace VS2.Views.UiViews.Offline;

/// <summary>The template of the offline earnings pop-up.</summary>
public static class OfflineTemplates
{
    public static void Register() => ViewTemplates.Register<UiOfflinePopupView>();
}
