using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

/// <summary>The templates of the consent pop-ups.</summary>
public static class PrivacyTemplates
{
    public static void Register() => ViewTemplates.Register<UiPrivacyPopView>();
}
