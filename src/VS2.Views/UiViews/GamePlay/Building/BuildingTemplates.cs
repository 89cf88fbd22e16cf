using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>The templates of the building lists, the region tabs and the how-to-get pop-up.</summary>
public static class BuildingTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiBuildingListView>();
        ViewTemplates.Register<UiBuildingBoostAniView>();
        ViewTemplates.Register<UiBuildingTabTagView>();
        ViewTemplates.Register<UiUpgradeMultiplierButton>();
        ViewTemplates.Register<UiHowGetResPopView>();
    }
}
