using ZanKit.Views;

namespace VS2.Views.UiViews.FreeGems;

/// <summary>The template of the free-gems pop-up; its page rows are built into it and into the shop's gem page.</summary>
public static class FreeGemsTemplates
{
    public static void Register() => ViewTemplates.Register<UiFreeGemsPopupView>();
}
