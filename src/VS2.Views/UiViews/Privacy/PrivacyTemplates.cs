using ZanKit.Views;

namespace VS2.Views.UiViews.Privacy;

/// <summary>The templates of the consent pop-up and of the tip on the last planet.</summary>
public static class PrivacyTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiPrivacyPopView>();
        ViewTemplates.Register<UiMaxLvTipsPopView>();
    }
}
