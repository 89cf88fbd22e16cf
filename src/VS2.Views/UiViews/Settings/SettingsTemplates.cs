using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

/// <summary>The templates of the settings, the language list and about.</summary>
public static class SettingsTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiSettingPopView>();
        ViewTemplates.Register<UiLanguageListPopView>();
        ViewTemplates.Register<UiAboutPopupView>();
    }
}
