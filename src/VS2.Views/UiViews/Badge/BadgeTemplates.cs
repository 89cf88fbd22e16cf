/*
 * Registers with ViewTemplates the ten badge classes that UiBadge.Create can ask for, so a new
 * kind needs an EBadgeType value, a case in that switch and a line here.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>The templates of the ten badges.</summary>
public static class BadgeTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiBadgeRedDot>();
        ViewTemplates.Register<UiBadgeNew>();
        ViewTemplates.Register<UiBadgeClaim>();
        ViewTemplates.Register<UiBadgePromotion>();
        ViewTemplates.Register<UiBadgeAmount>();
        ViewTemplates.Register<UiBadgeBuildingNew>();
        ViewTemplates.Register<UiBadgeFreeBoxAmount>();
        ViewTemplates.Register<UiBadgeShopBoxClaim>();
        ViewTemplates.Register<UiBadgeCurPlanet>();
        ViewTemplates.Register<UiBadgeUpgradable>();
    }
}
