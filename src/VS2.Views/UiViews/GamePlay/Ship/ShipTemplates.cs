using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>The templates of the hangar's pop-ups; the list's cells are built by the panel's template.</summary>
public static class ShipTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiShipDetailPopView>();
        ViewTemplates.Register<UiShipUpgradeAniView>();
        ViewTemplates.Register<UiShipUpgradeResBagPopView>();
    }
}
