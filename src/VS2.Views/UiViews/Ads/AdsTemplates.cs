using ZanKit.Views;

namespace VS2.Views.UiViews.Ads;

/// <summary>The templates of the rewarded-ad offers' own views.</summary>
public static class AdsTemplates
{
    public static void Register() => ViewTemplates.Register<UiAniDummyAdPopView>();
}
