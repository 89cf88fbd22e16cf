using ZanKit.Views;

namespace VS2.Views.UiViews.Screenshot;

/// <summary>The templates of the planet snapshot.</summary>
public static class ScreenshotTemplates
{
    public static void Register() => ViewTemplates.Register<UiScreenshotPreview>();
}
