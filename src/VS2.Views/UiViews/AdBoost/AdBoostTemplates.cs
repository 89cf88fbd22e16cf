using ZanKit.Views;

namespace VS2.Views.UiViews.AdBoost;

/// <summary>The template of the boost pop-up; the button is built into the building panel.</summary>
public static class AdBoostTemplates
{
    public static void Register() => ViewTemplates.Register<UiAdBoostPopView>();
}
