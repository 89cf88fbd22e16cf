using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A "new" label.</summary>
public sealed class UiBadgeNew : UiBadgeWithText, IViewTemplate<UiBadgeNew>
{
    public static UiBadgeNew BuildTemplate() => Build<UiBadgeNew>(new Vector2(132, 52), InterfaceIcons.BadgeLabel, "BADGE_TEXT_NEW");
}
