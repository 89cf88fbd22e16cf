using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A "claim" label: there is something to take.</summary>
public sealed class UiBadgeClaim : UiBadgeWithText, IViewTemplate<UiBadgeClaim>
{
    public static UiBadgeClaim BuildTemplate() => Build<UiBadgeClaim>(new Vector2(156, 56), InterfaceIcons.BadgeLabel, "BADGE_TEXT_CLAIM");
}
