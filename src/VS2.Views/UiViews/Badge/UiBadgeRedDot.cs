using System.Numerics;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A red dot that draws the eye to something new.</summary>
public sealed class UiBadgeRedDot : UiBadge, IViewTemplate<UiBadgeRedDot>
{
    public static UiBadgeRedDot BuildTemplate() => BadgeTemplate.Build<UiBadgeRedDot>(new Vector2(48, 48), InterfaceIcons.BadgeDot).Badge;
}
