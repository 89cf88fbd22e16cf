using ZanKit.Views;

namespace VS2.Views.UiViews.FlyAd;

/// <summary>The templates of the flying bonus and its video offer.</summary>
public static class FlyAdTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiFlyAd>();
        ViewTemplates.Register<UiFlyAdPopView>();
    }
}
