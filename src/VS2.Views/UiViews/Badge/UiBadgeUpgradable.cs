using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>The marker of something that can be upgraded.</summary>
public sealed class UiBadgeUpgradable : UiBadge, IViewTemplate<UiBadgeUpgradable>
{
    public static UiBadgeUpgradable BuildTemplate() => BadgeTemplate.Build<UiBadgeUpgradable>(new Vector2(56, 56), InterfaceIcons.BadgeUpgradable).Badge;
}
