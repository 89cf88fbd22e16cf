using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>The templates of the building lists.</summary>
public static class BuildingTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiBuildingListView>();
        ViewTemplates.Register<UiBuildingBoostAniView>();
    }
}
