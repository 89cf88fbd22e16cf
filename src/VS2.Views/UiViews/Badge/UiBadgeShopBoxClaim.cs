using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>The marker of a free box to claim.</summary>
public sealed class UiBadgeShopBoxClaim : UiBadge, IViewTemplate<UiBadgeShopBoxClaim>
{
    public static UiBadgeShopBoxClaim BuildTemplate() => BadgeTemplate.Build<UiBadgeShopBoxClaim>(new Vector2(64, 64), InterfaceIcons.BadgeBoxClaim).Badge;
}
