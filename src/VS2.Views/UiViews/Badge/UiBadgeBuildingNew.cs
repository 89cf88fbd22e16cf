using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>The marker of a region where a building can be bought.</summary>
public sealed class UiBadgeBuildingNew : UiBadge, IViewTemplate<UiBadgeBuildingNew>
{
    public static UiBadgeBuildingNew BuildTemplate() => BadgeTemplate.Build<UiBadgeBuildingNew>(new Vector2(64, 64), InterfaceIcons.BadgeBuildingNew).Badge;
}
